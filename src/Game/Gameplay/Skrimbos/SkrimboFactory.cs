using Game.Scripts.Combat;

namespace Game.Scripts.Skrimbos;

/// <summary>Makes the two forms of a Skrimbo: the one that walks down a lane, and the one that stands in a slot.</summary>
public interface ISkrimboFactory
{
    /// <summary>The given modification decides the sparkle, whatever the definition's own is.</summary>
    SceneObject CreateEnemyAt(ItemConfig config, Modification modification, Vector3 position, Quaternion rotation);

    /// <summary>An id that names no Skrimbo is logged and gives none.</summary>
    SkrimboInSlot? CreateSkrimboInSlot(string id, Transform parent);
}

public sealed class SkrimboFactory(IStaticDataService staticData, IAssetProvider assetProvider) : ISkrimboFactory, IDisposable
{
    private readonly List<Health> _enemies = [];

    public SceneObject CreateEnemyAt(ItemConfig config, Modification modification, Vector3 position, Quaternion rotation)
    {
        var properties = config.SkrimboProperties ?? throw new ArgumentException($"'{config.Id}' is no Skrimbo.", nameof(config));
        var health = assetProvider.InstantiateContainerImmediately<Health>(properties.EnemyPrefab, position, rotation, null);
        health.Require<AddLootOnDie>().Setup(config.Id);
        AttachParticle(health.Transform, modification);
        health.Setup(properties.Health);

        // Walkers that reach the end of their lane never die, so deaths alone would not keep the list short.
        ForgetDestroyed();
        _enemies.Add(health);
        health.OnDeath += ForgetDestroyed;
        return health.SceneObject;
    }

    public SkrimboInSlot? CreateSkrimboInSlot(string id, Transform parent)
    {
        if (staticData.Data.ItemsDatabase.GetItemConfig(id)?.SkrimboProperties is not { } properties)
        {
            Log.Error($"'{id}' cannot be put into a slot: the catalogue has no such Skrimbo.");
            return null;
        }

        var skrimbo = assetProvider.InstantiateContainerImmediately<SkrimboInSlot>(
            properties.InSlotPrefab, parent.Position, parent.Rotation, parent);
        skrimbo.id = id;
        skrimbo.Setup(properties);
        AttachParticle(skrimbo.Transform, properties.Modification);
        return skrimbo;
    }

    public void Dispose()
    {
        foreach (var enemy in _enemies)
            enemy.OnDeath -= ForgetDestroyed;
        _enemies.Clear();
    }

    private void ForgetDestroyed() => _enemies.RemoveAll(enemy => enemy.IsDestroyed);

    private void AttachParticle(Transform parent, Modification modification) =>
        staticData.Configs.ModificationParticleConfig.Attach(modification, parent, assetProvider);
}
