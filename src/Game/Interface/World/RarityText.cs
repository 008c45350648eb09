/*
 * Writes a rarity's name into a label and colours it from the static data, and offers the same
 * colours to other callers. Construct must run before the first colour lookup.
 */
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>Names a rarity in its own colours.</summary>
public sealed class RarityText : Component
{
    private IStaticDataService _staticDataService = null!;
    private RarityColorConfig? _config;

    public Text? Text { get; init; }

    public float OutlineWidth { get; init; } = 0.2f;

    public void Construct(IStaticDataService staticDataService) => _staticDataService = staticDataService;

    public void SetRarity(Rarity rarity)
    {
        if (!Text.Exists())
            return;

        Text.Value = rarity.ToString();
        (Text.Color, Text.OutlineColor, Text.OutlineWidth) = (GetTextColor(rarity), GetOutlineColor(rarity), OutlineWidth);
    }

    public Color GetTextColor(Rarity rarity) => ColorsOf(rarity).TextColor;

    public Color GetOutlineColor(Rarity rarity) => ColorsOf(rarity).OutlineColor;

    /// <summary>
    /// Fetched on first use and then kept, so a config replaced in the static data later is not
    /// picked up.
    /// </summary>
    private RarityColorData ColorsOf(Rarity rarity) =>
        (_config ??= _staticDataService.Configs.RarityColorConfig).GetColorData(rarity);
}
