namespace SkrimboGarden.Content.Templates;

/// <summary>The windows that are about the game rather than part of it.</summary>
internal static class MenuTemplates
{
    public static void Register(ResourceCatalog catalog) => catalog
        .Add(GameAssetPath.WikiWindow, WikiTemplate.Window)
        .Add(GameAssetPath.SettingPanel, SettingsTemplate.Window)
        .Add(GameAssetPath.RateMePanel, RatingTemplate.Window);
}
