namespace Game.Scripts.Infrastructure.Service;

/// <summary>The sparkle that a Gold or Diamond Skrimbo carries.</summary>
public sealed class ModificationParticleConfig
{
    public IReadOnlyList<ModificationParticleData> ModificationParticles { get; init; } = [];

    public Template? GetParticlePrefab(Modification modification) =>
        ModificationParticles.FirstOrDefault(data => data.Modification == modification)?.ParticlePrefab;
}

public sealed record ModificationParticleData(Modification Modification, Template ParticlePrefab);
