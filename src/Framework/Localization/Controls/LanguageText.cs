using Engine.UI;

namespace QOR;

/// <summary>Keeps the label on its object at the text of one of a fixed set of keys.</summary>
[Obsolete("Kept for old scenes. Use LanguageTextKey.")]
public sealed class LanguageText : LanguageListener
{
    public enum AliasNames
    {
        play_btn,
    }

    public AliasNames Alias { get; init; }

    protected override void Show(Languages.Language lang) =>
        Require<Text>().Value = LocalizationManager.GetString(Alias.ToString());
}
