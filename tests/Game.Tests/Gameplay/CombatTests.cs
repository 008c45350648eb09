/*
 * Plays out fights between plants, shots and creatures in a headless Playthrough and checks
 * health, targets, bars and damage numbers. A test gets its game from Playthrough.NewGame, or from
 * QuietGame when stray walkers would disturb it, then puts creatures in with Dummy and fires
 * single shots with Shoot. Nothing moves until the test advances the game through RunFrames,
 * RunFor or RunUntil, so what is asserted depends on how much game time was run before it. Objects
 * are looked up through the static Stage, which is why a game is disposed at the end of its test.
 */
using Engine.UI;
using Game.Scripts.Combat;
using Game.Scripts.Skrimbos;
using Game.Scripts.UI;
using SkrimboGarden.Content;
using SkrimboGarden.Content.Templates;

namespace Game.Tests.Gameplay;

public sealed class CombatTests
{
    /// <summary>
    /// Centre of the first lane's trigger, brought down to ground level, so that a creature placed
    /// here counts as being in that lane.
    /// </summary>
    private static readonly Vector3 InLane = BaseLayout.Lanes[0].Trigger.Center with { Y = 0f };

    /// <summary>
    /// The same fight runs with coarse and fine steps: a frame lasts about 67 ms at 15 frames a
    /// second and about 7 ms at 144, so a shot or walker covers very different distances between
    /// two checks.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(60)]
    [InlineData(144)]
    public void One_Radish_defeats_a_Blip_before_the_lane_ends(int framesPerSecond)
    {
        using var game = Playthrough.NewGame();
        game.FramesPerSecond = framesPerSecond;
        // The Blip is queued before any time passes, so the first Health that turns up on the
        // stage belongs to it.
        game.Get<ISkrimboSpawnerProvider>().Get()!.QueueNextSpawn(game.Player.Catalogue.GetItemConfig("Blip"));
        game.Player.OpenBeds[0].Add("Radish");

        game.RunUntil(() => Stage.Find<Health>() is not null);
        var blip = Stage.Find<Health>()!;
        game.RunUntil(() => blip.IsDestroyed);

        // A defeated Blip ends up in the player's inventory, so the count shows a win and not just
        // that the walker is gone.
        Assert.Equal(1, game.Player.Count("Blip"));
    }

    [Fact]
    public void A_shot_catches_a_runner_that_outpaces_the_hit_distance_and_is_then_used_again()
    {
        using var game = QuietGame();
        game.FramesPerSecond = 15;
        var runner = Dummy(game, Vector3.Zero, 100f);
        var shot = Shoot(game, runner);

        for (var frame = 0; frame < 15; frame++)
        {
            // Half a metre a frame at 15 frames a second is 7.5 metres a second, kept up for one
            // second while the shot gives chase.
            runner.Transform.Position += Vector3.Right * 0.5f;
            game.RunFrames();
        }

        Assert.Equal(90f, runner.CurrentHealth);
        // Getting the very same object back shows that the first shot had returned to its pool
        // after the hit. A count of health alone would not show that.
        Assert.Same(shot, Shoot(game, runner));
    }

    [Fact]
    public void Of_two_shots_on_their_way_only_the_one_that_kills_counts()
    {
        using var game = QuietGame();
        // Five points against shots of ten: the first hit leaves -5, as health is not clamped at
        // zero, and the second shot finds its target gone.
        var target = Dummy(game, Vector3.Zero, 5f);
        var (deaths, lost) = (0, 0);
        target.OnDeath += () => deaths++;
        Shoot(game, target);
        Shoot(game, target).OnTargetLost += _ => lost++;

        // Both shots must have left the stage before the extra hit of 1. That hit lands on a
        // defeated creature and has to change neither its health nor the death count.
        game.RunUntil(() => Stage.Find<Projectile>() is null);
        target.TakeDamage(1f);

        Assert.Equal((1, 1, -5f), (deaths, lost, target.CurrentHealth));
        Assert.Equal(0f, Stage.Find<EnemyHpCanvas>()!.Slider.Value);
        // Just the killing hit makes a number; the lost shot and the late hit add none.
        Assert.Equal("10", Assert.Single(Stage.FindAll<FloatingText>()).Text.Value);
        game.RunUntil(() => Stage.Find<FloatingText>() is null && Stage.Find<PoolableParticle>() is null, seconds: 2);
    }

