using Game.Scripts.Combat;

namespace Game.Scripts.Plants;

/// <summary>Turns an item into a plant in the world. An id that names no seed or plant is logged and gives none.</summary>
public interface IPlantFactory
{
    /// <summary>A seed gives a growing plant, a plant item a grown one.</summary>
    Plant? CreatePlant(string id, Vector3 position, Quaternion rotation);

    /// <summary>Builds on the item's own model where that is a whole plant, and leaves the attack untuned.</summary>
    Plant? CreatePlant(bool isPlant, string id, Vector3 position, Quaternion rotation);
}

public sealed class PlantFactory(IStaticDataService staticData, IAssetProvider assetProvider) : IPlantFactory
{
    private const float AttackCooldown = 0.5f;

    public Plant? CreatePlant(string id, Vector3 position, Quaternion rotation)
    {
        if (FindPlant(id, out var isSeed) is not { PlantProperties: { } properties } definition)
            return null;

        var plant = assetProvider.InstantiateContainerImmediately<Plant>(properties.PrefabPath, position, rotation, null);
        plant.SceneObject.GetInChildren<Attack>(includeInactive: true)!.Setup(properties.Damage, AttackCooldown);
        plant.Setup(definition, grown: !isSeed);
        return plant;
    }

    public Plant? CreatePlant(bool isPlant, string id, Vector3 position, Quaternion rotation)
    {
        if (FindPlant(id, out _) is not { PlantProperties: { } properties } definition)
            return null;

        // The model that is held in the hand is usually no more than a look.
        var path = Resources.Load<Template<Plant>>(definition.Prefab) is null ? properties.PrefabPath : definition.Prefab;
        var plant = assetProvider.InstantiateContainerImmediately<Plant>(path, position, rotation, null);
        plant.Setup(definition, isPlant);
        return plant;
    }

    private ItemConfig? FindPlant(string id, out bool isSeed)
    {
        var items = staticData.Data.ItemsDatabase;
        var item = items.GetItemConfig(id);
        isSeed = item is { ItemType: ItemType.PlantSeeds };
        if ((isSeed ? items.GetItemConfig(item!.PlantSeedsProperties?.PlantId) : item) is { PlantProperties: not null } plant)
            return plant;

        Log.Error($"'{id}' cannot be planted: the catalogue has no such seed or plant.");
        return null;
    }
}
