/*
 * Holds the figures of a Skrimbo, as an item and as an enemy.
 */
namespace Game.Scripts.Entities.Skrimbo;

/// <summary>
/// The settable members are the ones that ItemConfig restores; a new one must be added there too.
/// </summary>
public sealed record SkrimboProperties
{
    public int Price { get; set; }

    public Rarity Rarity { get; init; }

    public float CurrencyPerSecond { get; set; }

    public Modification Modification { get; init; }

    /// <summary>The creature's name, which its Gold and Diamond variants share.</summary>
    public string Name { get; init; } = "";

    public string InSlotPrefab { get; init; } = "";

    public string EnemyPrefab { get; init; } = "";

    public float Speed { get; set; }

    public int Health { get; set; } = 100;
}