    [Fact]
    public void The_numbers_off_a_creature_at_the_foot_of_the_screen_never_show_over_the_hud()
    {
        using var game = QuietGame();
        var camera = Camera.Main!;
        // Five per cent up from the bottom edge and 5 metres deep. The point is then dropped to
        // the ground, so the creature stands low in the picture, where the HUD lies.
        var foot = camera.ScreenToWorld(new Vector3(Screen.Width / 2f, Screen.Height * 0.05f, 5f));
        var target = Dummy(game, foot with { Y = 0f }, 1000f);

        // One hit for each way that a number flies off; kept above the HUD, they would lie in one row and run together.
        var (flights, shown, lowestShown) = (0, 0, float.MaxValue);
        for (var hit = 0; hit < 6; hit++)
        {
            target.TakeDamage(1f);
            game.RunFrames(3);
            foreach (var flight in Stage.FindAll<FloatingTextFlight>())
            {
                flights++;
                // A number with no CanvasGroup, or with one at zero alpha, counts as a flight but
                // not as shown.
                if (flight.SceneObject.GetInChildren<CanvasGroup>() is not { Alpha: > 0f })
                    continue;
                shown++;
                lowestShown = MathF.Min(lowestShown, camera.WorldToScreen(flight.Transform.Position).Y);
            }
        }

        // The upper bound of flights - 1 demands at least one hidden sample, and it also fails
        // when no number flew at all, since the range would then be 0 to -1.
        Assert.InRange(shown, 0, flights - 1);
        // Numbers that do show must stay in the upper four fifths of the screen. The starting
        // value of float.MaxValue lets this pass when none was visible.
        Assert.InRange(lowestShown, Screen.Height * 0.2f, float.MaxValue);
    }

    [Fact]
    public void A_lane_shoots_at_whoever_came_first_until_it_dies_or_leaves()
    {
        using var game = QuietGame();
        var beds = game.Player.OpenBeds;
        beds[0].Add("Radish");
        // Dummy runs the game for a moment after each creature, so the three enter the lane one
        // after another and their index is their order of arrival.
        Health[] queue = [.. Enumerable.Range(0, 3).Select(_ => Dummy(game, InLane, 1000f))];
        beds[1].Add("Radish Seed");
        // Reads the plants afresh on each call, so the asserts below see the current targets and
        // not a copy.
        Health?[] Targets() => [.. beds.Take(2).Select(bed => bed.GetPlant()!.Attack.Target)];

        game.RunFor(3);
        Assert.Equal([queue[0], queue[0]], Targets());
        // The plant from the seed shares the lane's target but does not attack yet, so the damage
        // checked next comes from the Radish.
        Assert.False(beds[1].GetPlant()!.Attack.IsAttacking);
        Assert.True(queue[0].CurrentHealth < 1000f && queue[1].CurrentHealth == 1000f);

        // No frame is run between this blow and the next assert: the lane has to pass to the next
        // creature within the call that kills the first.
        queue[0].TakeDamage(1000f);
        Assert.Equal([queue[1], queue[1]], Targets());

        // Moving away raises no death, so the lane needs a little game time to notice that the
        // creature has left.
        queue[1].Transform.Position = Vector3.Zero;
        game.RunFor(0.1);
        Assert.Equal([queue[2], queue[2]], Targets());

        queue[2].TakeDamage(1000f);
        Assert.Equal([null, null], Targets());
    }

    [Fact]
    public void Only_the_bars_of_walkers_near_the_gardener_show()
    {
        using var game = QuietGame();
        Vector3[] places = [new(0, 0, -5.2f), new(4, 0, -5), new(0, 0, -60)];
        Health[] creatures = [.. places.Select(place => Dummy(game, place, 10f))];

        // Polls until the first two bars are fully visible and the one at -60 is fully hidden, all
        // at the same moment.
        game.RunUntil(() => Alphas() is [1f, 1f, 0f], seconds: 3);

        float[] Alphas() =>
        [
            .. creatures.Select(creature =>
                creature.SceneObject.GetInChildren<EnemyHpCanvas>()!.Content.Require<CanvasGroup>().Alpha),
        ];
    }

