/*
 * Checks how remote tuning documents are parsed, validated and laid over the designers' values.
 * The parsing and validation tests call the validator or a document's own Validate and judge it by
 * the return value and the log. The later tests put documents into RemoteConfigData within the
 * player's progress, then call QuitAndRestart so that the next start plays with them; one runs
 * RemoteApplier by hand over BareServices instead. Each test opens its own game and disposes it at
 * the end.
 */
using Game.Scripts.Economy;
using Game.Scripts.Inventory;
using Game.Scripts.Lanes;
using Game.Scripts.Skrimbos;

namespace Game.Tests;

public sealed class RemoteDocumentTests
{
    /// <summary>
    /// The cases in turn: Plants left out, a null name, an unknown member, a null entry, an entry
    /// without GrowTime, a GrowTime of 1e99 where a float ends near 3.4e38, a bare JSON null, and
    /// text that is no JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"ConfigName":"a"}""")]
    [InlineData("""{"ConfigName":null,"Plants":[]}""")]
    [InlineData("""{"ConfigName":"a","Plants":[],"Extra":1}""")]
    [InlineData("""{"ConfigName":"a","Plants":[null]}""")]
    [InlineData("""{"ConfigName":"a","Plants":[{"Id":"x","SellPrice":1,"Damage":1}]}""")]
    [InlineData("""{"ConfigName":"a","Plants":[{"Id":"x","SellPrice":1,"Damage":1,"GrowTime":1e99}]}""")]
    [InlineData("null")]
    [InlineData("<html>")]
    public void Anything_but_exactly_the_documents_members_is_a_mismatch(string json)
    {
        using var game = GameDriver.Empty();

        Assert.Null(RemoteConfigValidator.StrictDeserialize<RemotePlantPropertiesWrapper>(json, "Plant", "Plant"));

        game.ExpectError("[RemoteConfig] JSON mismatch for RemotePlantPropertiesWrapper in Plant (Plant): ");
    }

    [Fact]
    public void The_check_warns_of_doubtful_values_and_stops_at_the_first_error()
    {
        using var game = GameDriver.Empty();
        // The order matters: Blip's price only warns, the entry without an Id ends the check, and
        // Nubbin stands behind it, so its name in the log would show that the check had gone on.
        var document = new RemoteSkrimboPropertiesWrapper
        {
            ConfigName = "spring",
            Skrimbos = [new() { Id = "Blip", Price = -1, Health = 1 }, new(), new() { Id = "Nubbin" }],
        };

        Assert.False(document.Validate());

        Assert.True(game.HasLogged("[RemoteConfig] Skrimbo 'Blip' has negative price"));
        Assert.False(game.HasLogged("Nubbin"));
        game.ExpectError("[RemoteConfig] Skrimbo with empty Id in config 'spring'");
    }

    [Fact]
    public void Negative_decimals_are_doubtful_as_negative_whole_numbers_are()
    {
        using var game = GameDriver.Empty();
        // GrowTime is -0.5 because a check that cut it to a whole number would see 0 and miss it.
        var document = new RemotePlantPropertiesWrapper
        {
            ConfigName = "frost",
            Plants = [new() { Id = "Radish", SellPrice = -1, GrowTime = -0.5f }],
        };

        // Negative values only warn, so both checks still return true. They log separately:
        // Validate names the plant, while ValidateProperties names the field, its type and its
        // value.
        Assert.True(document.Validate());
        Assert.True(RemoteConfigValidator.ValidateProperties(document.Plants[0], "frost", "Plant"));

        Assert.True(game.HasLogged("[RemoteConfig] Plant 'Radish' has negative GrowTime"));
        Assert.True(game.HasLogged("[RemoteConfig] Field 'SellPrice' has invalid int value -1 for Plant (frost)"));
        Assert.True(game.HasLogged("[RemoteConfig] Field 'GrowTime' has invalid float value -0.5 for Plant (frost)"));
    }

    [Fact]
    public void A_grow_time_below_zero_over_a_growing_bed_lets_the_garden_open_with_the_plant_grown()
    {
        using var game = Playthrough.NewGame();
        // Planted before the document is stored, so the bed starts growing under the designed time
        // and meets -5 only after the restart.
        var bed = game.Player.BuyAndPlant("Radish Seed");
        game.Progress.RemoteConfigData = new()
        {
            PlantProperties = new()
            {
                ConfigName = "frost",
                Plants = [new() { Id = "Radish", SellPrice = 50, Damage = 10, GrowTime = -5 }],
            },
        };

        game.QuitAndRestart();
        game.RunFrames(2);

        // The bed is looked up again by Id, since the one held from before belongs to the game
        // that was quit.
        Assert.False(game.Player.OpenBeds.Single(open => open.Id == bed.Id).GetPlant()!.isGrowing);
    }

