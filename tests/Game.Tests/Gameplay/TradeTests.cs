/*
 * Tests trade within a whole playthrough: the plant stand's stock, restocks and prices, then the
 * sell shop's buttons and number keys. Restocks depend on the wall clock, which the tests move by
 * restarting after an absence or by shifting it. Sales are judged by what is left in the inventory
 * and, where prices matter, by the coins.
 */
using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.Inventory;

namespace Game.Tests.Gameplay;

public sealed class TradeTests : IDisposable
{
    private const string Seed = "Radish Seed";

    private readonly Playthrough _game = Playthrough.NewGame();

    private Player Player => _game.Player;

    private IPlantShopService Stand => _game.Get<IPlantShopService>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, Rarity.Common)]
    [InlineData(5, Rarity.Epic)]
    [InlineData(6, Rarity.Legendary)]
    public void A_restock_that_fell_due_while_away_counts_the_open_lanes(int lanes, Rarity best)
    {
        Player.Lanes[..lanes].ForEach(lane => lane.Unlock(true));

        _game.QuitAndRestart(away: TimeSpan.FromHours(1));

        Assert.Equal(Player.Catalogue.GetItemConfigs(ItemType.PlantSeeds).Count, Stand.GetAllItems().Count);
        Assert.All(Stand.GetAllItems(), entry =>
        {
            var seed = Player.Catalogue.GetItemConfig(entry.PlantId)!.PlantSeedsProperties!;
            var plant = Player.Catalogue.GetItemConfig(seed.PlantId)!;
            // A seed out of reach is still listed, but with none in stock: with one lane a Common
            // plant's seed has 2 to 4 and a rarer one 0. The comparison relies on Rarity rising
            // from Common.
            var (least, most) = plant.PlantProperties!.Rarity <= best ? (2, 4) : (0, 0);
            Assert.InRange(entry.Quantity, least, most);
        });
    }

    [Fact]
    public void A_seed_sells_out_until_the_next_restock_and_its_plant_enters_the_collection_once()
    {
        for (var left = Stand.GetAvailableQuantity(Seed); left > 0; left--)
            Assert.True(Stand.TryBuyPlant(Seed, out _));
        _game.QuitAndRestart();

        // A restart without an absence must not refill the stand, and a refused purchase still
        // reports the price.
        Assert.False(Stand.TryBuyPlant(Seed, out var price));
        Assert.Equal(Stand.GetPlantPrice(Seed), price);
        Assert.Equal(["Radish"], _game.Progress.WikiData.UnlockedPlants);
        Assert.Single(_game.LogEntries, entry => entry.Message.Contains("""Buy_seeds_first_time {"SeedName":"Radish"}"""));

        _game.Clock.ShiftWallClock(Stand.GetTimeUntilRefresh());
        _game.RunFrames();
        // The second argument is the money at hand: exactly the price is enough, one coin less is
        // not.
        Assert.Equal((true, false), (Stand.CanBuyPlant(Seed, price), Stand.CanBuyPlant(Seed, price - 1)));
    }

    [Fact]
    public void Each_button_of_the_sell_shop_takes_its_own_goods_only()
    {
        string[] goods = [Seed, "Radish", "Leek", "Blip"];
        foreach (var id in goods)
            _game.Get<IInventoryService>().AddItemsToInventory(id, 3);
        int PlantPrice(string id) => Player.Catalogue.GetItemConfig(id)!.PlantProperties!.SellPrice;
        var blip = Player.Catalogue.GetItemConfig("Blip")!.SkrimboProperties!;
        var start = Player.Coins;

        Player.Select("Blip");
        Player.SellItemInHand();
        Player.Select(Seed);
        _game.Click("Sell item in hand");
        Player.SellPlants();

        // One Blip went from the hand, the seed in the hand was refused, and SellPlants took both
        // plants but left seeds and Blips.
        Assert.Equal([3, 0, 0, 2], goods.Select(Player.Count));
        Assert.Equal(blip.Price + 3 * (PlantPrice("Radish") + PlantPrice("Leek")), Player.Coins - start);

        // Two Blips are left, so their total of 4294967292 does not fit an int and would wrap to
        // -4; the balance has to stop at int.MaxValue.
        blip.Price = int.MaxValue - 1;
        Player.SellSkrimbos();
        Assert.Equal(int.MaxValue, Player.Coins);
    }

    [Fact]
    public void At_the_sell_shop_number_keys_press_its_buttons_but_never_through_a_window()
    {
        _game.Get<IInventoryService>().AddItemsToInventory("Blip", 3);
        Player.Select("Blip");
        Player.Approach(Stage.Find<SkrimboShop>()!);
        void Press(Key key)
        {
            _game.Press(key);
            _game.RunFor(0.3);
        }

        Press(Key.F);
        Press(Key.Digit3);
        Assert.Equal(2, Player.Count("Blip"));

        _game.Click(Stage.FindAll<Widget>().Single(widget => widget.SceneObject.Name == "Inventory" && _game.CanReach(widget)));
        _game.RunFor(0.3);
        Press(Key.Digit1);
        Assert.Equal(2, Player.Count("Blip"));

        Press(Key.Escape);
        // The key that did nothing under the window now sells both remaining Blips, so it was the
        // window that held it back.
        Press(Key.Digit1);
        Assert.Equal(0, Player.Count("Blip"));
    }
}
