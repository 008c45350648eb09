namespace Game.Scripts.Infrastructure.Service;

/// <summary>How often the seed shop restocks, how much, and how many open lanes each rarity asks for.</summary>
public sealed class PlantShopConfig
{
    /// <summary>Seconds between two restocks.</summary>
    public float RefreshInterval { get; init; } = 240f;

    /// <summary>The fewest seeds of one kind that a restock puts on the shelf.</summary>
    public int MinSeedQuantity { get; init; } = 2;

    /// <summary>The most seeds of one kind that a restock puts on the shelf, inclusive.</summary>
    public int MaxSeedQuantity { get; init; } = 4;

    /// <summary>The open lanes it takes before Rare seeds are stocked; the two below are the same for their rarities.</summary>
    public int MinLinesForRare { get; init; } = 2;

    public int MinLinesForEpic { get; init; } = 4;

    public int MinLinesForLegendary { get; init; } = 6;
}
