/*
 * Builds one ResourceCatalog by passing the same new instance through the Register method of each
 * content area, then returns it. A path belongs to the catalog only if its area is called here, so
 * a new area needs its own line in Build. What the areas hand over is largely recipes, such as
 * templates and reader methods, and not finished objects.
 */
using SkrimboGarden.Content.Templates;

namespace SkrimboGarden.Content;

/// <summary>Everything that the game loads by path. Each area registers its own resources, beside their builders.</summary>
internal static class ContentCatalog
{
    /// <summary>
    /// Each call starts from an empty catalog and registers everything again; nothing is kept
    /// between calls.
    /// </summary>
    public static ResourceCatalog Build()
    {
        var catalog = new ResourceCatalog();
        SettingsResources.Register(catalog);
        FadeScreen.Register(catalog);
        ServiceViews.Register(catalog);
        HouseAds.HouseAdverts.Register(catalog);
        HouseAds.AdBreakTemplate.Register(catalog);
        TextTables.Register(catalog);
        ItemIcons.Register(catalog);
        BundleResources.Register(catalog);
        FoundationTemplates.Register(catalog);
        HudTemplates.Register(catalog);
        RewardWindows.Register(catalog);
        SeedShopTemplate.Register(catalog);
        InventoryTemplate.Register(catalog);
        CharacterTemplate.Register(catalog);
        HeldItems.Register(catalog);
        CameraRig.Register(catalog);
        TutorialHints.Register(catalog);
        CombatTemplates.Register(catalog);
        PlantTemplates.Register(catalog);
        SkrimboTemplates.Register(catalog);
        MenuTemplates.Register(catalog);
        RateMeDialog.Register(catalog);
        Sounds.SoundLibrary.Register(catalog);
        return catalog;
    }
}
