/*
 * Names resources by path in constants, so that the code that loads a resource and the code that
 * lists it can share one string. StaticDataService loads its bundles through the first three. A
 * window added with WindowCatalog gets its path from its type's name instead.
 */
namespace Game.Scripts.Infrastructure.Service;

/// <summary>The resource paths that the game loads.</summary>
public static class GameAssetPath
{
    public const string ConfigsProvider = "ConfigsProvider";
    public const string DataProvider = "DataProvider";
    public const string RegistryProvider = "RegistryProvider";
    public const string SettingPanel = "Prefabs/UI/SettingPanel";
    public const string CollectOfflineEarnings = "Prefabs/UI/CollectOfflineEarnings";
    /// <summary>
    /// AddWindow puts the type's name straight after Prefabs/UI/, so it cannot produce a path with
    /// a further folder like this one.
    /// </summary>
    public const string PlantShopWindow = "Prefabs/UI/PlantSeedsShop/PlantShopWindow";
    public const string InventoryPanel = "Prefabs/UI/Inventory/InventoryPanel";
    public const string WikiWindow = "Prefabs/UI/Wiki/WikiWindow";
    public const string RateMePanel = "Prefabs/UI/RateMePanel";
    public const string CharacterUi = "Prefabs/UI/CharacterUi";
    public const string Hotbar = "Prefabs/UI/Hotbar";
    public const string MoneyUi = "Prefabs/UI/MoneyUi";
    /// <summary>
    /// The constant's name and the path's last part differ here, as they do for FadeScreen.
    /// </summary>
    public const string AdBreakOverlay = "Prefabs/UI/AdBreak";
    public const string FloatingText = "Prefabs/UI/FloatingText";
    public const string FadeScreen = "Prefabs/UI/FakeFadeScreen";
    public const string UnlockSkrimboSlotRewardWindow = "Prefabs/UI/UnlockSkrimboSlotRewardWindow";
    public const string Character = "Prefabs/Character";
    /// <summary>
    /// The brackets belong to the path.
    /// </summary>
    public const string Camera = "Prefabs/[Cameras]";
    public const string PickupIcon = "Prefabs/Other/ItemPickupIcon";
    public const string TutorialPath = "Prefabs/Tutorial/PathDrawer";
    public const string TutorialFinger = "Prefabs/Tutorial/FingerClick";
    public const string Projectile = "Prefabs/Projectile";
    public const string HitParticle = "Prefabs/HitParticle";
}
