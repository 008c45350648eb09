namespace Game.Scripts.Infrastructure.Service;

/// <summary>The sparkle that a Gold or Diamond Skrimbo carries.</summary>
public sealed class ModificationParticleConfig
{
    public IReadOnlyList<ModificationParticleData> ModificationParticles { get; init; } = [];

    public Template? GetParticlePrefab(Modification modification) =>
        ModificationParticles.FirstOrDefault(data => data.Modification == modification)?.ParticlePrefab;

    /// <summary>Puts the modification's sparkle, if it has one, a unit above the parent's origin.</summary>
    public void Attach(Modification modification, Transform parent, IAssetProvider assetProvider)
    {
        if (modification == Modification.None || GetParticlePrefab(modification) is not { } template)
            return;

        var particle = assetProvider.InstantiateContainerImmediately<Transform>(
            template, parent.Position, Quaternion.Identity, parent, worldPositionStays: true);
        particle?.LocalPosition = Vector3.Up;
    }
}

public sealed record ModificationParticleData(Modification Modification, Template ParticlePrefab);
