/*
 * Plays long stretches of the game through the Player driver and checks the outcome of each stage.
 * The first test runs from the tutorial through planting, selling and buying to a restart after
 * time away, and later stages depend on what earlier ones left behind. The other two take the
 * coins away, one to show that adverts can replace them and one to show that hunting earns new
 * ones.
 */
using Game.Scripts.Economy;
using Game.Scripts.Skrimbos;
using Game.Scripts.UI;

namespace Game.Tests;

/// <summary>The whole game, by keys and clicks alone.</summary>
public sealed class MainRoadTests
{
    [Fact]
    public void From_the_first_seed_to_the_coins_earned_while_away()
    {
        using var game = Playthrough.NewGame();
        game.FramesPerSecond = 30;
        var player = game.Player;

        player.FollowTutorial();
        var pedestal = player.Pedestals[0];
        var coins = player.Coins;
        player.Collect(pedestal);
        // Collected coins may arrive a little later, so the balance is awaited rather than read at
        // once.
        game.RunUntil(() => player.Coins > coins, seconds: 6);

        var bed = player.OpenBeds[0];
        game.RunUntil(() => player.Owned(ItemType.SlotSkrimbo).Count > 0, seconds: 120);
        player.Dig(bed);
        // Digging gives back the grown plant, not its seed; the plant then goes into the second
        // bed, where it is looked for after the restart.
        Assert.Equal((1, 0), (player.Count("Radish"), player.Count("Radish Seed")));
        player.Plant("Radish", player.OpenBeds[1]);

        coins = player.Coins;
        player.SellSkrimbos();
        Assert.True(player.Coins > coins);
        player.BuyPedestal(player.Pedestals[1]);

        game.QuitAndRestart(away: TimeSpan.FromMinutes(10));
        Assert.Equal("Radish", player.OpenBeds[1].Get()?.id);
        Assert.Equal(("Blip", true), (player.Pedestals[0].Get()?.id, player.Pedestals[1].Unlocked));

        // The balance is read once the window shows and before ClearScreen, so the difference
        // includes the offline payout.
        game.RunUntil(() => game.Get<IWindowService>().IsWindowVisible(WindowIds.OfflineEarnings));
        coins = player.Coins;
        player.ClearScreen();
        var perSecond = player.Catalogue.GetItemConfig("Blip")!.SkrimboProperties!.CurrencyPerSecond;
        // Dividing the gain by Blip's rate turns coins into seconds: ten minutes away are 600,
        // with up to 10 more allowed.
        Assert.InRange((player.Coins - coins) / perSecond, 600, 610);
    }

    [Fact]
    public void Adverts_stand_in_for_coins_at_the_stand_and_at_a_pedestal()
    {
        using var game = Playthrough.NewGame();
        game.FramesPerSecond = 30;
        var player = game.Player;
        var stock = game.Get<IPlantShopService>();
        player.FollowTutorial();

        var shop = player.OpenSeedShop();
        player.WatchAdvert(() => game.Click(player.RowOf("Turnip Seed").BuyWithAdButton!));
        Assert.Equal(1, player.Count("Turnip Seed"));

        // Left alone, the time to the next restock only shrinks, so a longer one shows that the
        // advert restarted the wait.
        var untilRestock = stock.GetTimeUntilRefresh();
        player.WatchAdvert(() => game.Click(shop.RefreshButton!));
        Assert.True(stock.GetTimeUntilRefresh() > untilRestock);

        // With an empty purse, the advert is what must unlock the pedestal.
        game.Get<ICurrencyService>().Remove(player.Coins);
        player.Use(player.Pedestals[1].SceneObject.GetInChildren<BuySlotInteraction>()!);
        game.RunFor(0.5);
        player.WatchAdvert(() => game.Click(Stage.Find<UnlockSkrimboSlotRewardOfferWindow>()!.WatchAdButton));
        Assert.True(player.Pedestals[1].Unlocked);
    }

    [Fact]
    public void With_no_coins_and_no_plants_the_bat_still_earns_a_living()
    {
        using var game = Playthrough.NewGame();
        game.FramesPerSecond = 30;
        game.Get<ICurrencyService>().Remove(game.Player.Coins);

        // Hunting comes first, since it supplies the Skrimbos to sell; from 0 coins, a single coin
        // is proof enough.
        game.Player.Hunt();
        game.Player.SellSkrimbos();

        Assert.True(game.Player.Coins > 0);
    }
}
