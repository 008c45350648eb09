namespace Game.Scripts.Skrimbos;

/// <summary>The game scene's spawner, for those who live outside the scene.</summary>
public interface ISkrimboSpawnerProvider
{
    void Register(SkrimboSpawner spawner);

    SkrimboSpawner? Get();
}

public sealed class SkrimboSpawnerProvider : ISkrimboSpawnerProvider
{
    private SkrimboSpawner? _spawner;

    public void Register(SkrimboSpawner spawner) => _spawner = spawner;

    public SkrimboSpawner? Get() => _spawner.Exists() ? _spawner : null;
}
