namespace Game.Scripts.UI;

/// <summary>The windows that the game's logic asks for by name.</summary>
public static class WindowIds
{
    public const string Character = "character";
    public const string PlantShop = "PlantShop";
    public const string Inventory = "InventoryPanel";
    public const string Wiki = "WikiWindow";
    public const string Settings = "SettingPanel";
    public const string RateMe = "rateMe";
    public const string OfflineEarnings = "CollectOfflineEarnings";
}
