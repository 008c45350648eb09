/*
 * Fills one card from an item's config and its unlock state, both handed over by WikiWindow when
 * it makes the card. Construct must run before Setup if the card has a background, because the
 * rarity's sprite comes from the static data.
 */
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>A card of the wiki. What the player has not met yet is a nameless silhouette.</summary>
public sealed class WikiItemUI : Component
{
    private IStaticDataService _staticDataService = null!;

    public Image? Background { get; init; }

    public required Image Icon { get; init; }

    public required Text NameText { get; init; }

    public Color SilhouetteColor { get; init; } = Color.Black.WithAlpha(0.8f);

    public void Construct(IStaticDataService staticDataService) => _staticDataService = staticDataService;

    public void Setup(ItemConfig itemConfig, bool isUnlocked)
    {
        Icon.Sprite = itemConfig.Icon;
        Icon.Color = isUnlocked ? Color.White : SilhouetteColor;
        NameText.Value = isUnlocked ? itemConfig.AssetName : "???";
        // The right side is evaluated only when there is a background.
        Background?.Sprite = _staticDataService.Configs.RarityColorConfig.GetColorData(RarityOf(itemConfig)).BackgroundSprite;
    }

    /// <summary>
    /// The type and its matching properties must agree: a plant without PlantProperties falls
    /// through to Common.
    /// </summary>
    private static Rarity RarityOf(ItemConfig item) => item switch
    {
        { ItemType: ItemType.Plant, PlantProperties: { } plant } => plant.Rarity,
        { ItemType: ItemType.SlotSkrimbo, SkrimboProperties: { } skrimbo } => skrimbo.Rarity,
        _ => Rarity.Common,
    };
}
