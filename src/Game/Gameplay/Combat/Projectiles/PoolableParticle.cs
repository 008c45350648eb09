namespace Game.Scripts.Combat;

/// <summary>A one-off effect that returns to its pool when its last particle has gone.</summary>
public sealed class PoolableParticle : Component, IPoolable
{
    public event Action<IPoolable>? OnReleaseRequested;

    public required ParticleEmitter ParticleSystem { get; init; }

    public void OnSpawned()
    {
        SceneObject.SetActive(true);
        ParticleSystem.Stop(clear: true);
        ParticleSystem.Play();
    }

    public void OnReleased() => SceneObject.SetActive(false);

    protected override void OnCreate() => ParticleSystem.Stopped += () => OnReleaseRequested?.Invoke(this);
}
