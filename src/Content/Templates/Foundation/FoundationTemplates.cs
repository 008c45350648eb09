/*
 * Builds two objects in code: the application root with its installers, handed out through a
 * property, and the level's fade screen, which is reached through the catalog by its asset path.
 */
using Engine.UI;
using Game.Scripts.Infrastructure.RootComposition;

namespace SkrimboGarden.Content.Templates;

/// <summary>The objects that the game's start-up needs before there is a level.</summary>
internal static class FoundationTemplates
{
    public static Template ApplicationScope { get; } = new(() =>
    {
        var root = new SceneObject("Application");
        root.Add<BootstrapInstaller>();
        // The inner Add runs first, so the listener is already on the root when the installer
        // receives it.
        root.Add(new AutoSaveInstaller { AutoSaveListener = root.Add<AutoSaveListener>() });
        return root;
    });

    public static void Register(ResourceCatalog catalog) =>
        catalog.Add(GameAssetPath.FadeScreen, new Template<FakeFadeScreen>(LevelCover));

    private static FakeFadeScreen LevelCover()
    {
        var root = new SceneObject("FakeFadeScreen", new RectTransform());
        root.Add(new Canvas { SortingOrder = 900 });
        root.Add(new Image { Color = FadeScreen.Sky });
        // Starts transparent; the fade screen is given this same group.
        var group = root.Add(new CanvasGroup { Alpha = 0f });
        return root.Add(new FakeFadeScreen { CanvasGroup = group, FadeInDuration = 0.2f, FadeOutDuration = 0.35f });
    }
}
