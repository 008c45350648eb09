/*
 * Checks how Skrimbos are chosen and how they walk. Some tests run a whole playthrough and watch
 * the walkers on the stage; others build a SpawnLottery with a config of their own and call Draw
 * directly, with chances set to certainty or outweighed by many draws. Both work on the same
 * player, whose beds, lanes and catalogue they change first. xUnit makes a new instance for each
 * test, so no test sees another's garden.
 */
using Game.Scripts.Collection;
using Game.Scripts.Combat;
using Game.Scripts.Lanes;
using Game.Scripts.Skrimbos;
using SkrimboGarden.Content;
using SkrimboGarden.Content.Templates;

namespace Game.Tests.Gameplay;

public sealed class SpawnerTests : IDisposable
{
    private readonly Playthrough _game = Playthrough.NewGame();

    private SkrimboSpawner Spawner => _game.Get<ISkrimboSpawnerProvider>().Get()!;

    public void Dispose() => _game.Dispose();

    // Every open lane's Skrimbo comes out of the one burrow in the same frame: they part on its threshold, so that
    // neither they nor their bars heap up.
    [Fact]
    public void A_wave_parts_as_it_leaves_the_burrow()
    {
        _game.FillBase();
        // Stays at its maximum while fewer than two walkers are in the strip, which would pass the
        // distance check by itself; the count in waves shows that a full wave was measured.
        var nearest = float.MaxValue;
        var waves = 0;
        for (var frame = 0; frame < 60 * 14; frame++)
        {
            _game.RunFrames();
            // Height is dropped so that only the gap on the ground counts.
            var walkers = Stage.FindAll<MovementAlongPath>()
                .Select(walker => walker.Transform.Position with { Y = 0f })
                .Where(place => place.Z > BaseLayout.Burrow.Position.Z + 0.5f && place.Z < BaseLayout.LaneStart)
                .ToList();
            waves = Math.Max(waves, walkers.Count);
            for (var i = 0; i < walkers.Count; i++)
            {
                for (var j = i + 1; j < walkers.Count; j++)
                    nearest = MathF.Min(nearest, Vector3.Distance(walkers[i], walkers[j]));
            }
        }

        Assert.Equal(BaseLayout.Lanes.Count, waves);
        Assert.True(nearest > 1.4f, $"Two Skrimbos came out {nearest:F2} apart.");
    }

    [Fact]
    public void More_plants_and_more_lanes_bring_rarer_Skrimbos()
    {
        var lottery = NewLottery(new());
        // The lottery is made once and drawn from after each change, so the results show that it
        // reads plants and lanes at each draw. Two hundred draws make it unlikely that a possible
        // rarity is missed.
        Rarity[] Drawn() =>
            [.. Enumerable.Range(0, 200).Select(_ => lottery.Draw(1).Definition!.SkrimboProperties!.Rarity).Distinct().Order()];

        _game.Player.OpenBeds[..2].ForEach(bed => bed.Add("Radish"));
        Assert.Equal([Rarity.Common], Drawn());

        _game.Player.OpenBeds[2].Add("Radish");
        _game.Player.Lanes[..3].ForEach(lane => lane.Unlock(true));
        Assert.Equal([Rarity.Common, Rarity.Rare], Drawn());

        _game.Player.Lanes[3].Unlock(true);
        Assert.Equal([Rarity.Common, Rarity.Rare, Rarity.Epic], Drawn());
    }