    // Where a creature's head is near the camera, as a share of the screen's width and height and metres from the camera.
    public static TheoryData<string, float, float, float> NearTheCamera => new()
    {
        { "in the middle", 0.5f, 0.45f, 6f }, { "at the foot of the screen", 0.5f, 0.02f, 4f },
        { "just above the hotbar", 0.5f, 0.12f, 3f }, { "against the left edge", 0.01f, 0.4f, 4f },
        { "against the right edge", 0.99f, 0.4f, 4f }, { "in a bottom corner", 0.97f, 0.05f, 3f },
    };

    /// <summary>
    /// Each row gives a point of the screen and a depth. The text in the row names the case in the
    /// failure message and also picks out the row that must end up visible.
    /// </summary>
    [Theory]
    [MemberData(nameof(NearTheCamera))]
    public void A_bar_near_the_camera_shows_whole_and_above_the_hotbar_or_not_at_all(string where, float x, float y, float depth)
    {
        using var game = QuietGame();
        var camera = Camera.Main!;
        // The bar over its head lies at that point of the screen.
        var head = camera.ScreenToWorld(new Vector3(Screen.Width * x, Screen.Height * y, depth));
        // The root goes 1.5 metres below the chosen point, the height at which Dummy mounts the
        // bar, so the bar itself lands on that point.
        var bar = Dummy(game, head + Vector3.Down * 1.5f, 10f).SceneObject.GetInChildren<EnemyHpCanvas>()!;
        // Highest top edge among the slots in screen pixels. The bar has to stay above it.
        var hotbar = Stage.Find<HotbarView>()!.SlotsView.Max(slot => slot.Transform is RectTransform rect ? rect.LocalToScreen(rect.Rect.Max).Y : 0f);
        var group = bar.Content.Require<CanvasGroup>();

        // Checked on each of the 40 frames and not just at the end, so a bar that shows for one
        // frame while partly off the screen fails too.
        for (var frame = 0; frame < 40; frame++)
        {
            game.RunFrames();
            var corners = Corners(bar.Content);
            var whole = corners.All(corner => corner.X >= 0f && corner.X <= Screen.Width && corner.Y > hotbar && corner.Y <= Screen.Height);
            Assert.True(group.Alpha == 0f || whole, $"The bar {where} shows at {string.Join(", ", corners)} with the hotbar's top at {hotbar}.");
        }

        // A bar that stayed hidden everywhere would pass the loop, so the easy position has to end
        // fully visible.
        if (where == "in the middle")
            Assert.Equal(1f, group.Alpha);

        static Vector2[] Corners(RectTransform rect) =>
        [
            rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max),
            rect.LocalToScreen(new(rect.Rect.Min.X, rect.Rect.Max.Y)), rect.LocalToScreen(new(rect.Rect.Max.X, rect.Rect.Min.Y)),
        ];
    }

    private static Playthrough QuietGame()
    {
        var game = Playthrough.NewGame();
        // Spawning stops before the walkers are cleared, so that no new one takes their place.
        game.Get<ISkrimboSpawnerProvider>().Get()!.Enabled = false;
        Stage.FindAll<Health>().ForEach(walker => walker.SceneObject.Destroy());
        return game;
    }

    /// <summary>A creature that stands still, and stays when it is defeated.</summary>
    private static Health Dummy(Playthrough game, Vector3 place, float hitPoints)
    {
        var template = new Template(() =>
        {
            var root = new SceneObject("Dummy");
            root.Add(new SphereCollider { IsTrigger = true });
            HealthBar.AddTo(root, root.Add<Health>(), height: 1.5f);
            return root;
        });
        var health = Container.Application.Create(template, Placement.At(place)).Require<Health>();
        // Hit points are set once the container has built the object. The short run afterwards
        // lets the triggers around it register the creature before a test goes on.
        health.Setup(hitPoints);
        game.RunFor(0.1);
        return health;
    }

    /// <summary>
    /// Starts 5 metres behind the origin with 10 damage and runs no frame, so the caller gets the
    /// shot while it is still on its way.
    /// </summary>
    private static Projectile Shoot(Playthrough game, Health target) =>
        game.Get<IProjectileFactory>().CreateProjectile(Vector3.Back * 5f, Quaternion.Identity, target, 10f);
}
