/*
 * Hands out a free effect from the pool, or instantiates one under a common holder and adds it to
 * the pool. The caller has to play the emitter that it gets.
 */
namespace Game.Scripts.Combat;

/// <summary>Plays hit effects from a pool.</summary>
public interface IParticleFactory
{
    ParticleEmitter Create(Vector3 position, Quaternion rotation);
}

public sealed class ParticleFactory(IAssetProvider assetProvider) : IParticleFactory
{
    private readonly ParticlePool _pool = new();
    private Transform? _parent;

    /// <summary>
    /// Made on first use, and again once the old holder no longer exists.
    /// </summary>
    private Transform Parent => _parent.Exists() ? _parent : _parent = new SceneObject("[ParticleParent]").Transform;

    public ParticleEmitter Create(Vector3 position, Quaternion rotation)
    {
        var effect = _pool.HasFree() ? (PoolableParticle)_pool.Get() : CreateNew(position, rotation);
        // Needed for a reused effect; a new one is already there.
        effect.Transform.Position = position;
        return effect.ParticleSystem;
    }

    private PoolableParticle CreateNew(Vector3 position, Quaternion rotation)
    {
        var effect = assetProvider.InstantiateContainerImmediately<PoolableParticle>(
            GameAssetPath.HitParticle, position, rotation, Parent);
        _pool.Add(effect);
        return effect;
    }
}
