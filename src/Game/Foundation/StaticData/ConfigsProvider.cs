/*
 * Groups the tuning assets, the catalogues and the registries into three records, so that
 * StaticDataService can load each with one path and copy it with a with expression. The required
 * members make the compiler reject an initializer that leaves a config out. The properties are
 * init-only, yet AdBreakConfig, LineConfig and SkrimboSlotsConfig still change inside when remote
 * data is applied.
 */
using Game.Scripts.Cameras;
using Game.Scripts.Player;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>The bundle of tuning assets.</summary>
public sealed record ConfigsProvider
{
    public required CharacterStatsConfig CharacterStatsConfig { get; init; }

    public required CameraLookConfig CameraLookConfig { get; init; }

    public required LineConfig LineConfig { get; init; }

    public required SkrimboSlotsConfig SkrimboSlotsConfig { get; init; }

    public required PlantShopConfig PlantShopConfig { get; init; }

    public required RarityColorConfig RarityColorConfig { get; init; }

    public required ModificationParticleConfig ModificationParticleConfig { get; init; }

    public required ModificationInventoryBackConfig ModificationInventoryBackConfig { get; init; }

    public required AdBreakConfig AdBreakConfig { get; init; }

    /// <summary>The creature that the tutorial sends down the lane.</summary>
    public required ItemConfig TutorialSkrimbo { get; init; }
}

/// <summary>The bundle of catalogues.</summary>
public sealed record DataProvider(ItemsDatabase ItemsDatabase, LevelsDatabase LevelsDatabase);

/// <summary>The bundle of registries.</summary>
public sealed record RegistryProvider(RemoteRegistry RemoteRegistry);
