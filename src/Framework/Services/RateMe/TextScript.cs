using Engine.UI;

namespace RateMePlugin;

/// <summary>Puts the dialog's question on the label of its object.</summary>
public sealed class TextScript : Component
{
    public string LocalizationKey { get; init; } = RateMeModule.audioFileQORName;

    protected override void OnEnable() => Require<Text>().Value = RateMeModule.GetLocalisedText(LocalizationKey);
}
