using Game.Scripts.Economy;
using Game.Scripts.Inventory;
using QOR.CloudServices;

namespace Game.Tests.Robustness;

public sealed class SoakTests
{
    [Fact]
    public void Random_play_breaks_nothing_and_the_same_seed_repeats_it()
    {
        var (first, second) = (Soak(), Soak());

        Assert.Equal("", string.Join('\n', [.. first.Errors, .. first.BrokenInvariants]));
        Assert.Equal(first.Fingerprint, second.Fingerprint);
    }

    [Fact]
    public void The_soak_notices_what_comes_or_goes_without_a_cause()
    {
        using var game = Playthrough.NewGame();
        var soak = new SoakRun(game, seed: 1);
        game.RunFrames();

        game.Get<ICurrencyService>().Add(1);
        game.Get<IInventoryService>().AddItemsToInventory("Blip", 1);
        game.Get<IInventoryService>().RemoveItemsFromInventory("shovel", 1);
        game.RunFrames();

        Assert.Equal(3, soak.BrokenInvariants.Count);
    }

    [Fact]
    public void A_remote_income_below_nothing_earns_nothing_and_breaks_no_rule_of_the_soak()
    {
        using var game = Playthrough.Launch(platform =>
        {
            var tuning = Path.Join(platform.DataPath, "tuning.json");
            File.WriteAllText(tuning, """
                {"Skrimbo":{"ConfigName":"debt","Skrimbos":[{"Id":"Blip","Price":3,"CurrencyPerSecond":-5,"Health":20}]}}
                """);
            return platform with { Services = [new RemoteConfigSource(tuning)] };
        });

        // The file is read on a thread of its own, which a busy machine may leave behind many frames of the game.
        game.RunUntilInRealTime(() =>
        {
            game.Progress.TutorialData.Completed = true;
            return game.IsPlayable;
        });
        game.FillBase();
        var soak = new SoakRun(game, seed: 1);

        soak.PlayUntil(TimeSpan.FromSeconds(20));

        // The soak would report a pile in debt, and the books would not balance, if the income took coins away.
        Assert.Empty(soak.BrokenInvariants);
        Assert.All(game.Player.Pedestals, pedestal => Assert.True(pedestal.CoinsGenerator is not { CurrencyPerSecond: < 0f }));
    }

    private static SoakRun Soak()
    {
        using var game = Playthrough.Newcomer();
        var soak = new SoakRun(game, seed: 1);
        soak.PlayUntil(TimeSpan.FromMinutes(4));
        return soak;
    }
}
