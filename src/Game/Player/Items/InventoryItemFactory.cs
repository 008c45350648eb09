/*
 * Chooses an item's look from its config: an icon without a prefab, a weapon that gets its damage
 * and speed, or a plain model, with a particle if it is a modified SlotSkrimbo. Only the weapon
 * path awaits, so the others have finished by the time the task is returned. Nothing is cached, so
 * a caller that wants to reuse an object has to keep it.
 */
using Game.Scripts.Pickups;

namespace Game.Scripts.Player;

/// <summary>Makes the object by which an inventory item is seen in the world.</summary>
public interface IInventoryItemFactory
{
    /// <summary>A new object under the spawn point: the item's model, or a spinning icon when it has none.</summary>
    Task<SceneObject> CreatePrefab(ItemConfig config, Transform spawnPoint, bool disableType);
}

public sealed class InventoryItemFactory(IAssetProvider assetProvider, IStaticDataService staticData) : IInventoryItemFactory
{
    public async Task<SceneObject> CreatePrefab(ItemConfig config, Transform spawnPoint, bool disableType)
    {
        if (string.IsNullOrEmpty(config.Prefab))
            return CreateIcon(config, spawnPoint);

        if (config.Is(ItemType.Weapon))
        {
            var weapon = await assetProvider.InstantiateContainer<Weapon>(config.Prefab, spawnPoint);
            // A weapon without its own properties is set up with the defaults of a new properties
            // object.
            var tuning = config.WeaponProperties ?? new();
            weapon.Setup(tuning.Damage, tuning.AttackSpeed);
            return weapon.SceneObject;
        }

        var model = assetProvider.Instantiate<Transform>(config.Prefab, spawnPoint);
        // The pattern also fails when SkrimboProperties is null, so kind is always a real
        // modification inside the branch.
        if (config is { ItemType: ItemType.SlotSkrimbo, SkrimboProperties.Modification: not Modification.None and var kind })
            CreateModificationParticle(model, kind);
        return model.SceneObject;
    }

    private SceneObject CreateIcon(ItemConfig config, Transform spawnPoint)
    {
        var icon = assetProvider.Instantiate<PickupIcon>(GameAssetPath.PickupIcon, spawnPoint);
        icon.SetIcon(config.Icon);
        return icon.SceneObject;
    }

    /// <summary>
    /// The model is passed as the parent.
    /// </summary>
    private void CreateModificationParticle(Transform parent, Modification modification) =>
        staticData.Configs.ModificationParticleConfig.Attach(modification, parent, assetProvider);
}
