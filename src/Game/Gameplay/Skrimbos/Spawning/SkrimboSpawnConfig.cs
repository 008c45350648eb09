namespace Game.Scripts.Skrimbos;

/// <summary>How often Skrimbos leave the burrow, and how special they are. Chances are in percent.</summary>
public sealed record SkrimboSpawnConfig
{
    public float BaseSpeed { get; init; } = 3f;

    public float SpawnZoneSpeedMultiplier { get; init; } = 2f;

    /// <summary>Seconds between two Skrimbos on one lane.</summary>
    public float SpawnInterval { get; init; } = 5f;

    public float GoldenChance { get; init; } = 15f;

    public float DiamondChance { get; init; } = 2f;

    /// <summary>A period below 1 guarantees nothing.</summary>
    public int DiamondGuaranteedEvery { get; init; } = 100;

    /// <inheritdoc cref="DiamondGuaranteedEvery"/>
    public int LegendaryGuaranteedEvery { get; init; } = 300;

    public int MinLinesForRare { get; init; } = 2;

    public int MinLinesForEpic { get; init; } = 4;
}
