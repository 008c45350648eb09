/*
 * Checks how virtual cameras place the main camera and how an orbit moves about its target. Each
 * test starts an empty game, builds its scene objects in it, changes a setting, runs frames and
 * then reads transforms. The director and the orbit act only as frames run, so a value set between
 * runs shows in the next one. The orbit tests share one helper, which gives them a target at the
 * origin, and take their walls and ground from Props.
 */
namespace Engine.Tests;

public class VirtualCameraTests
{
    [Fact]
    public void The_director_cuts_to_the_first_camera_and_blends_to_a_better_one()
    {
        using var game = GameDriver.Empty();
        var main = new SceneObject("Main");
        var camera = main.Add<Camera>();
        var director = main.Add<CameraDirector>();
        var first = new SceneObject("First", new Transform { LocalPosition = new(10, 0, 0) }).Add<VirtualCamera>();
        var second = new SceneObject("Second").Add(new VirtualCamera { Priority = 5, FieldOfView = 40 });
        var changes = new List<(VirtualCamera, VirtualCamera?, bool)>();
        director.CameraActivated += (live, previous) => changes.Add((live, previous, director.IsBlending));

        // Nothing is live before this frame, so the director cuts and X is 10 at once. Second
        // exists already, but its priority of 5 ranks below the default that First has.
        game.RunFrames();
        Assert.Equal(10f, main.Transform.Position.X);

        second.Priority = 20;
        // Half a second is the middle of the blend: X is halfway from 10 to 0, and the field of
        // view halfway from the default 60 to 40.
        game.RunFor(0.5);
        Assert.Equal(5f, main.Transform.Position.X, 0.01f);
        Assert.Equal(50f, camera.FieldOfView, 0.01f);

        game.RunUntil(() => !director.IsBlending, seconds: 0.6);
        Assert.Equal(Vector3.Zero, main.Transform.Position);
        // The first cut has no previous camera, hence the null. In the second entry the director
        // already counts as blending when the event is raised.
        Assert.Equal([(first, null, false), (second, first, true)], changes);
    }

    // What is placed by the view sees the camera where this frame draws it from; the late step still sees where it was.
    [Fact]
    public void The_step_after_the_cameras_sees_the_camera_of_the_frame_drawn()
    {
        using var game = GameDriver.Empty();
        var main = new SceneObject("Main");
        main.Add<Camera>();
        main.Add<CameraDirector>();
        var viewpoint = new SceneObject("Viewpoint").Add<VirtualCamera>();
        var watcher = new SceneObject("Watcher").Add(new CameraWatcher(main.Transform));
        // Settles the camera at the origin first, so that the old X of 0 and the new one of 4 can
        // be told apart within the single frame after the move.
        game.RunFrames();

        viewpoint.Transform.Position = new Vector3(4f, 0f, 0f);
        game.RunFrames();

        Assert.Equal((0f, 4f), (watcher.Late.X, watcher.Placed.X));
        Assert.Equal(main.Transform.Position, watcher.Placed);
    }

    // Beyond the distance at which it is largest a label shrinks as anything does, and nearer it keeps that size on the
    // screen, however close to the camera it comes.
    [Theory]
    [InlineData(20f, 1f)]
    [InlineData(5f, 0.5f)]
    [InlineData(0.5f, 0.05f)]
    public void A_label_that_grows_no_larger_keeps_its_size_on_the_screen_up_to_the_camera(float depth, float scale)
    {
        using var game = GameDriver.Empty();
        new SceneObject("Main").Add<Camera>();
        // The expected scale is depth / LargestAt, capped at 1: 5 / 10 gives 0.5, while 20 / 10
        // stays at 1.
        var label = new SceneObject("Label", new Transform { LocalPosition = new(0, 0, depth) }).Add(new UI.GrowsNoLarger { LargestAt = 10f });

        game.RunFrames();
        Assert.Equal(scale, label.Transform.LocalScale.X, 1e-4f);
    }

