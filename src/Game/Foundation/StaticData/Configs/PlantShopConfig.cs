namespace Game.Scripts.Infrastructure.Service;

/// <summary>How often the seed shop restocks, how much, and how many open lanes each rarity asks for.</summary>
public sealed class PlantShopConfig
{
    public float RefreshInterval { get; init; } = 240f;

    public int MinSeedQuantity { get; init; } = 2;

    /// <summary>Inclusive.</summary>
    public int MaxSeedQuantity { get; init; } = 4;

    public int MinLinesForRare { get; init; } = 2;

    public int MinLinesForEpic { get; init; } = 4;

    public int MinLinesForLegendary { get; init; } = 6;
}
