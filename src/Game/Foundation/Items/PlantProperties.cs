namespace Game.Scripts.Entities.Plant.Data;

public sealed record PlantProperties
{
    /// <summary>The resource path of the plant as it stands in a bed.</summary>
    public string PrefabPath { get; init; } = "";

    public int SellPrice { get; set; }

    public int Damage { get; set; }

    public float AttackSpeed { get; set; }

    public float GrowTime { get; set; }

    public Rarity Rarity { get; init; }
}

public sealed record PlantSeedsProperties
{
    /// <summary>The plant that the seed grows into.</summary>
    public string PlantId { get; set; } = "";

    public int BuyPrice { get; set; }
}