    [Fact]
    public void The_orbit_passes_through_its_rings_in_the_frame_of_its_target_and_recentres()
    {
        using var game = GameDriver.Empty();
        var orbit = Orbit();
        // The roll tips the target's up away from the world's, so an orbit reckoned in world axes
        // would fail the checks below.
        orbit.Target.SetPose(new(1, 2, 3), Quaternion.Euler(0, 90, 90));

        // The vertical value runs from 0 to 1, so -3 is held at the bottom ring. A horizontal 450
        // is one whole turn and 90 degrees more, which puts the eye on the target's own -X side.
        foreach (var (value, ring) in new[] { (-3f, orbit.Bottom), (0.5f, orbit.Middle), (1f, orbit.Top) })
        {
            (orbit.Horizontal.Value, orbit.Vertical.Value) = (450, value);
            game.RunFrames();
            var local = orbit.Target.ToLocalPoint(orbit.Transform.Position);
            Assert.Equal(0f, Vector3.Distance(new(-ring.Radius, ring.Height, 0), local), 1e-3f);
            // Right at a right angle to the target's up means that the view is level as the target
            // sees it.
            Assert.Equal(0f, Vector3.Dot(orbit.Transform.Right, orbit.Target.Up), 1e-3f);
        }

        orbit.IsRecentring = true;
        game.RunUntil(() => orbit.Horizontal.Value < 1f);
    }

    [Fact]
    public void The_orbit_stays_out_of_the_ground_and_in_front_of_walls_and_backs_out_gently()
    {
        using var game = GameDriver.Empty();
        Props.Ground();
        // The bottom ring asks for an eye 3 below the target, so what keeps it above Y 0 is the
        // ground.
        var orbit = Orbit();
        (orbit.Bottom, orbit.Vertical.Value, orbit.Obstacles) = (new OrbitRing(-3, 6), 0, LayerMask.All);
        game.RunFrames();
        Assert.True(orbit.Transform.Position.Y > orbit.Clearance - 0.01f);

        orbit.Vertical.Value = 0.5f;
        // The wall is 1 thick about Z -4, so its near face is at -3.5 and the eye stops Clearance
        // in front of that.
        var wall = Props.Box(new(0, 0, -4), new(20, 20, 1));
        game.RunFrames();
        Assert.Equal(-3.5f + orbit.Clearance, orbit.Transform.Position.Z, 0.01f);

        // A trigger is no obstacle. The eye is free to go back at once, yet one frame later it has
        // barely left the wall, and it gets the full distance only over the following seconds.
        wall.IsTrigger = true;
        game.RunFrames();
        Assert.InRange(orbit.Transform.Position.Z, -4f, -3.25f);
        game.RunUntil(() => orbit.Transform.Position.Z < -6.99f, seconds: 3);

        // A wall at the target's back leaves no room behind it: the camera looks down from above its head, leaning the
        // way the orbit faces, so that there is still an ahead to steer by.
        Props.Box(new(0, 0, -1.2f), new(20, 20, 1));
        game.RunFrames();
        // The eye is straight above the target. Forward.Y below -0.95 keeps the view within about
        // 18 degrees of straight down, and Forward.Z above 0.15 keeps it at least 8 degrees off,
        // so both bounds can hold together.
        Assert.Equal(0f, new Vector2(orbit.Transform.Position.X, orbit.Transform.Position.Z).Length(), 0.01f);
        Assert.True(orbit.Transform.Position.Y > orbit.AimHeight && orbit.Transform.Forward.Y < -0.95f);
        Assert.True(orbit.Transform.Forward.Z > 0.15f, $"It looks {orbit.Transform.Forward}.");
    }

    [Fact]
    public void An_orbit_that_wants_room_rises_over_a_low_wall_rather_than_come_close_and_sinks_again_once_it_is_gone()
    {
        using var game = GameDriver.Empty();
        Props.Ground();
        var orbit = Orbit();
        (orbit.Vertical.Value, orbit.WantedRoom, orbit.Obstacles) = (0.5f, 5f, LayerMask.All);
        // The wall's top is at Y 3 and its near face at Z -2. Stopping in front of it would leave
        // less than the wanted room of 5, so the eye has to climb.
        var wall = Props.Box(new(0, 0, -2.5f), new(20, 6, 1));
        game.RunFor(seconds: 1);

        var eye = orbit.Transform.Position;
        Assert.True(eye.Y > 6f, $"The camera stays low at {eye}.");
        Assert.True(Vector3.Distance(eye, orbit.Target.Position + Vector3.UnitY * orbit.SightHeight) > 5f, $"It came in to {eye}.");
        // Nine tenths of the clearance leaves a margin for an eye that rests at exactly that
        // distance from a collider.
        Assert.Equal(0, Physics.FindInSphere(eye, orbit.Clearance * 0.9f, LayerMask.All, new Collider[1]));

        wall.IsTrigger = true;
        game.RunFor(seconds: 3);
        Assert.Equal(0f, Vector3.Distance(new(0, orbit.Middle.Height, -orbit.Middle.Radius), orbit.Transform.Position), 0.05f);
    }

    private static OrbitCamera Orbit() =>
        new SceneObject("Orbit").Add(new OrbitCamera { Target = new SceneObject("Target").Transform });
}
