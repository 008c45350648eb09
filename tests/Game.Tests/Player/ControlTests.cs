/*
 * Drives the game by simulated keys and mouse drags and checks how the gardener runs, jumps, turns
 * the camera and uses things. Each test opens its own game in a using declaration, gives input,
 * lets game time run and then reads the state. A key needs a Run call before its effect can be
 * read, while a drag is told how many frames it takes. The gravity test works on a bare body in an
 * empty game instead.
 */
using Game.Scripts.Interaction;
using Game.Scripts.Player;
using QOR;

namespace Game.Tests;

public sealed class ControlTests
{
    private static Transform Gardener => Stage.Find<Character>()!.Transform;

    [Theory]
    [InlineData(false, 7f)]
    [InlineData(true, 11.5f)]
    public void The_gardener_runs_the_way_the_camera_looks_and_stops_at_once(bool sprints, float speed)
    {
        using var game = Playthrough.NewGame();
        var body = Gardener.Require<PhysicsBody>();
        if (sprints)
            game.Hold(Key.LeftShift);

        game.Hold(Key.W);
        game.RunFor(0.15);
        // The camera looks along negative Z at the start, so running forward at 7 reads as -7.
        Assert.Equal(-speed, body.Velocity.Z, 0.1f);

        game.Release(Key.W);
        game.RunFor(0.05);
        Assert.Equal(0f, body.Velocity.Length(), 0.1f);
    }

    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(3, 4.6f)]
    [InlineData(5, 4.6f)]
    public void There_is_one_jump_from_the_ground_and_two_in_the_air(int presses, float height)
    {
        using var game = Playthrough.NewGame();
        var (body, highest) = (Gardener.Require<PhysicsBody>(), 0f);

        for (var i = 0; i < presses; i++)
        {
            game.Press(Key.Space);
            // A body on the ground has no upward speed and would end the next wait at once, so the
            // jump needs this moment to begin.
            game.RunFor(0.05);
            game.RunUntil(() => body.Velocity.Y <= 0f);
            // The highest point over all presses counts: a press that gives no jump leaves the
            // body falling and cannot raise it. Three and five presses therefore both end at 4.6.
            highest = MathF.Max(highest, body.Position.Y);
        }

        Assert.Equal(height, highest, 0.25f);
        game.RunFor(1.5);
        Assert.Equal(0f, body.Position.Y, 0.06f);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void A_drag_turns_the_camera_by_the_same_angle_at_any_frame_rate(int framesPerSecond)
    {
        using var game = Playthrough.NewGame();
        game.FramesPerSecond = framesPerSecond;

        // A quarter of a second at either rate: 5 frames at 20, 36 frames at 144.
        game.Drag(new Vector2(500, 500), new Vector2(700, 500), frames: framesPerSecond / 4);

        Assert.Equal(230f, Camera.Main!.Transform.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void One_press_uses_the_nearest_thing_once_and_none_does_while_paused()
    {
        using var game = Playthrough.NewGame();
        var (far, near) = (Bell.At(new Vector3(0, 0, 1)), Bell.At(new Vector3(0.5f, 0, 0)));

        game.Hold(Key.F);
        game.RunFor(0.5);
        game.Release(Key.F);
        PauseManager.SetPause(true);
        game.Press(Key.F);
        game.RunFrames(3);

        // Half a second of holding rings the near bell once, and the press during the pause adds
        // nothing.
        Assert.Equal((1, 0), (near.Rung, far.Rung));
    }

    [Fact]
    public void A_smooth_gravity_switch_points_the_new_way_at_once_and_ends_with_the_body_turned()
    {
        using var game = GameDriver.Empty();
        var body = new SceneObject("Body").Add(new PhysicsBody { HasGravity = false });
        var gravity = body.SceneObject.Add(new CharacterGravity { TargetRigidbody = body });

        gravity.SetGravityType(CharacterGravity.GravityType.Left, 1f);
        // Read before any frame has run, so the direction cannot wait for the body's turn.
        Assert.Equal(Vector3.Left, gravity.GetGravityVector().Normalized());
        game.RunUntil(() => !gravity.IsProcessSwitching);

        // With gravity to the left, the body's own up must end along positive X.
        Assert.Equal(1f, body.Rotation.Rotate(Vector3.Up).X, 1e-3f);
    }

    private sealed class Bell : Component, IInteractable
    {
        public event Action<bool>? AvailableChanged;

        public int Rung { get; private set; }

        /// <summary>
        /// The layer and the trigger collider are set before the Bell component is added.
        /// </summary>
        public static Bell At(Vector3 position)
        {
            var bell = new SceneObject(
                "Bell", new Transform { LocalPosition = position })
            { Layer = Layer.Named(Interactor.LayerNames) };
            bell.Add(new SphereCollider { IsTrigger = true });
            return bell.Add<Bell>();
        }

        public bool CanInteract(Interactor interactor) => true;

        public void Interact(Interactor interactor) => Rung++;

        public void Availible(bool available) => AvailableChanged?.Invoke(available);
    }
}
