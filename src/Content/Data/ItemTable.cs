using Engine.UI;
using Game.Scripts.Entities.Plant.Data;
using Game.Scripts.Entities.Skrimbo;

namespace SkrimboGarden.Content;

/// <summary>
/// The catalogue as the designer writes it: a row for each plant and each Skrimbo. Their seeds and their Gold and
/// Diamond variants follow from the rows. Prices and income are in coins, times in seconds, damage and health in hit points.
/// </summary>
/// <param name="Bat">The player's bat: its <c>Damage</c> in hit points a swing; its <c>AttackSpeed</c> divides the time
/// between swings (1 keeps the base cooldown).</param>
public sealed record ItemTable(WeaponProperties Bat, PlantRow[] Plants, SkrimboRow[] Skrimbos, VariantRow[] Variants)
{
    public const string BatId = "bat";
    public const string ShovelId = "shovel";

    private const string FileName = "Items.json";

    public static ItemTable Read() => DataFile.Read<ItemTable>(FileName);

    /// <summary>Makes the definitions anew, because a running game overwrites them with remote values.</summary>
    public ItemsDatabase ToDatabase()
    {
        List<ItemConfig> items =
        [
            Item(BatId, ItemType.Weapon, EquipmentSlotType.Hand, weapon: Bat),
            Item(ShovelId, ItemType.Tool, EquipmentSlotType.Hand, tool: new ToolProperties()),
            .. Plants.Select(Seed),
            .. Plants.Select(Plant),
            .. Variants.SelectMany(variant => Skrimbos.Select(row => Skrimbo(row, variant))),
        ];

        if (items.CountBy(item => item.Id).FirstOrDefault(id => id.Value > 1).Key is { } repeated)
            throw DataFile.Fault(FileName, $"'{repeated}' is listed twice.");
        if (Plants.FirstOrDefault(plant => plant.SellPrice > plant.SeedPrice) is { } bargain)
            throw DataFile.Fault(FileName, $"'{bargain.Name}' sells for more than its seed costs.");
        if (Plants.Select(row => row.Name).Except(PlantModels.ByName.Keys)
            .Concat(Skrimbos.Select(row => row.Name).Except(SkrimboModels.ByName.Keys)).FirstOrDefault() is { } undrawn)
            throw DataFile.Fault(FileName, $"'{undrawn}' has no model.");
        return new ItemsDatabase { ItemsConfigs = items };
    }

    private static ItemConfig Seed(PlantRow row) =>
        Item(
            row.SeedId,
            ItemType.PlantSeeds,
            EquipmentSlotType.Hand,
            seed: new() { PlantId = row.Name, BuyPrice = row.SeedPrice });

    private static ItemConfig Plant(PlantRow row) => Item(row.Name, ItemType.Plant, EquipmentSlotType.OverHead, plant: new()
    {
        PrefabPath = ItemPaths.Planted(row.Name),
        SellPrice = row.SellPrice,
        Damage = row.Damage,
        GrowTime = row.GrowTime,
        Rarity = row.Rarity,
    });

    private static ItemConfig Skrimbo(SkrimboRow row, VariantRow variant)
    {
        var id = row.IdAs(variant.Modification);
        return Item(id, ItemType.SlotSkrimbo, EquipmentSlotType.OverHead, skrimbo: new()
        {
            Price = row.SellPrice * variant.Worth,
            Rarity = row.Rarity,
            CurrencyPerSecond = row.CoinsPerSecond * variant.Worth,
            Modification = variant.Modification,
            Name = row.Name,
            InSlotPrefab = ItemPaths.InSlot(id),
            EnemyPrefab = ItemPaths.Walking(id),
            Health = (int)MathF.Round(row.Health * variant.Toughness),
        });
    }

    private static ItemConfig Item(
        string id,
        ItemType type,
        EquipmentSlotType carried,
        WeaponProperties? weapon = null,
        ToolProperties? tool = null,
        PlantProperties? plant = null,
        PlantSeedsProperties? seed = null,
        SkrimboProperties? skrimbo = null) => new()
        {
            Id = id,
            ItemType = type,
            ShowInInventory = true,
            StackInInventory = weapon is null && tool is null,
            EquipmentSlot = carried,
            Icon = Resources.Load<Sprite>(ItemPaths.Icon(id)),
            Prefab = ItemPaths.Held(id),
            WeaponProperties = weapon,
            ToolProperties = tool,
            PlantProperties = plant,
            PlantSeedsProperties = seed,
            SkrimboProperties = skrimbo,
        };
}

/// <summary>A plant, and the seed it grows from.</summary>
/// <param name="Name">The plant's id and shown name; its model has the same name. Its seed is "{Name} Seed".</param>
/// <param name="Rarity">The rarity the shop and the wiki show.</param>
/// <param name="SeedPrice">Coins the seed shop asks for one seed.</param>
/// <param name="SellPrice">Coins the sell shop pays for one grown plant; no more than the seed's price.</param>
/// <param name="Damage">Hit points one shot of the planted plant takes off a Skrimbo.</param>
/// <param name="GrowTime">Seconds from planting until the plant is grown.</param>
public sealed record PlantRow(string Name, Rarity Rarity, int SeedPrice, int SellPrice, int Damage, float GrowTime)
{
    public string SeedId => $"{Name} Seed";
}

/// <summary>A Skrimbo, in each of the variants.</summary>
/// <param name="Name">The Skrimbo's id and shown name; its model has the same name. A variant's id is "{Modification} {Name}".</param>
/// <param name="Rarity">The rarity the inventory and the wiki show.</param>
/// <param name="Health">Hit points while it walks a lane.</param>
/// <param name="SellPrice">Coins the sell shop pays for one caught Skrimbo.</param>
/// <param name="CoinsPerSecond">Coins it earns each second while it stands on a pedestal.</param>
public sealed record SkrimboRow(string Name, Rarity Rarity, int Health, int SellPrice, int CoinsPerSecond)
{
    public string IdAs(Modification modification) => modification == Modification.None ? Name : $"{modification} {Name}";
}

/// <summary>A kind of Skrimbo that every row comes in.</summary>
/// <param name="Modification">The variant; "None" is the plain Skrimbo.</param>
/// <param name="Worth">Multiplies the sell price and the coins per second (a whole factor).</param>
/// <param name="Toughness">Multiplies the hit points (rounded to a whole number).</param>
public sealed record VariantRow(Modification Modification, int Worth, float Toughness);
