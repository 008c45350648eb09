/*
 * Defines one catalogue item and lets remote values override its balance figures for a while.
 * CacheProperties copies the property blocks, ApplyRemoteConfig writes matching remote entries
 * into the live blocks, and RestoreProperties writes the copied figures back. The cache therefore
 * has to be filled before the first remote values are applied, or it would keep those instead.
 */
using Engine.UI;
using Game.Scripts.Entities.Plant.Data;
using Game.Scripts.Entities.Skrimbo;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>The definition of anything that the player can hold, plant, place or sell.</summary>
public sealed class ItemConfig : BaseConfig
{
    /// <summary>
    /// Separate copies, null until CacheProperties has run and for blocks that the item lacks.
    /// </summary>
    private PlantProperties? _cachedPlantProperties;
    private SkrimboProperties? _cachedSkrimboProperties;
    private PlantSeedsProperties? _cachedPlantSeedsProperties;

    public required string Id { get; init; }

    /// <summary>The name that the wiki shows.</summary>
    public string AssetName { get => field ?? Id; init; }

    /// <summary>
    /// Flags, so an item may be of several kinds: Plant with PlantSeeds is 6, which matches
    /// Is(Plant) as 6 &amp; 2 = 2 but not Is(Weapon) as 6 &amp; 1 = 0. An item with no flag matches
    /// nothing, not even All.
    /// </summary>
    public ItemType ItemType { get; init; }

    public bool ShowInInventory { get; init; }

    public bool StackInInventory { get; init; }

    public EquipmentSlotType EquipmentSlot { get; init; }

    public Sprite? Icon { get; init; }

    public Template? PrefabAsset { get; init; }

    /// <summary>The resource path of the item's model, as it is held.</summary>
    public string Prefab { get; init; } = "";

    public WeaponProperties? WeaponProperties { get; init; }

    public ToolProperties? ToolProperties { get; init; }

    public PlantProperties? PlantProperties { get; init; }

    public PlantSeedsProperties? PlantSeedsProperties { get; init; }

    public SkrimboProperties? SkrimboProperties { get; init; }

    public override string ConfigId => Id;

    /// <summary>Whether the item has any of the given flags.</summary>
    public bool Is(ItemType type) => (ItemType & type) != 0;

    /// <summary>
    /// The empty "with" makes a new record. Storing the reference alone would let remote values
    /// change the cache too.
    /// </summary>
    public override void CacheProperties()
    {
        _cachedPlantProperties = PlantProperties is null ? null : PlantProperties with { };
        _cachedSkrimboProperties = SkrimboProperties is null ? null : SkrimboProperties with { };
        _cachedPlantSeedsProperties = PlantSeedsProperties is null ? null : PlantSeedsProperties with { };
    }

    /// <summary>
    /// Writes into the existing blocks instead of replacing them, so code that holds a block sees
    /// the restored figures. A block without a cached copy is left alone.
    /// </summary>
    public override void RestoreProperties()
    {
        if (PlantProperties is { } plant && _cachedPlantProperties is { } oldPlant)
        {
            (plant.SellPrice, plant.Damage) = (oldPlant.SellPrice, oldPlant.Damage);
            (plant.AttackSpeed, plant.GrowTime) = (oldPlant.AttackSpeed, oldPlant.GrowTime);
        }

        if (SkrimboProperties is { } skrimbo && _cachedSkrimboProperties is { } oldSkrimbo)
        {
            (skrimbo.Price, skrimbo.CurrencyPerSecond) = (oldSkrimbo.Price, oldSkrimbo.CurrencyPerSecond);
            (skrimbo.Speed, skrimbo.Health) = (oldSkrimbo.Speed, oldSkrimbo.Health);
        }

        if (PlantSeedsProperties is { } seed && _cachedPlantSeedsProperties is { } oldSeed)
            (seed.PlantId, seed.BuyPrice) = (oldSeed.PlantId, oldSeed.BuyPrice);
    }

    /// <summary>
    /// The entry's type picks the Apply overload. Missing data or an unlisted Id gives null, which
    /// leaves the current figures as they are and does not restore the cached ones.
    /// </summary>
    public override void ApplyRemoteConfig(RemoteConfigData? remoteData, bool debug)
    {
        Apply(remoteData?.PlantProperties?.Plants.Find(entry => entry.Id == Id), debug);
        Apply(remoteData?.SkrimboProperties?.Skrimbos.Find(entry => entry.Id == Id), debug);
        Apply(remoteData?.PlantSeedsProperties?.PlantSeeds.Find(entry => entry.Id == Id), debug);
    }

    private void Apply(RemotePlantPropertyData? remote, bool debug)
    {
        // An entry counts only if the item has both the matching flag and the block; the other two
        // overloads keep the same rule.
        if (remote is null || !Is(ItemType.Plant) || PlantProperties is not { } plant)
            return;
        (plant.SellPrice, plant.Damage, plant.GrowTime) = (remote.SellPrice, remote.Damage, remote.GrowTime);
        Report(debug, $"PlantProperties to ItemConfig '{Id}': Damage={plant.Damage}");
    }

    private void Apply(RemoteSkrimboPropertyData? remote, bool debug)
    {
        // Speed is not taken from the remote entry and keeps its current value.
        if (remote is null || !Is(ItemType.SlotSkrimbo) || SkrimboProperties is not { } skrimbo)
            return;
        (skrimbo.Price, skrimbo.CurrencyPerSecond, skrimbo.Health) = (remote.Price, remote.CurrencyPerSecond, remote.Health);
        Report(debug, $"SkrimboProperties to ItemConfig '{Id}': Price={skrimbo.Price}, CPS={skrimbo.CurrencyPerSecond}");
    }

    private void Apply(RemotePlantSeedsPropertyData? remote, bool debug)
    {
        if (remote is null || !Is(ItemType.PlantSeeds) || PlantSeedsProperties is not { } seed)
            return;
        // Only the price is remote; the plant that the seed grows into stays the same.
        seed.BuyPrice = remote.BuyPrice;
        Report(debug, $"PlantSeedsProperties to ItemConfig '{Id}': BuyPrice={seed.BuyPrice}");
    }
}
