using Game.Scripts.Collection;
using Game.Scripts.Lanes;

namespace Game.Scripts.Economy;

/// <summary>The seed shop's stock. Every id here is that of a seed; paying and handing over are the buyer's business.</summary>
public interface IPlantShopService
{
    event Action? ShopRefreshed;

    /// <summary>Carries the seed's id and the units left.</summary>
    event Action<string, int>? ItemBought;

    IReadOnlyList<PlantShopItem> GetAvailableItems();

    /// <summary>Includes what is sold out or still locked.</summary>
    IReadOnlyList<PlantShopItem> GetAllItems();

    /// <summary>Takes one unit of stock. The price is reported even when there is none left.</summary>
    bool TryBuyPlant(string plantId, out int price);

    int GetPlantPrice(string plantId);

    bool CanBuyPlant(string plantId, int playerCurrency);

    TimeSpan GetTimeUntilRefresh();

    void ForceRefresh();

    int GetAvailableQuantity(string plantId);
}

public sealed class PlantShopService(
    IStaticDataService staticData,
    IPlantLinesProvider linesProvider,
    IPlayerProgressService progressService,
    IWikiService wikiService) : IPlantShopService, ITickable
{
    public event Action? ShopRefreshed;

    public event Action<string, int>? ItemBought;

    private PlantShopConfig Config => field ??= staticData.Configs.PlantShopConfig;

    private PlantShopData Shop => progressService.Progress.PlantShopData;

    private ItemsDatabase Items => staticData.Data.ItemsDatabase;

    // The open lanes decide what is stocked, so a roll that is due at start-up waits for them.
    public void Tick()
    {
        // A clock that was set back must not put the restock off by as much.
        if (GetTimeUntilRefresh().TotalSeconds > Config.RefreshInterval)
            Shop.NextRefreshTime = WallClock.UtcNow.AddSeconds(Config.RefreshInterval);
        if (GetTimeUntilRefresh() == TimeSpan.Zero && linesProvider.AreLoaded)
            RefreshShop();
    }

    public IReadOnlyList<PlantShopItem> GetAvailableItems() => Shop.ShopItems.FindAll(item => item.Quantity > 0);

    public IReadOnlyList<PlantShopItem> GetAllItems() => Shop.ShopItems;

    public bool TryBuyPlant(string plantId, out int price)
    {
        price = GetPlantPrice(plantId);
        if (FindEntry(plantId) is not { Quantity: > 0 } entry)
            return false;

        entry.Quantity--;
        ItemBought?.Invoke(plantId, entry.Quantity);
        wikiService.UnlockPlant(plantId);
        return true;
    }

    public int GetPlantPrice(string plantId)
    {
        if (Items.GetItemConfig(plantId)?.PlantSeedsProperties is { } seed)
            return seed.BuyPrice;

        Log.Warning($"Plant {plantId} not found or has no PlantSeedsProperties");
        return 0;
    }

    public bool CanBuyPlant(string plantId, int playerCurrency) =>
        GetAvailableQuantity(plantId) > 0 && playerCurrency >= GetPlantPrice(plantId);

    public TimeSpan GetTimeUntilRefresh() =>
        Shop.NextRefreshTime - WallClock.UtcNow is { Ticks: > 0 } left ? left : TimeSpan.Zero;

    public void ForceRefresh() => RefreshShop();

    public int GetAvailableQuantity(string plantId) => FindEntry(plantId)?.Quantity ?? 0;

    private PlantShopItem? FindEntry(string plantId) => Shop.ShopItems.Find(item => item.PlantId == plantId);

    private void RefreshShop()
    {
        Shop.ShopItems.Clear();
        var openLanes = linesProvider.GetUnlockedLinesCount();
        foreach (var item in Items.GetItemConfigs(ItemType.PlantSeeds))
        {
            if (item.PlantSeedsProperties is not { } seed || Items.GetItemConfig(seed.PlantId)?.PlantProperties is not { } plant)
                continue;

            var quantity = IsUnlocked(plant.Rarity, openLanes)
                ? Rng.Range(Config.MinSeedQuantity, Config.MaxSeedQuantity + 1)
                : 0;
            Shop.ShopItems.Add(new PlantShopItem(item.Id, quantity));
        }

        Shop.NextRefreshTime = WallClock.UtcNow.AddSeconds(Config.RefreshInterval);
        ShopRefreshed?.Invoke();
    }

    private bool IsUnlocked(Rarity rarity, int openLanes) => rarity switch
    {
        Rarity.Common => true,
        Rarity.Rare => openLanes >= Config.MinLinesForRare,
        Rarity.Epic => openLanes >= Config.MinLinesForEpic,
        Rarity.Legendary => openLanes >= Config.MinLinesForLegendary,
        _ => false,
    };
}