    [Fact]
    public void The_guarantees_fall_due_on_their_periods_and_never_together()
    {
        var lottery = NewLottery(
            new() { DiamondChance = 0, GoldenChance = 100, DiamondGuaranteedEvery = 4, LegendaryGuaranteedEvery = 3 });

        var drawn = Enumerable.Range(0, 5).Select(spawned => lottery.Draw(spawned).Definition!.SkrimboProperties!).ToList();

        // Number 0 is no guarantee, though both periods divide it: Legendary comes at 3, and
        // Diamond at 4, where it overrides the otherwise certain gold.
        Assert.Equal([3], drawn.Index().Where(one => one.Item.Rarity == Rarity.Legendary).Select(one => one.Index));
        Assert.Equal([.. Enumerable.Repeat(Modification.Gold, 4), Modification.Diamond], drawn.Select(one => one.Modification));
        var tuning = SpawnerTemplate.Tuning;
        // Periods without a common divisor first meet at their product: 3 and 4 at 12, whereas 4
        // and 6 would meet at 12 and not at 24.
        Assert.Equal(1, BigInteger.GreatestCommonDivisor(tuning.DiamondGuaranteedEvery, tuning.LegendaryGuaranteedEvery));
    }

    [Fact]
    public void A_variant_that_the_catalogue_lacks_walks_as_its_plain_kind()
    {
        _game.Player.Catalogue.ItemsConfigs.RemoveAll(item => item.SkrimboProperties?.Modification == Modification.Gold);

        var (definition, modification) = NewLottery(new() { DiamondChance = 0, GoldenChance = 100 }).Draw(1);

        // The definition falls back to the plain kind, but the drawn modification is still handed
        // back as Gold.
        Assert.Equal((Modification.None, Modification.Gold), (definition!.SkrimboProperties!.Modification, modification));
    }

    [Fact]
    public void A_new_lane_gets_its_first_Skrimbo_after_a_second_and_one_that_escapes_leaves_nothing()
    {
        // Waiting out one spawn gives the measurement of the next a known start.
        NextWalker();
        _game.Player.Lanes[1].Unlock(true);
        var opened = Time.Scaled;

        var walker = NextWalker();
        Assert.Equal(1, Time.Scaled - opened, tolerance: 0.05);
        Assert.True(_game.Shows($"{Spawner.Current}/{Spawner.SpawnConfig.DiamondGuaranteedEvery}"));

        _game.RunUntil(() => walker.IsDestroyed);
        Assert.InRange(Vector3.Distance(_game.Player.Lanes[1].PathPoints[^1].Position, walker.Transform.Position), 0f, 0.1f);
        Assert.Empty(_game.Player.Owned(ItemType.SlotSkrimbo));
    }

    [Fact]
    public void A_queued_Skrimbo_comes_next_and_its_defeat_gives_it_and_its_kind()
    {
        // A plant in the queue must not hold up the Skrimbo behind it.
        Spawner.QueueNextSpawn(_game.Player.Catalogue.GetItemConfig("Radish"));
        Spawner.QueueNextSpawn(_game.Player.Catalogue.GetItemConfig("Diamond Zizzle"));
        var walker = NextWalker();
        _game.RunFrames(2);

        walker.TakeDamage(walker.MaxHealth);
        // The second blow falls on a Skrimbo already beaten and must not give it twice.
        walker.TakeDamage(walker.MaxHealth);
        _game.RunFrames();

        Assert.True(walker.IsDestroyed);
        Assert.Equal(1, _game.Player.Count("Diamond Zizzle"));
        Assert.Equal(["Zizzle"], _game.Progress.WikiData.UnlockedSkrimbos);
        Assert.False(_game.Get<IWikiService>().IsSkrimboUnlocked("Diamond Zizzle"));
    }

    private SpawnLottery NewLottery(SkrimboSpawnConfig config) =>
        new(config, _game.Get<IPlantLinesProvider>(), _game.Player.Catalogue);

    /// <summary>
    /// The walkers and the counter are noted before the wait, so that the newcomer is what remains.
    /// Single throws if the wait brings more than one.
    /// </summary>
    private Health NextWalker()
    {
        var known = Stage.FindAll<Health>();
        var spawned = Spawner.Current;
        _game.RunUntil(() => Spawner.Current > spawned);
        return Stage.FindAll<Health>().Except(known).Single();
    }
}
