/*
 * Builds small worlds in a GameDriver, runs them for simulated time and compares where bodies end
 * up with worked-out positions. Moving capsules come from Runner.At; the Runner notes its body's
 * position at the start of every physics step, so an index into Trail is a step number. The
 * expected paths rest on a step of 0.02 s: a run of 10 covers 0.2 per step. A test opens its game
 * before it makes props or runners, since those are created without naming a game.
 */
namespace Engine.Tests;

public class BodyTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(6f)]
    [InlineData(60f)]
    public void A_capsule_lands_without_sinking_or_bouncing(float height)
    {
        using var game = GameDriver.Empty();
        Props.Ground();
        var runner = Runner.At(new(31, height, -17));

        game.RunFor(3);

        // Everything after the fall must stay within 0.015 of the ground, so sinking and bouncing
        // both fail. From 60 up, at 30 per second squared, the capsule lands after sqrt(2 * 60 /
        // 30) = 2 s, inside the 3 s run. NotEmpty is needed because Assert.All passes on an empty
        // list.
        var landed = runner.Trail.SkipWhile(point => point.Y > 0.01f).ToList();
        Assert.NotEmpty(landed);
        Assert.All(landed, point => Near(new(31, 0, -17), point, 0.015f));
    }

    [Fact]
    public void A_capsule_runs_over_the_seams_of_a_floor_at_an_even_pace()
    {
        using var game = GameDriver.Empty();
        // The boxes are 2 wide and stand edge to edge from x = -1 to 39 with their tops at 0, so
        // the 30 units run in 3 s never leave the floor.
        for (var i = 0; i < 20; i++)
            Props.Box(new(i * 2, -0.5f, 0), new(2, 1, 10));
        var runner = Runner.At(Vector3.Zero, run: new(10, 0, 0));

        game.RunFor(3);

        Assert.All(runner.Trail, (point, step) => Near(new(step * 0.2f, 0, 0), point, 0.02f));
    }

    [Fact]
    public void A_capsule_slides_along_a_wall_of_many_pieces_and_falls_freely_against_it()
    {
        using var game = GameDriver.Empty();
        Props.Ground();
        for (var i = 0; i < 20; i++)
            Props.Box(new(i * 2, 5, 1), new(2, 10, 0.2f));
        var runner = Runner.At(new(0, 3, 0), run: new(7, 0, 7));

        game.RunFor(3);

        // The wall's near face is at 1 - 0.1 = 0.9, so a radius of 0.4 holds the capsule at z =
        // 0.5, reached within four steps of 0.14. Skip restarts the index, hence step + 5, and
        // passing point.Y back leaves height unchecked here.
        Assert.All(runner.Trail.Skip(5), (point, step) => Near(new((step + 5) * 0.14f, point.Y, 0.5f), point, 0.02f));
        // A free fall of 3 takes sqrt(2 * 3 / 30) = 0.45 s, about 23 steps; drag from the wall
        // would make it late.
        Assert.All(runner.Trail.Skip(25), point => Assert.Equal(0f, point.Y, 0.02f));
    }

    [Fact]
    public void A_capsule_steps_onto_a_kerb_without_being_flung_up()
    {
        using var game = GameDriver.Empty();
        Props.Ground();
        Props.Box(new(22, 0.1f, 0), new(40, 0.2f, 10));
        var runner = Runner.At(Vector3.Zero, run: new(10, 0, 0));

        game.RunFor(1);

        Assert.InRange(runner.Trail[^1].X, 9f, 10f);
        Assert.Equal(0.2f, runner.Trail.Max(point => point.Y), 0.02f);
    }

    [Fact]
    public void A_capsule_pressed_into_a_corner_stands_still()
    {
        using var game = GameDriver.Empty();
        Props.Ground();
        Props.Box(new(0, 1, 3), new(20, 4, 0.1f), yaw: 30);
        Props.Box(new(0, 1, 3), new(20, 4, 0.1f), yaw: -30);
        var runner = Runner.At(new(0.5f, 0, 0), run: new(0, 0, 10));

        game.RunFor(3);

        // The walls cross at z = 3, each turned 30 degrees. Keeping 0.4 + 0.05 from both centre
        // planes stops the capsule 0.45 / cos 30 = 0.52 short of the crossing.
        Near(new(0, 0, 2.48f), runner.Trail[^1], 0.03f);
        Assert.All(runner.Trail.Skip(50), point => Near(runner.Trail[^1], point, 0.003f));
    }

    [Fact]
    public void A_body_is_shown_moving_evenly_at_any_frame_rate_and_jumps_when_its_transform_is_moved()
    {
        using var game = GameDriver.Empty();
        game.FramesPerSecond = 144;
        Props.Ground();
        var shown = Runner.At(Vector3.Zero, run: new(5, 0, 0)).Transform;
        game.RunFor(0.2);

        for (var frame = 0; frame < 20; frame++)
        {
            var before = shown.Position.X;
            game.RunFrames();
            // With 144 frames to 50 steps a second, many frames hold no step. Unless positions are
            // blended between steps, a frame would show a move of 0 or 0.1 instead of 0.035.
            Assert.Equal(5f / 144, shown.Position.X - before, 1e-3f);
        }

        for (var z = 10; z <= 60; z += 10)
        {
            shown.Position = new(0, 0, z);
            game.RunFrames();
            Assert.Equal(z, shown.Position.Z, 1e-3f);
        }
    }

    [Fact]
    public void A_compound_body_rests_on_its_scaled_child_until_locked_or_left_without_a_floor()
    {
        using var game = GameDriver.Empty();
        var ground = Props.Ground();
        var body = new SceneObject("Crate", new Transform { LocalPosition = new(0, 5, 0) }).Add<PhysicsBody>();
        var part = body.SceneObject.AddChild("Part", new Vector3(0, -1, 0)).Add<BoxCollider>();
        part.Transform.LocalScale = new(4, 2, 4);

        game.RunFor(2);
        // The part's centre hangs 1 below the body and its scaled half height is 1, so the body
        // rests at 2.
        Near(new(0, 2, 0), body.Position, 0.03f);

        // As a trigger the ground no longer carries anything, so only the lock can hold the body
        // at 2.
        ground.IsTrigger = true;
        body.Locks = MotionLocks.PositionY;
        game.RunFor(1);
        Near(new(0, 2, 0), body.Position, 0.03f);

        body.Locks = MotionLocks.None;
        game.RunUntil(() => body.Position.Y < -5);

        body.IsKinematic = true;
        var stopped = body.Transform.Position;
        game.RunFor(1);
        Assert.Equal(stopped, body.Transform.Position);
    }

    [Fact]
    public void An_obstacle_moved_by_its_transform_shoves_a_body_aside()
    {
        using var game = GameDriver.Empty();
        Props.Ground();
        var plough = Props.Box(new(-2, 1, 0), new(1, 2, 4)).Transform;
        var runner = Runner.At(Vector3.Zero);

        for (var frame = 0; frame < 120; frame++)
        {
            plough.Position += new Vector3(2f / 60, 0, 0);
            game.RunFrames();
        }

        // The plough's front starts at -1.5 and moves 120 * 2 / 60 = 4, to 2.5; the capsule's
        // radius of 0.4 puts its centre at 2.9.
        Near(new(2.9f, 0, 0), runner.Trail[^1], 0.25f);
    }

    [Fact]
    public async Task Games_side_by_side_repeat_each_other_exactly()
    {
        var trails = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
        {
            using var game = GameDriver.Empty();
            Props.Ground();
            for (var i = 1; i < 30; i++)
                Props.Ball(new(i, 0.5f, i % 3 * 0.4f - 0.3f)).SceneObject.Add(new PhysicsBody { IsKinematic = i % 4 == 0 });
            var runner = Runner.At(Vector3.Zero, run: new(8, 0, 0));
            game.RunFor(3);
            return runner.Trail;
        })));

        // Positions are compared without a tolerance, so state leaking between the parallel games,
        // or an order that depends on threads, shows up as a differing trail.
        Assert.All(trails, trail => Assert.Equal(trails[0], trail));
    }

    [Fact]
    public void A_busy_scene_allocates_nothing()
    {
        using var game = GameDriver.Empty();
        Props.Ground();
        for (var i = 0; i < 250; i++)
            Props.Box(new(i % 16 * 5 - 40, 0.5f, i / 16 * 5 - 40), new(3, 1, 3), trigger: i % 2 == 0);
        var walkers = Enumerable.Range(0, 60).Select(i => Props.Ball(new(i - 30, 1, -40 + i % 7)).Transform).ToArray();
        Runner.At(new(2.5f, 0, -30), run: new(0, 0, 3));
        var found = new Collider[32];

        // Two full 300-frame cycles come first, so that whatever grows on first use has grown.
        // Walkers go 7.5 out and back in a cycle, so the measured one repeats the same ground.
        Play(600);
        Assert.Equal(0, Allocations.Of(() => Play(300)));

        void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                foreach (var walker in walkers)
                    walker.Position += new Vector3(0, 0, frame % 300 < 150 ? 0.05f : -0.05f);
                game.RunFrames();
                Physics.FindInSphere(Vector3.Zero, 3, LayerMask.All, found);
                Physics.CastRay(new Ray(Vector3.Up, Vector3.Down), 5, LayerMask.All, out _);
            }
        }
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it was {actual}.");

    /// <summary>
    /// Driven like a player's character: its velocity and rotation written at every step, under its own gravity.
    /// </summary>
    private sealed class Runner(PhysicsBody body, Vector3 run) : Component
    {
        public List<Vector3> Trail { get; } = new(2000);

        public static Runner At(Vector3 position, Vector3 run = default)
        {
            var root = new SceneObject("Runner", new Transform { LocalPosition = position });
            root.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new(0, 0.9f, 0) });
            var body = root.Add(new PhysicsBody { HasGravity = false, Friction = 0f, Locks = MotionLocks.Rotation });
            return root.Add(new Runner(body, run));
        }

        protected internal override void OnPhysicsStep()
        {
            Trail.Add(body.Position);
            // X and Z are overwritten while Y carries on from what the last step left, less 30 *
            // 0.02 = 0.6. Writing Y afresh would wipe out the speed of the fall.
            body.Velocity = run with { Y = body.Velocity.Y - 30f * Time.Delta };
            // A zero run gives no direction to look in, so a standing runner keeps its rotation.
            if (run != Vector3.Zero)
                body.Rotation = Quaternion.Slerp(body.Rotation, Quaternion.Looking(run), 0.3f);
        }
    }
}
