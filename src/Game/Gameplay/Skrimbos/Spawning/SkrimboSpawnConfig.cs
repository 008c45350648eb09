namespace Game.Scripts.Skrimbos;

/// <summary>How often Skrimbos leave the burrow, and how special they are. Chances are in percent.</summary>
public sealed record SkrimboSpawnConfig
{
    /// <summary>World units a second along a lane's path.</summary>
    public float BaseSpeed { get; init; } = 3f;

    /// <summary>Multiplies the speed inside the lanes' speed-up zone.</summary>
    public float SpawnZoneSpeedMultiplier { get; init; } = 2f;

    /// <summary>Seconds between two Skrimbos on one lane.</summary>
    public float SpawnInterval { get; init; } = 5f;

    public float GoldenChance { get; init; } = 15f;

    public float DiamondChance { get; init; } = 2f;

    /// <summary>
    /// Every this many Skrimbos from the burrow, one is sure to be of its kind; a period below 1 guarantees nothing.
    /// </summary>
    public int DiamondGuaranteedEvery { get; init; } = 100;

    /// <inheritdoc cref="DiamondGuaranteedEvery"/>
    public int LegendaryGuaranteedEvery { get; init; } = 300;

    /// <summary>
    /// The open lanes after which Rare Skrimbos come out (a few planted plants do it too); the next is the same for Epic
    /// ones.
    /// </summary>
    public int MinLinesForRare { get; init; } = 2;

    public int MinLinesForEpic { get; init; } = 4;
}
