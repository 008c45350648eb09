/*
 * Lets SoakRun play the game at random from a fixed seed, and tests both the game and the soak's
 * own judgement. A SoakRun is tied to a started Playthrough, moves it on in PlayUntil and gathers
 * what it finds in BrokenInvariants. Some tests expect that list to stay empty under odd tuning or
 * on odd screens; others plant a fault and expect it to be found. The helpers at the end build a
 * full base under tuning that is written to a file and read as a remote document.
 */
using System.Text.Json;
using Game.Scripts.Economy;
using Game.Scripts.Inventory;
using Game.Scripts.UI;
using QOR;
using QOR.CloudServices;

namespace Game.Tests.Robustness;

public sealed class SoakTests
{
    [Fact]
    public void Random_play_breaks_nothing_and_the_same_seed_repeats_it()
    {
        var (first, second) = (Soak(), Soak());

        // Joined into one text so that a failure shows the findings themselves and not just their
        // count.
        Assert.Equal("", string.Join('\n', [.. first.Errors, .. first.BrokenInvariants]));
        Assert.Equal(first.Fingerprint, second.Fingerprint);
    }

    [Fact]
    public void The_soak_notices_what_comes_or_goes_without_a_cause()
    {
        using var game = Playthrough.NewGame();
        var soak = new SoakRun(game, seed: 1);
        // Lets the soak see the untouched game first, so that the changes below stand out against
        // it.
        game.RunFrames();

        game.Get<ICurrencyService>().Add(1);
        game.Get<IInventoryService>().AddItemsToInventory("Blip", 1);
        game.Get<IInventoryService>().RemoveItemsFromInventory("shovel", 1);
        game.RunFrames();

        // One finding for each change made behind the soak's back: the coin, the Blip and the
        // shovel.
        Assert.Equal(3, soak.BrokenInvariants.Count);
    }

    [Fact]
    public void A_remote_income_below_nothing_earns_nothing_and_breaks_no_rule_of_the_soak()
    {
        using var game = FullBaseTunedBy("""
            {"Skrimbo":{"ConfigName":"debt","Skrimbos":[{"Id":"Blip","Price":3,"CurrencyPerSecond":-5,"Health":20}]}}
            """);
        var soak = new SoakRun(game, seed: 1);

        soak.PlayUntil(TimeSpan.FromSeconds(20));

        // The soak would report a pile in debt, and the books would not balance, if the income took coins away.
        Assert.Empty(soak.BrokenInvariants);
        // A pedestal without a generator passes too, since null does not match the inner pattern.
        Assert.All(game.Player.Pedestals, pedestal => Assert.True(pedestal.CoinsGenerator is not { CurrencyPerSecond: < 0f }));
    }

    /// <summary>
    /// The keys alone are the test data, so an entry added to ClampedTunings becomes a case by
    /// itself.
    /// </summary>
    public static TheoryData<string> GameClamps => [.. ClampedTunings.Keys];

    [Theory]
    [MemberData(nameof(GameClamps))]
    public void Coins_that_the_game_itself_holds_back_are_no_finding_but_coins_gone_without_a_cause_are(string tuning)
    {
        var (documents, balance) = ClampedTunings[tuning];
        using var game = FullBaseTunedBy(documents(), balance);
        var soak = new SoakRun(game, seed: 2) { MayRestart = false };

        soak.PlayUntil(TimeSpan.FromMinutes(1));
        Assert.Empty(soak.BrokenInvariants);

        // Between collections nothing comes in that the cap could swallow.
        game.RunUntil(() => game.Player.Coins > 1000);
        // The coins are taken straight from the progress, past the currency service. With more
        // than 1000 at hand the balance stays above zero, and the finding must name exactly -1000,
        // so no income may land in the same frames.
        game.Progress.CurrencyCount -= 1000;
        game.RunFrames();
        var finding = Assert.Single(soak.BrokenInvariants);
        Assert.Contains("the balance changed by -1000 without a cause", finding);
    }

    public static TheoryData<string> Screens => [.. LeavableScreens.Keys];

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_soak_leaves_any_screen_that_a_player_can_leave(string screen)
    {
        using var game = Playthrough.NewGame();
        var soak = new SoakRun(game, seed: 1) { MayRestart = false };
        LeavableScreens[screen](game);

        // The end is counted from what has been played already, because opening a screen can
        // itself run the game, for the advert break up to 120 seconds.
        soak.PlayUntil(soak.Played + TimeSpan.FromSeconds(10));

        Assert.Empty(soak.BrokenInvariants);
        Assert.True(game.IsPlayable);
        Assert.False(PauseManager.IsPaused());
        // Being playable is not enough: the hidden menu's scene must also be unloaded, not left
        // lying beside the level.
        Assert.Null(Stage.FindScene(HiddenInformation.SceneName));
    }

    [Fact]
    public void A_screen_without_a_way_out_is_a_finding_and_the_run_goes_on_after_a_restart()
    {
        using var game = Playthrough.NewGame();
        var soak = new SoakRun(game, seed: 1) { MayRestart = false };
        // The name is read before another scene is created, and the level is unloaded only after
        // that, so that there is still a scene to stand in.
        var level = Stage.ActiveScene.Name;
        Stage.CreateEmpty("Nowhere");
        Stage.Unload(level);

        soak.PlayUntil(TimeSpan.FromSeconds(30));

        var finding = Assert.Single(soak.BrokenInvariants);
        Assert.Contains("there is no way back to play: No way out is left on this screen", finding);
        // The dead end is reported as a finding but must not end the run, which has to bring the
        // game back to play.
        Assert.Null(soak.StoppedBy);
        Assert.True(game.IsPlayable);
    }

