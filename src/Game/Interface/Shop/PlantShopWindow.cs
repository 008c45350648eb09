/*
 * Keeps a row for each sellable stock entry and rebuilds the whole list when the shop restocks or
 * a seed is bought, while a change of balance only updates the buy buttons. A press on a row comes
 * back as an event, goes through TryBuyPlant and, on success, adds one seed to the inventory. The
 * purchase methods do not redraw anything themselves; that is left to the service's ItemBought
 * event. Construct must run before OnCreate, which already uses the services.
 */
using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.Inventory;
using QOR;

namespace Game.Scripts.UI;

/// <summary>The seed shop: its stock from the commonest up, to be paid for with coins or with an advert.</summary>
public sealed class PlantShopWindow : BaseWindow
{
    /// <summary>
    /// The rows now on screen, in display order. This window owns them: ClearItems destroys their
    /// objects before it empties the list.
    /// </summary>
    private readonly List<PlantShopItemUi> _itemUis = [];
    private readonly RestockClock _clock = new("New seeds in: ");
    private IPlantShopService _plantShopService = null!;
    private ICurrencyService _currencyService = null!;
    private IInventoryService _inventoryService = null!;
    private IStaticDataService _staticDataService = null!;
    private IAssetProvider _assetProvider = null!;
    private IWindowService _windowService = null!;

    public required Transform ItemsContainer { get; init; }

    public required Template<PlantShopItemUi> ItemPrefab { get; init; }

    public Text? TimerText { get; init; }

    public Button? RefreshButton { get; init; }

    public required Button CloseButton { get; init; }

    private ItemsDatabase Items => _staticDataService.Data.ItemsDatabase;

    public void Construct(
        IPlantShopService plantShopService,
        ICurrencyService currencyService,
        IInventoryService inventoryService,
        IStaticDataService staticDataService,
        IAssetProvider assetProvider,
        IWindowService windowService)
    {
        (_plantShopService, _currencyService, _inventoryService) = (plantShopService, currencyService, inventoryService);
        (_staticDataService, _assetProvider, _windowService) = (staticDataService, assetProvider, windowService);
    }

    /// <summary>A row lasts only until the next purchase or restock.</summary>
    public PlantShopItemUi GetItemByIndex(int index) => _itemUis[index];

    public override void Show()
    {
        base.Show();
        AdsManager.HideSmallBanner();
    }

    public override void Hide()
    {
        base.Hide();
        SceneObject.SetActive(false);
        // Whatever opened this window hid the HUD for it; the window itself gives it back, however it is closed.
        _windowService.ShowWindow(WindowIds.Character);
        WindowBanner.BringBack();
    }

    // Not tied to enabling: the list is kept up to date while the window is hidden.
    protected override void OnCreate()
    {
        base.OnCreate();
        _plantShopService.ShopRefreshed += RefreshShopDisplay;
        _plantShopService.ItemBought += OnItemBought;
        _currencyService.AmountChanged += OnCurrencyChanged;
        RefreshButton?.Clicked += OnRefreshButtonClicked;
        // The events report only later changes, so the stock that is already there has to be drawn
        // once by hand.
        RefreshShopDisplay();
        CloseButton.Clicked += Hide;
    }

    protected override void OnFrame()
    {
        if (TimerText.Exists())
            _clock.Show(TimerText, _plantShopService.GetTimeUntilRefresh());
    }

    /// <summary>
    /// The services hold references to these handlers, so without this they would keep the
    /// destroyed window alive and go on calling it.
    /// </summary>
    protected override void OnDestroy()
    {
        _plantShopService.ShopRefreshed -= RefreshShopDisplay;
        _plantShopService.ItemBought -= OnItemBought;
        _currencyService.AmountChanged -= OnCurrencyChanged;
    }

    private void OnItemBought(string seedId, int unitsLeft) => RefreshShopDisplay();

    private void OnCurrencyChanged(int balance)
    {
        // Asks the service about each row's price instead of comparing it with the balance passed
        // in, so the buttons follow the same test that TryBuyItem applies.
        foreach (var item in _itemUis)
            item.UpdateAffordability(_currencyService.Has(item.Price));
    }

    /// <summary>
    /// The restock is the reward callback, so an advert that fails or is closed leaves the stock as
    /// it is.
    /// </summary>
    private void OnRefreshButtonClicked() => AdsManager.ShowRewardedAd(
        _plantShopService.ForceRefresh, static () => Log.Info("Rewarded ad for refresh failed or closed"));

    private void RefreshShopDisplay()
    {
        ClearItems();
        // OrderBy is stable, so seeds of equal rarity stay in the service's order. Entries without
        // a rarity sort first, but CreateItemUi gives them no row.
        foreach (var entry in _plantShopService.GetAllItems().OrderBy(entry => GetPlantRarity(entry.PlantId)))
            CreateItemUi(entry);
    }

    private void ClearItems()
    {
        foreach (var item in _itemUis)
            item.SceneObject.Destroy();
        _itemUis.Clear();
    }

    /// <summary>None when the catalogue does not lead from the seed to a plant.</summary>
    private Rarity? GetPlantRarity(string? seedId) => Items.GetItemConfig(seedId)?.PlantSeedsProperties is { } seed
        ? Items.GetItemConfig(seed.PlantId)?.PlantProperties?.Rarity
        : null;

    private void CreateItemUi(PlantShopItem entry)
    {
        // An entry that is missing from the catalogue, or whose plant has no rarity, is left out.
        // The list can therefore be shorter than the stock, and a row's index need not match the
        // entry's index in the service.
        if (Items.GetItemConfig(entry.PlantId) is not { } seed || GetPlantRarity(seed.Id) is not { } rarity)
            return;

        var item = _assetProvider.InstantiateContainerImmediately<PlantShopItemUi>(
            ItemPrefab, Vector3.Zero, Quaternion.Identity, ItemsContainer, worldPositionStays: false)!;
        var price = _plantShopService.GetPlantPrice(seed.Id);
        item.Setup(seed, entry.Quantity, price, _currencyService.Has(price), rarity);
        // The handlers capture the seed's id and not the row, so a purchase can run to its end
        // even if a rebuild destroys the row meanwhile. The price is also asked for anew at the
        // press, not taken from the label.
        item.OnBuyClicked += () => TryBuyItem(seed.Id);
        item.OnRewardedBuyClicked += () => TryBuyItemWithReward(seed.Id);
        _itemUis.Add(item);
    }

    // The service takes the unit before anything is paid, so the balance is looked at first.
    private void TryBuyItem(string seedId)
    {
        // Each step runs only if the one before it succeeded: a refused unit costs nothing, and
        // the seed is added only after TrySpend has accepted the price that TryBuyPlant gave out.
        if (_currencyService.Has(_plantShopService.GetPlantPrice(seedId))
            && _plantShopService.TryBuyPlant(seedId, out var price)
            && _currencyService.TrySpend(price))
            _inventoryService.AddItemsToInventory(seedId, 1);
    }

    private void TryBuyItemWithReward(string seedId)
    {
        // The advert stands in for the coins, so the balance is not tested and the price is
        // discarded. The seed still depends on the service letting a unit go.
        if (_plantShopService.TryBuyPlant(seedId, out _))
            _inventoryService.AddItemsToInventory(seedId, 1);
    }
}