    [Fact]
    public void Stored_documents_overwrite_the_designers_values_until_those_are_restored()
    {
        using var game = new BareServices();
        var radish = game.StaticData.Data.ItemsDatabase.GetItemConfig("Radish")!;
        // A copy, because applying may write into the same instance, and the last assertion would
        // then compare it with itself.
        var designed = radish.PlantProperties! with { };
        // Must come before the documents are applied: RestoreProperties brings back what was
        // cached here.
        radish.CacheProperties();
        // The lower-case Id comes first with Damage 1, so a match that ignored case and stopped at
        // the first entry would give 1, not 77. Neither document has a ConfigName, yet both are
        // applied.
        game.Progress.Progress.RemoteConfigData = new()
        {
            PlantProperties = new() { Plants = [new() { Id = "radish", Damage = 1 }, new() { Id = "Radish", Damage = 77 }] },
            SkrimboSlotsConfig = new() { Slots = [new() { Id = "only", Price = 5 }] },
        };

        new RemoteApplier(game.Progress, game.StaticData).ApplyRemoteConfig();

        Assert.Equal(77, radish.PlantProperties.Damage);
        // The stored list replaces the designed slots whole; it is not merged into them.
        Assert.Equal([new SkrimboSlotPrice("only", 5)], game.StaticData.Configs.SkrimboSlotsConfig.Slots);
        radish.RestoreProperties();
        Assert.Equal(designed, radish.PlantProperties);
    }

    [Fact]
    public void Tuning_below_zero_never_moves_the_balance_the_wrong_way()
    {
        using var game = Playthrough.NewGame();
        game.Progress.RemoteConfigData = new()
        {
            PlantSeedsProperties = new() { ConfigName = "sale", PlantSeeds = [new() { Id = "Radish Seed", BuyPrice = -100 }] },
            SkrimboProperties = new()
            {
                ConfigName = "drain",
                Skrimbos = [new() { Id = "Blip", Price = -50, CurrencyPerSecond = -30, Health = 20 }],
            },
        };
        game.QuitAndRestart();
        var start = game.Player.Coins;

        game.Player.Buy("Radish Seed");
        // The seed is handed over for nothing; a raw -100 would have paid the player 100 coins.
        Assert.Equal((start, 1), (game.Player.Coins, game.Player.Count("Radish Seed")));

        var pedestal = game.Player.Pedestals[0];
        pedestal.Add("Blip");
        game.RunFor(3);
        game.Player.Collect(pedestal);
        game.Get<IInventoryService>().AddItemsToInventory("Blip", 1);
        game.Player.SellSkrimbos();
        // Blip has both earned on a pedestal and been sold by now. Taken raw, its rate of -30 and
        // price of -50 would have left fewer coins than at the start.
        Assert.Equal(start, game.Player.Coins);

        // Nor does it take from what the others earn, away or at the sell shop.
        var nubbin = game.Player.Catalogue.GetItemConfig("Nubbin")!.SkrimboProperties!;
        game.Player.Pedestals[1].SetState(true);
        game.Player.Pedestals[1].Add("Nubbin");
        game.QuitAndRestart(away: TimeSpan.FromMinutes(10));
        // Ten minutes away are 600 seconds, so dividing by Nubbin's rate gives the seconds paid
        // for, with a margin of 10. A negative share from Blip would pull this under 600.
        Assert.InRange(game.Get<IOfflineEarningsService>().Earned / nubbin.CurrencyPerSecond, 600, 610);

        game.Player.ClearScreen();
        // Read only after the restart and the cleared screen, so that coins credited by those stay
        // out of the sale's sum.
        var coins = game.Player.Coins;
        game.Get<IInventoryService>().AddItemsToInventory("Blip", 1);
        game.Get<IInventoryService>().AddItemsToInventory("Nubbin", 1);
        game.Player.SellSkrimbos();
        // Blip adds 0 to the sale; its raw price would make the total 50 less.
        Assert.Equal(coins + nubbin.Price, game.Player.Coins);
    }

    [Fact]
    public void A_price_below_zero_reads_as_the_nothing_that_it_costs()
    {
        using var game = Playthrough.NewGame();
        var configs = game.Get<IStaticDataService>().Configs;
        // Lines and slots take their Ids from the live configs, so whichever lane or pedestal is
        // read below has a price of -100.
        game.Progress.RemoteConfigData = new()
        {
            PlantSeedsProperties = new() { ConfigName = "sale", PlantSeeds = [new() { Id = "Radish Seed", BuyPrice = -100 }] },
            LineConfig = new()
            {
                ConfigName = "sale",
                Lines = [.. configs.LineConfig.Lines.Select(line => new LineData { Id = line.Id, Price = -100 })],
            },
            SkrimboSlotsConfig = new()
            {
                ConfigName = "sale",
                Slots = [.. configs.SkrimboSlotsConfig.Slots.Select(slot => new RemoteSkrimboSlotData { Id = slot.Id, Price = -100 })],
            },
        };
        game.QuitAndRestart();
        game.Player.OpenSeedShop();

        var lane = game.Player.Lanes[1].SceneObject;
        // In order: the seed's shop row, the lane's buy prompt, the lane's price label and the
        // slot's buy prompt. The prompts carry a dollar sign and the other two do not.
        Assert.Equal(
            ("0", "$0", "0", "$0"),
            (game.Player.RowOf("Radish Seed").PriceText!.Value, lane.GetInChildren<BuyLineInteraction>()!.PriceText.Value,
                lane.GetInChildren<LanePrice>()!.Label.Value,
                game.Player.Pedestals[2].SceneObject.GetInChildren<BuySlotInteraction>()!.PriceText.Value));
    }
}
