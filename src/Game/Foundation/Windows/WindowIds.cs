namespace Game.Scripts.UI;

/// <summary>Every window's id: a template sets it from here, and the game's logic asks for a window by it.</summary>
public static class WindowIds
{
    public const string Character = "character";
    public const string Hotbar = "Hotbar";
    public const string MoneyUi = "MoneyUi";
    public const string PlantShop = "PlantShop";
    public const string Inventory = "InventoryPanel";
    public const string Wiki = "WikiWindow";
    public const string Settings = "SettingPanel";
    public const string RateMe = "rateMe";
    public const string OfflineEarnings = "CollectOfflineEarnings";
    public const string UnlockSkrimboSlotReward = "UnlockSkrimboSlotRewardWindow";
    public const string AdBreak = "AdBreak";
}
