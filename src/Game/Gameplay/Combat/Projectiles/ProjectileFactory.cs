/*
 * Supplies armed projectiles and reuses released ones before it instantiates more. Both ways lead
 * through the pool's Add, which subscribes to the release request, so a projectile later returns
 * without help from its user. CreateProjectile then places, shows and arms it.
 */
namespace Game.Scripts.Combat;

public interface IProjectileFactory
{
    /// <summary>The projectile is already on its way.</summary>
    Projectile CreateProjectile(in Vector3 spawnPos, Quaternion rotation, Health? target, float damage);
}

public sealed class ProjectileFactory(IAssetProvider assetProvider) : IProjectileFactory
{
    private readonly ProjectilePool _pool = new();
    private Transform? _parent;

    /// <summary>
    /// Made on first use, and again if the former parent object has been destroyed.
    /// </summary>
    private Transform Parent => _parent.Exists() ? _parent : _parent = new SceneObject("[ProjectileParent]").Transform;

    public Projectile CreateProjectile(in Vector3 spawnPos, Quaternion rotation, Health? target, float damage)
    {
        var projectile = _pool.HasFree() ? _pool.Get() : CreateNew(spawnPos, rotation);
        projectile.Transform.Position = spawnPos;
        // Release switched a reused projectile off, and its OnSpawned leaves it that way.
        projectile.SceneObject.SetActive(true);
        projectile.Setup(target, damage);
        return projectile;
    }

    private Projectile CreateNew(Vector3 position, Quaternion rotation)
    {
        var projectile = assetProvider.InstantiateContainerImmediately<Projectile>(
            GameAssetPath.Projectile, position, rotation, Parent);
        _pool.Add(projectile);
        return projectile;
    }
}
