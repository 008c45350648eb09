namespace Game.Scripts.Enemies;

/// <summary>The definition of a hittable enemy.</summary>
public sealed record EnemyConfig
{
    public string Id { get; init; } = "";

    public int RespawnTime { get; init; }

    public int Hp { get; init; }

    /// <summary>In percent of the maximum for each second at rest.</summary>
    public float HpRegen { get; init; }

    public int MinDamage { get; init; }

    public int MaxDamage { get; init; }

    /// <summary>Attacks each second.</summary>
    public float AttackRate { get; init; }

    public IReadOnlyList<LootList?>? LootList { get; init; }

    public Template? PrefabAsset { get; init; }

    public string Prefab { get; init; } = "";
}

/// <summary>An item that an enemy drops, in a number between two bounds that are both included.</summary>
public sealed record LootList(ItemConfig? ItemConfig, int MinCount, int MaxCount);
