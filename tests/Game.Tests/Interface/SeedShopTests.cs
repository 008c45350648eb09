/*
 * Plays the seed shop through its window and checks that seeds, stock and coins agree afterwards.
 * Each test has its own playthrough, because xUnit builds a new instance of the class for each
 * test and disposes it at the end. Tests that need a known stock write it into the progress data
 * first, and two of them restart the game before the shop is opened. Clicks then go through the
 * buttons on the screen.
 */
using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.UI;
using QOR;
using QOR.ADS;

namespace Game.Tests.Interface;

public sealed class SeedShopTests : IDisposable
{
    private const string Radish = "Radish Seed";

    private readonly Playthrough _game = Playthrough.NewGame();

    private Player Player => _game.Player;

    private IPlantShopService Shop => _game.Get<IPlantShopService>();

    private ICurrencyService Coins => _game.Get<ICurrencyService>();

    /// <summary>
    /// Read afresh on each use, so one comparison catches a purchase that moved only part of the
    /// three.
    /// </summary>
    private (int Seeds, int Stock, int Coins) Books => (Player.Count(Radish), Shop.GetAvailableQuantity(Radish), Coins.Current);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_stands_button_opens_a_list_from_the_commonest_up_without_what_the_catalogue_lacks()
    {
        // Foxglove is stocked first but, being Epic, must be listed last, while Turnip stays ahead
        // of Radish within Common. Weed and bat must get no row; the sold-out Turnip keeps its row
        // with the advert button disabled.
        Stock(
            new("Foxglove Seed", 1), new("Turnip Seed", 0), new("Weed", 1), new("Fennel Seed", 1), new("bat", 1), new(Radish, 2));
        _game.QuitAndRestart();
        Player.Approach(Stage.Find<PlantShopInteraction>()!);
        _game.RunFor(0.5);

        _game.Click("Open Plant Shop");
        _game.RunFor(0.3);

        Assert.Equal(
            [
                ("Turnip Seed", "Common", false),
                (Radish, "Common", true),
                ("Fennel Seed", "Rare", true),
                ("Foxglove Seed", "Epic", true),
            ],
            Stage.FindAll<PlantShopItemUi>()
                .Select(row => (row.NameText!.Value, row.RarityText!.Text!.Value, row.BuyWithAdButton!.Interactable)));
        Assert.True(_game.Shows($"New seeds in: {Shop.GetTimeUntilRefresh().FormatTime()}"));
    }

    [Fact]
    public void Coins_stock_and_seeds_move_together_or_not_at_all()
    {
        var price = Shop.GetPlantPrice(Radish);
        Stock(new PlantShopItem(Radish, 2));
        // Enough for exactly one purchase, which leaves 0 coins and a disabled button.
        Coins.SetTo(price);
        _game.QuitAndRestart();
        Player.OpenSeedShop();

        _game.Click(Player.RowOf(Radish).BuyButton);
        Assert.Equal((1, 1, 0), Books);
        Assert.False(Player.RowOf(Radish).BuyButton.Interactable);

        // Raises the click although the button is disabled, so the purchase itself has to refuse.
        Player.RowOf(Radish).BuyButton.RaiseClicked();
        Assert.Equal((1, 1, 0), Books);

        Player.WatchAdvert(() => _game.Click(Player.RowOf(Radish).BuyWithAdButton!));
        Assert.Equal((2, 0, 0), Books);

        // Now the coins suffice but the stock is 0, so the price must stay in the purse.
        Coins.Add(price);
        _game.Click(Player.RowOf(Radish).BuyButton);
        Assert.Equal((2, 0, price), Books);
        Assert.True(_game.Shows("X0 in stock"));
    }

    [Fact]
    public void Only_an_advert_that_is_watched_to_its_end_restocks()
    {
        Stock(new PlantShopItem(Radish, 0));
        var restock = Player.OpenSeedShop().RefreshButton!;
        _game.RunUntil(() => AdsManager.IsAdReady(AdKind.Rewarded));

        _game.Click(restock);
        _game.RunFor(0.5);
        _game.Click(Stage.Find<FullScreenAdvert>()!.CloseButton);
        // Waiting for the log entry makes sure the failure was handled before the stock is read.
        _game.RunUntil(() => _game.HasLogged("Rewarded ad for refresh failed or closed"));
        Assert.Equal(0, Books.Stock);

        Player.WatchAdvert(() => _game.Click(restock));
        Assert.Equal($"X{Books.Stock} in stock", Player.RowOf(Radish).QuantityText!.Value);
        Assert.NotEqual(0, Books.Stock);
    }

    [Fact]
    public void Closing_brings_the_hud_back_though_no_banner_is_ready()
    {
        var windows = _game.Get<IWindowService>();
        var shop = Player.OpenSeedShop();
        // Hidden by hand, so the HUD can be visible at the end only if closing brings it back.
        windows.HideWindow(WindowIds.Character);

        _game.Click(shop.CloseButton);

        Assert.Equal((false, true), (shop.IsVisible, windows.IsWindowVisible(WindowIds.Character)));
    }

    private void Stock(params PlantShopItem[] items) => _game.Progress.PlantShopData.ShopItems = [.. items];
}
