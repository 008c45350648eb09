using Engine.UI;
using QOR;

namespace Game.Scripts.Infrastructure;

/// <summary>Fills the label on its object from the text table, but only when asked to.</summary>
public sealed class LocalizationRichText : Component
{
    public required string Key { get; init; }

    public void Refresh(Languages.Language language) => Require<Text>().Value = LocalizationManager.GetString(Key);
}
