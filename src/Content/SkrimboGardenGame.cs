using QOR;
using QOR.ADS;
using QOR.Audio;
using QOR.Services;
using SkrimboGarden.Content.Templates;

namespace SkrimboGarden.Content;

/// <summary>The whole game, put together: its scenes, resources, layers and start-up hooks.</summary>
public static class SkrimboGardenGame
{
    /// <summary>The game's name, which a window may show before the rest of the game is put together.</summary>
    public const string ProductName = "Skrimbo Garden";

    public static GameDefinition Definition { get; } = new()
    {
        ProductName = ProductName,
        CompanyName = "QOR",
        Identifier = "com.qor.skrimbogarden",
        Version = typeof(SkrimboGardenGame).Assembly.GetName().Version!.ToString(3),
        Layers = ["Ground", "Character", "Interaction", "OverUI", "Boundary", "Camera"],
        Scenes = [InitScene.Definition, GameScene.Definition, RateMeDialog.Scene],
        Resources = ContentCatalog.Build(),
        DefaultFont = GameFont.Nunito,
        Assemblies = [typeof(QORSettings).Assembly, typeof(SmallBannerLifecycle).Assembly],
        Plugins = [LocalVibrator.Plugin, LocalStore.Review, LocalStore.Update],
        ApplicationScope = FoundationTemplates.ApplicationScope,
        BeforeFirstScene = StartupHooks.BeforeFirstScene,
        AfterFirstScene = [.. StartupHooks.AfterFirstScene, SmallBannerLifecycle.StaticAwake],

        // The sounds' peaks leave room for a crowd of them. At the sliders' halfway start and the full master volume this
        // brings a busy garden, its tune included, to about -16 LUFS, whose crowds the end of the mix presses down before
        // they reach its ceiling.
        MixLevel = 4f,
    };

    /// <summary>The picture on the game's window: the first plant's icon, kept with the others.</summary>
    public static Texture WindowIcon() => ItemIcons.Of("Radish");

    /// <summary>The game's picture at any size, for the builds' icons.</summary>
    public static Texture PaintIcon(int size = Portrait.Size) =>
        Portrait.Of(PlantModels.ByName["Radish"].Model.Value.Mesh, ItemIcons.ThreeQuarters, size);

    /// <summary>
    /// Reads the files that the start reads, on another thread and to no other end. A reader's first record of each kind
    /// is by far its slowest, as it learns the kind; the game's own thread then finds every kind learnt.
    /// </summary>
    public static Task PrepareReading() => Task.Run(() =>
    {
        SettingsResources.Rehearse();
        BundleResources.Rehearse();
        SaveJson.Read<PlayerProgress>("{}");
    });

    /// <summary>Makes the items' models and icons on another thread, so that no window has to wait for them.</summary>
    /// <param name="cache">Keeps the icons from one launch to the next, when given.</param>
    public static Task PrepareItems(DataFolder? cache = null)
    {
        if (cache is not null)
            ItemIcons.KeepIn(cache);
        return Task.Run(ItemIcons.PaintAll);
    }
}
