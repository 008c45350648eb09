/*
 * Pairs rarities with text and outline colours and an optional background sprite, starting from
 * built-in entries that an initializer can replace.
 */
using Engine.UI;

namespace Game.Scripts.Infrastructure.Service;

public sealed class RarityColorConfig
{
    /// <summary>
    /// Keep at least one entry, with the fallback first, since GetColorData reads index 0 when
    /// nothing matches. Common sets no colours, so it takes the record's white text and grey
    /// outline.
    /// </summary>
    public IReadOnlyList<RarityColorData> RarityColors { get; init; } =
    [
        new() { Rarity = Rarity.Common },
        new() { Rarity = Rarity.Rare, TextColor = new(0.3f, 0.7f, 1f), OutlineColor = new(0.1f, 0.4f, 0.7f) },
        new() { Rarity = Rarity.Epic, TextColor = new(0.7f, 0.3f, 1f), OutlineColor = new(0.4f, 0.1f, 0.7f) },
        new() { Rarity = Rarity.Legendary, TextColor = new(1f, 0.8f, 0.2f), OutlineColor = new(0.8f, 0.5f, 0f) },
    ];

    /// <summary>The rarity's colours, or the first entry's when it has none.</summary>
    public RarityColorData GetColorData(Rarity rarity) =>
        RarityColors.FirstOrDefault(data => data.Rarity == rarity) ?? RarityColors[0];
}

public sealed record RarityColorData
{
    public Rarity Rarity { get; init; }

    public Color TextColor { get; init; } = Color.White;

    public Color OutlineColor { get; init; } = new(0.5f, 0.5f, 0.5f);

    public Sprite? BackgroundSprite { get; init; }
}
