using Engine.UI;

namespace QOR;

/// <summary>Keeps the label on its object at the text of a key.</summary>
public class LanguageTextKey : LanguageListener
{
    private string _defaultValue = "";

    [LocalizedTextKey]
    public required string TextKey { get; init; }

    /// <summary>Shown when the table lacks the key. Left empty, it is the text that the label was made with.</summary>
    public string DefaultValue { get => _defaultValue; init => _defaultValue = value; }

    /// <summary>Always shows the current language, whichever is passed.</summary>
    public void Refresh(Languages.Language any_lang = Languages.Language.None)
    {
        var label = Require<Text>();
        if (_defaultValue.Length == 0)
            _defaultValue = label.Value;
        label.Value = LocalizationManager.GetString(TextKey, _defaultValue);
    }

    protected override void Show(Languages.Language lang) => Refresh();
}

/// <summary>Marks a designer's value as a key of the text tables.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizedTextKeyAttribute : Attribute;