    /// <summary>
    /// The documents are functions because Tuning starts a game of its own; it should run inside
    /// the test and not while this table is being built.
    /// </summary>
    private static readonly Dictionary<string, (Func<string> Documents, int Balance)> ClampedTunings = new()
    {
        // Buying then costs nothing, and selling fetches nothing.
        ["every price below nothing"] = (() => Tuning(price: -50, income: 1f), 5000),

        // A pile pays what a balance can hold at most, and the balance stays at its greatest.
        ["incomes beyond any balance"] = (() => Tuning(price: 10, income: float.MaxValue), 5000),

        // Every collection takes the balance to its greatest and loses the rest.
        ["a balance just below its greatest"] = (() => "{}", int.MaxValue - 10),
    };

    /// <summary>
    /// Each action gets a running game and returns with the screen open or on its way.
    /// </summary>
    private static readonly Dictionary<string, Action<Playthrough>> LeavableScreens = new()
    {
        ["the hidden menu's code gate"] = _ => HiddenInformation.ShowAccessWindow(),
        ["the hidden menu"] = game =>
        {
            HiddenInformation.ShowAccessWindow();
            // The code window gets a second to come up before it is typed into.
            game.RunFor(1);
            game.Type(QORSettings.settings.HiddenMenuCode);
            game.Click("Enter");
        },
        ["an advert break over the code gate"] = game =>
        {
            HiddenInformation.ShowAccessWindow();
            // Cutting the timer to one second brings the break while the code gate is still open.
            game.Get<ITimeTrackService>().ResetTimer(AdBreakService.TimerName, TimeSpan.FromSeconds(1));
            game.RunUntil(() => Stage.Find<AdBreakOverlay>() is { IsVisible: true }, seconds: 120);
        },
        ["a window of the game"] = game => game.Get<IWindowService>().ShowWindow(WindowIds.Inventory),
        ["the pause"] = game => game.Press(Key.Escape),
    };

    /// <summary>A full base, with the balance given, under tuning that the game reads as remote documents at its start.</summary>
    private static Playthrough FullBaseTunedBy(string tuning, int? balance = null)
    {
        var game = Playthrough.Launch(platform =>
        {
            // The data path is known only inside this callback, so the file is written here,
            // before the game starts and reads it.
            var file = Path.Join(platform.DataPath, "tuning.json");
            File.WriteAllText(file, tuning);
            return platform with { Services = [new RemoteConfigSource(file)] };
        });

        // The file is read on a thread of its own, which a busy machine may leave behind many frames of the game.
        game.RunUntilInRealTime(() =>
        {
            // Set on every pass and before IsPlayable is asked, so it holds on the pass that ends
            // the wait even if the start has loaded other progress meanwhile.
            game.Progress.TutorialData.Completed = true;
            return game.IsPlayable;
        });
        game.FillBase();
        // Comes after FillBase so that nothing done there can change the wanted balance; null
        // leaves the balance as it is.
        if (balance is { } coins)
            game.Progress.CurrencyCount = coins;
        return game;
    }

    /// <summary>Documents that give every lane, pedestal and item the one price, and every Skrimbo the one income.</summary>
    private static string Tuning(int price, float income)
    {
        using var game = Playthrough.NewGame();
        var (configs, items) = (game.Get<IStaticDataService>().Configs, game.Player.Catalogue.ItemsConfigs);
        // The Select queries are lazy and run only inside Serialize, so the game they read from
        // must still be open. Damage, GrowTime and Health are copied from the game's own items,
        // which leaves price and income as the only values that differ.
        return JsonSerializer.Serialize(new
        {
            Line = new { ConfigName = "prices", Lines = configs.LineConfig.Lines.Select(lane => new { lane.Id, Price = price }) },
            SkrimboSlots = new
            {
                ConfigName = "prices",
                Slots = configs.SkrimboSlotsConfig.Slots.Select(pedestal => new { pedestal.Id, Price = price }),
            },
            PlantSeeds = new
            {
                ConfigName = "prices",
                PlantSeeds = items.Where(item => item.PlantSeedsProperties is not null)
                    .Select(item => new { item.Id, BuyPrice = price }),
            },
            Plant = new
            {
                ConfigName = "prices",
                Plants = items.Where(item => item.PlantProperties is not null).Select(item => new
                {
                    item.Id,
                    SellPrice = price,
                    item.PlantProperties!.Damage,
                    item.PlantProperties.GrowTime,
                }),
            },
            Skrimbo = new
            {
                ConfigName = "prices",
                Skrimbos = items.Where(item => item.SkrimboProperties is not null).Select(item => new
                {
                    item.Id,
                    Price = price,
                    CurrencyPerSecond = income,
                    item.SkrimboProperties!.Health,
                }),
            },
        });
    }

    /// <summary>
    /// The game is closed before the run is returned, so callers may read only what the run has
    /// gathered.
    /// </summary>
    private static SoakRun Soak()
    {
        using var game = Playthrough.Newcomer();
        var soak = new SoakRun(game, seed: 1);
        soak.PlayUntil(TimeSpan.FromMinutes(4));
        return soak;
    }
}
