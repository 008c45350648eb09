using Game.Scripts.Cameras;
using Game.Scripts.Player;
using QOR;
using SkrimboGarden.Content.Templates;

namespace SkrimboGarden.Content;

/// <summary>The three configuration bundles, put together from the data files.</summary>
internal static class BundleResources
{
    private const string EconomyFile = "Economy.json";
    private const string CharacterFile = "Character.json";
    private const string CameraLookFile = "CameraLook.json";

    private static DataProvider Data => Resources.Load<DataProvider>(GameAssetPath.DataProvider)!;

    public static void Register(ResourceCatalog catalog) => catalog
        .AddEssential(GameAssetPath.ConfigsProvider, ReadConfigs)
        .AddEssential(GameAssetPath.DataProvider, () => new DataProvider(ItemTable.Read().ToDatabase(), ReadLevels()))
        .AddEssential(GameAssetPath.RegistryProvider, ListUpdatables);

    /// <inheritdoc cref="SkrimboGardenGame.PrepareReading"/>
    public static void Rehearse()
    {
        ItemTable.Read();
        DataFile.Read<Economy>(EconomyFile);
        DataFile.Read<CharacterStatsConfig>(CharacterFile);
        DataFile.Read<CameraLookConfig>(CameraLookFile);
        ReadLevels();
    }

    private static ConfigsProvider ReadConfigs()
    {
        var economy = DataFile.Read<Economy>(EconomyFile);
        return new ConfigsProvider
        {
            CharacterStatsConfig = DataFile.Read<CharacterStatsConfig>(CharacterFile),
            CameraLookConfig = DataFile.Read<CameraLookConfig>(CameraLookFile),
            LineConfig = economy.LineConfig,
            SkrimboSlotsConfig = economy.SkrimboSlotsConfig,
            PlantShopConfig = economy.PlantShopConfig,
            RarityColorConfig = WikiTemplate.RarityColors,
            ModificationParticleConfig = Sparkles.ByModification,
            ModificationInventoryBackConfig = SlotTemplate.Backgrounds,
            AdBreakConfig = economy.AdBreakConfig,
            TutorialSkrimbo = Data.ItemsDatabase.GetItemConfig(economy.TutorialSkrimbo)
                ?? throw DataFile.Fault(EconomyFile, $"the catalogue has no '{economy.TutorialSkrimbo}'."),
        };
    }

    private static LevelsDatabase ReadLevels() => new()
    {
        LevelStaticData = DataFile.Read<List<Level>>("Levels.json").ConvertAll(level => new LevelStaticData(
            level.Scene,
            level.SpawnPoints.ConvertAll(
                point => new SpawnPointData(point.Id, point.Type, new Vector3(point.X, point.Y, point.Z))))),
    };

    private static RegistryProvider ListUpdatables()
    {
        var configs = Resources.Load<ConfigsProvider>(GameAssetPath.ConfigsProvider)!;
        return new RegistryProvider(new RemoteRegistry
        {
            Updatables = [configs.AdBreakConfig, configs.LineConfig, configs.SkrimboSlotsConfig, .. Data.ItemsDatabase.ItemsConfigs],
        });
    }

    /// <summary>What things cost, and how the seed shop and the advert breaks run.</summary>
    /// <param name="LineConfig">The price of each lane, in coins, by the lane's id.</param>
    /// <param name="SkrimboSlotsConfig">The price of each pedestal, in coins, by the pedestal's id.</param>
    /// <param name="TutorialSkrimbo">The id of the Skrimbo that the tutorial sends down the first lane.</param>
    private sealed record Economy(
        LineConfig LineConfig,
        SkrimboSlotsConfig SkrimboSlotsConfig,
        PlantShopConfig PlantShopConfig,
        AdBreakConfig AdBreakConfig,
        string TutorialSkrimbo);

    /// <param name="SpawnPoints">Where the gardener may appear in the scene; the first is where a game starts.</param>
    private sealed record Level(Scenes Scene, List<SpawnPoint> SpawnPoints);

    /// <param name="X">With <paramref name="Y"/> and <paramref name="Z"/>, the place in world units, +Y up.</param>
    private sealed record SpawnPoint(string Id, PointType Type, float X, float Y, float Z);
}
