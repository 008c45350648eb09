/*
 * Covers lanes and their beds in a full Playthrough: buying, adverts, growth, saved records and
 * reloading the scene. Tests act through game.Player or a service taken from the game, advance
 * time, and then read the beds. Restarting the game or reloading the scene replaces the scene's
 * objects, so beds and plants are looked up again afterwards, while progress and static data carry
 * the state across. Tests that alter the price list must do so before the reload that reads it.
 */
using Game.Scripts.Combat;
using Game.Scripts.Economy;
using Game.Scripts.Infrastructure.States;
using Game.Scripts.Lanes;
using Game.Scripts.Plants;
using Game.Scripts.Skrimbos;
using QOR;
using QOR.ADS;

namespace Game.Tests.Gameplay;

public sealed class LaneTests
{
    [Fact]
    public void A_lane_costs_its_whole_price_and_comes_with_five_beds()
    {
        using var game = Playthrough.NewGame();
        var lane = game.Player.Lanes[1];
        var sale = lane.SceneObject.GetInChildren<BuyLineInteraction>()!;
        var coins = game.Get<ICurrencyService>();
        // One coin short of the price, so the first try has to be refused and adding a single coin
        // makes the second succeed with nothing left.
        coins.SetTo(sale.Price!.Value - 1);

        game.Player.Use(sale);
        Assert.False(lane.Unlocked);
        Assert.True(game.Shows($"${sale.Price}"));

        coins.Add(1);
        game.Player.Use(sale);
        Assert.Equal(0, coins.Current);
        Assert.Equal([true, true, true, true, true, false, false, false], lane.Slots.Select(bed => bed.Unlocked));
    }

    [Fact]
    public void A_lane_that_the_price_list_lacks_is_not_free()
    {
        using var game = Playthrough.NewGame();
        // Takes out the second lane's price and then reloads, so that the lane is set up again
        // from a list without its entry.
        game.Get<IStaticDataService>().Configs.LineConfig.Lines.RemoveAt(1);
        game.ReloadScene();
        var sale = game.Player.Lanes[1].SceneObject.GetInChildren<BuyLineInteraction>()!;

        game.Player.WalkTo(sale.Transform.Position);
        game.Press(Key.F);

        game.ExpectError("'Line2' has no price");
        Assert.False(game.Player.Lanes[1].Unlocked);
    }

    [Fact]
    public void Adverts_open_a_bed_and_finish_a_plant_but_only_when_watched_to_the_end()
    {
        using var game = Playthrough.NewGame();
        // The sixth bed is the first one that does not come with the lane, so it starts locked.
        var bed = game.Player.Lanes[0].Slots[5];
        var offer = bed.Require<UnlockSlotByReward>();
        // The offer depends on a loaded advert, so the game runs until one is ready.
        game.RunUntil(() => AdsManager.IsAdReady(AdKind.Rewarded));

        game.Player.Use(offer);
        game.RunFor(1);
        // Closing the advert after one second counts as not watched: an error is logged and the
        // bed stays locked. The same offer must still work afterwards.
        game.Click(Stage.Find<FullScreenAdvert>()!.CloseButton);
        game.RunFor(0.5);
        game.ExpectError("Rewarded Failed");
        Assert.False(bed.Unlocked);

        game.Player.WatchAdvert(() => game.Player.Use(offer));
        Assert.True(bed.Unlocked);

        bed.Add("Thunder Oak Seed");
        game.Player.WatchAdvert(() => game.Player.Use(bed.GetPlant()!.Require<FinishGrowingByReward>()));
        Assert.False(bed.GetPlant()!.isGrowing);
        Assert.False(game.Shows("Growing"));
    }

    [Fact]
    public void Growth_resumes_where_the_player_left_it()
    {
        using var game = Playthrough.NewGame();
        game.Player.OpenBeds[0].Add("Thunder Oak Seed");
        game.Player.OpenBeds[1].Add("Radish Seed");
        // Waiting for the Radish gives one ripe plant and one part-grown oak, so both kinds of
        // record pass through the restart.
        game.RunUntil(() => !game.Player.OpenBeds[1].GetPlant()!.isGrowing);
        var left = game.Player.OpenBeds[0].GetPlant()!.PlantGrowing.TimeLeft;

        game.QuitAndRestart(away: TimeSpan.FromHours(1));

        // An hour away takes nothing off the remaining time. The tolerance of 2 seconds covers the
        // game time spent in quitting and starting again.
        Assert.Equal(left, game.Player.OpenBeds[0].GetPlant()!.PlantGrowing.TimeLeft, tolerance: 2f);
        Assert.False(game.Player.OpenBeds[1].GetPlant()!.isGrowing);
    }

