using QOR;
using QOR.Audio;
using QOR.Services;

namespace Framework.Tests;

/// <summary>
/// The framework with its start-up hooks and assets of the tests' own, in empty scenes and without the game:
/// <c>using var game = new FrameworkGame { Settings = s => s with { ... } }.Boot();</c>
/// </summary>
public sealed record FrameworkGame
{
    /// <summary>The project's first scene here.</summary>
    public const string Home = "Home";

    public const string Away = "Away";

    public static FrameworkGame Phone { get; } =
        new() { Platform = platform => platform with { Device = platform.Device with { Platform = PlatformKind.Android } } };

    /// <summary>Only a start in "InitScene" begins with a transition.</summary>
    public string StartIn { get; init; } = Home;

    /// <summary>Further scenes, or fuller ones in the place of the empty.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>Adjusts the tests' settings.</summary>
    public Func<QORSettingsData, QORSettingsData> Settings { get; init; } = settings => settings;

    /// <summary>Adds to, overrides or removes the tests' resources.</summary>
    public Action<ResourceCatalog>? Resources { get; init; }

    public Func<GamePlatform, GamePlatform>? Platform { get; init; }

    /// <summary>Take the place of the local plug-ins of the same names.</summary>
    public IReadOnlyList<Plugin> Plugins { get; init; } = [];

    /// <summary>False runs no start-up hook, for a test that wants one module alone.</summary>
    public bool RunHooks { get; init; } = true;

    /// <summary>True also searches the tests' own assembly for marked types and methods.</summary>
    public bool DiscoverTestTypes { get; init; }

    /// <summary>Searched after the others, as a game's own assemblies would be.</summary>
    public IReadOnlyList<System.Reflection.Assembly> MoreAssemblies { get; init; } = [];

    public static GameDriver Start() => new FrameworkGame().Boot();

    public GameDriver Boot() => new(Define(), Platform);

    private GameDefinition Define()
    {
        var resources = new ResourceCatalog(FrameworkAssets.Catalog())
            .Add(QORSettings.ResourcePath, () => Settings(FrameworkAssets.Settings with { first_scene_name = Home }));
        Resources?.Invoke(resources);

        var empty = new[] { "InitScene", Home, Away }.Select(name => new SceneDefinition(name, () => { }));
        var framework = typeof(QORSettings).Assembly;
        return new GameDefinition
        {
            ProductName = "Framework Tests",
            CompanyName = "QOR",
            Identifier = "com.qor.frameworktests",
            Scenes = [.. Scenes.Concat(empty).DistinctBy(scene => scene.Name).OrderBy(scene => scene.Name != StartIn)],
            Resources = resources,
            Plugins = [LocalVibrator.Plugin, LocalStore.Review, LocalStore.Update, .. Plugins],
            Assemblies = [framework, .. DiscoverTestTypes ? new[] { typeof(FrameworkGame).Assembly } : [], .. MoreAssemblies],
            BeforeFirstScene = RunHooks ? StartupHooks.BeforeFirstScene : [],
            AfterFirstScene = RunHooks ? StartupHooks.AfterFirstScene : [],
        };
    }
}