    [Fact]
    public void Odd_records_cost_only_their_own_bed()
    {
        using var game = Playthrough.NewGame();
        var beds = game.Player.OpenBeds;
        var progress = game.Progress;
        // One record of each odd kind: an unknown plant, no plant, two records for one bed, and a
        // locked bed. The fifth bed has no record at all.
        progress.PlantSlotsData.AddRange(
            new PlantSlotData { Id = beds[0].Id, Unlocked = true, PlantId = "Moonflower" },
            new PlantSlotData { Id = beds[1].Id, Unlocked = true, PlantId = null },
            new PlantSlotData { Id = beds[2].Id, Unlocked = true, PlantId = "Leek" },
            new PlantSlotData { Id = beds[2].Id, Unlocked = true, PlantId = "Turnip" },
            new PlantSlotData { Id = beds[3].Id, Unlocked = false });

        game.Get<IProgressRegistry>().ProgressReaders.ForEach(reader => reader.LoadProgress(progress));

        // The unknown plant is reported once. Its bed stays open but empty, the later of the two
        // records for the third bed wins with Turnip, and the bed without a record keeps its
        // unlocked state.
        Assert.Equal(1, game.ExpectError("'Moonflower' cannot be planted"));
        Assert.Equal([null, null, "Turnip", null, null], beds.Select(bed => bed.Get()?.id));
        Assert.Equal([true, true, true, false, true], beds.Select(bed => bed.Unlocked));
    }

    [Fact]
    public void The_base_survives_a_second_load_of_its_scene_and_fights_on()
    {
        using var game = Playthrough.NewGame();
        game.Player.Lanes[1].Unlock(true);
        game.Player.OpenBeds[0].Add("Radish");
        // A number on screen means that a shot has landed, so combat effects were already in use
        // when the scene is reloaded.
        game.RunUntil(() => Stage.Find<FloatingText>() is not null);

        game.ReloadScene();
        game.RunUntil(() => Stage.Find<FloatingText>() is not null && Stage.Find<PoolableParticle>() is not null);
        // The first lane supplies open beds 0 to 4, so index 5 is the first bed of the second
        // lane. Planting there also shows that the unlocked lane came through the reload.
        game.Player.OpenBeds[5].Add("Leek");
        game.QuitAndRestart();

        Assert.Equal(["Radish", "Leek"], game.Player.OpenBeds.Where(bed => !bed.IsEmpty).Select(bed => bed.Get()!.id));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_at_any_moment_of_a_second_load_keeps_the_base(bool throughTheGame)
    {
        using var game = Playthrough.NewGame();
        var bed = game.Player.OpenBeds[0];
        bed.Add("Radish");

        // Both ways into a reload are tried: through the game's own service and by switching the
        // scene directly.
        if (throughTheGame)
            game.Get<ISceneLoaderService>().RestartScene();
        else
            SceneLoaderBase.SwitchToScene(Stage.ActiveScene.Name, -1f);
        game.RunUntil(() =>
        {
            // The condition has a side effect: each time it is polled it reports a loss of focus,
            // which asks for a save. Saves therefore fall throughout the load, including moments
            // when the old bed is gone and the new one is not yet filled.
            game.Get<IAutoSaveService>().OnApplicationFocusChanged(hasFocus: false);
            return bed.IsDestroyed && game.Get<IGameStateMachine>().IsPlaying;
        });

        // The variable bed still refers to the destroyed object, so the new one is fetched from
        // the player.
        Assert.Equal("Radish", game.Player.OpenBeds[0].Get()?.id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_caller_of_the_factory_may_say_whether_a_plant_is_grown(bool grown)
    {
        using var game = Playthrough.NewGame();

        var plant = game.Get<IPlantFactory>().CreatePlant(grown, "Radish Seed", Vector3.Zero, Quaternion.Identity);

        // The flag decides even though the item is a seed. If the factory returned null, the
        // comparison would fail in both rows.
        Assert.Equal(!grown, plant?.isGrowing);
    }

    [Fact]
    public void Skrimbos_hurry_from_the_burrow_and_slow_down_for_the_lane()
    {
        using var game = Playthrough.NewGame();
        game.RunUntil(() => Stage.Find<MovementAlongPath>() is not null);
        var walker = Stage.Find<MovementAlongPath>()!;
        // The pace is read as soon as the walker appears. Its speed must first rise above that
        // value and then be back at it once the walker has passed the start of the lane.
        var pace = walker.Speed;

        game.RunUntil(() => walker.Speed > pace);
        game.RunUntil(() => walker.Transform.Position.Z > SkrimboGarden.Content.BaseLayout.LaneStart);

        Assert.Equal(pace, walker.Speed, tolerance: 0.001f);
    }
}
