/*
 * Plays small animation graphs on a model of a root, a body and an arm, and checks the events
 * heard, the state reached and the pose. The clips and the plant's graph are shared, while Model
 * builds new objects for each test. A test makes its GameDriver, sets a trigger or flag and lets
 * frames pass before it looks, since the animator moves on only as the game runs.
 */
namespace Engine.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// Motion is added to a part's rest pose: Body rests at a height of 2, so the bob carries it to
    /// 3 at its top. The model has no Tail for the last track to move.
    /// </summary>
    private static readonly KeyframeClip Idle = new ClipBuilder("Idle", 1f, loops: true)
        .Bob("Body", Vector3.Up).Sway("Body/Arm", new(10, 0, 0)).Pulse("Tail", new(2)).Build();

    /// <summary>
    /// Events stand at fractions of the clip, not at seconds: 0.5 comes 0.125 seconds into this
    /// one. They are given out of order, yet must be heard in the order of their places.
    /// </summary>
    private static readonly KeyframeClip Attack = new ClipBuilder("Attack", 0.25f)
        .Turn("Body/Arm", (0.2f, 0, 90, 0)).Event(1f, "End").Event(0.5f, "Release").Event(0f, "Begin").Build();

    private static readonly AnimationGraph Plant = new AnimationGraphBuilder().State(Idle).State(Attack)
        .Transition("Idle", "Attack", fade: 0.1f, When.Trigger("Attack"))
        .Transition("Attack", "Idle", fade: 0.1f, When.Finished).Build();

    /// <summary>
    /// At 3 frames a second a frame lasts 0.33 seconds, longer than the whole attack of 0.25, so
    /// one step can hold several events.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(60)]
    [InlineData(500)]
    public void Each_event_of_an_attack_comes_once_at_any_frame_rate(int framesPerSecond)
    {
        using var game = GameDriver.Empty();
        game.FramesPerSecond = framesPerSecond;
        var animator = Model(Plant);
        var ear = animator.SceneObject.Add<Ear>();

        for (var shot = 0; shot < 2; shot++)
        {
            animator.SetTrigger("Attack");
            game.RunFor(1);
        }

        Assert.Equal(["Begin", "Release", "End", "Begin", "Release", "End"], ear.Heard);
        Assert.Equal("Idle", animator.StateName());
    }

    [Fact]
    public void A_loop_shorter_than_a_frame_loses_no_events()
    {
        using var game = GameDriver.Empty();
        // A frame of 0.25 seconds spans two and a half loops of 0.1; the 2 seconds below hold 20
        // loops, with one step in each.
        game.FramesPerSecond = 4;
        var patter = new ClipBuilder("Patter", 0.1f, loops: true).Event(0.5f, "Step").Build();
        var ear = Model(AnimationGraph.Of(patter)).SceneObject.Add<Ear>();

        game.RunFor(2);

        Assert.Equal(20, ear.Heard.Count);
    }

    [Fact]
    public void Switched_off_in_mid_attack_the_model_rests_and_later_finishes_the_attack()
    {
        using var game = GameDriver.Empty();
        var animator = Model(Plant);
        var ear = animator.SceneObject.Add<Ear>();
        animator.SetTrigger("Attack");
        game.RunFrames(5);

        animator.SceneObject.SetActive(false);
        game.RunFor(1);
        Assert.Equal(Quaternion.Identity, Arm(animator).LocalRotation);

        animator.SceneObject.SetActive(true);
        game.RunFor(1);
        // A single Begin shows that the attack went on from where it was held, rather than
        // starting again.
        Assert.Equal(["Begin", "Release", "End"], ear.Heard);
    }

    [Fact]
    public void A_swing_fades_in_over_the_arm_while_the_body_goes_on_from_its_own_rest_pose()
    {
        using var game = GameDriver.Empty();
        // The second layer's empty state leaves the arm to Idle until the attack fades in over it.
        var animator = Model(new AnimationGraphBuilder().State(Idle).NextLayer().EmptyState("None").State(Attack)
            .FromAnyState("Attack", fade: 0.1f, When.Trigger("Attack"))
            .Transition("Attack", "None", fade: 0.2f, When.Finished).Build());
        var arm = Arm(animator);
        game.RunFor(0.3);

        animator.SetTrigger("Attack");
        game.RunFrames();
        Assert.InRange(arm.LocalRotation.AngleTo(Quaternion.Identity), 5f, 15f);

        game.RunFrames(11);
        Assert.InRange(arm.LocalRotation.AngleTo(Quaternion.Euler(0, 90, 0)), 0f, 0.1f);
        Assert.Equal(3f, arm.Parent!.LocalPosition.Y, tolerance: 0.01f);

        game.RunFor(0.75);
        Assert.InRange(arm.LocalRotation.AngleTo(Quaternion.Euler(10, 0, 0)), 0f, 0.1f);
    }

    [Fact]
    public void A_behaviour_steers_the_next_transition_and_real_time_ignores_a_pause()
    {
        using var game = GameDriver.Empty();
        // Entering Choose sets Pick to 2, which rules out the attack and leaves Idle waiting for
        // Awake alone.
        var animator = Model(new AnimationGraphBuilder().EmptyState("Choose", new PickSecond()).State(Attack).State(Idle)
            .FromAnyState("Attack", fade: 0f, When.Integer("Pick", 1))
            .FromAnyState("Idle", fade: 0f, When.Integer("Pick", 2), When.Flag("Awake")).Build());
        Time.Scale = 0f;
        animator.InRealTime = true;
        game.RunFrames();
        Assert.Equal("Choose", animator.StateName());

        animator.SetFlag("Awake", true);
        game.RunFor(0.5);
        // Half of the one-second loop is the top of the bob, reached although game time stands
        // still.
        Assert.Equal(3f, Arm(animator).Parent!.LocalPosition.Y, tolerance: 0.01f);
    }

    [Fact]
    public void A_looping_track_passes_through_its_keys_without_overshoot_or_seam()
    {
        using var game = GameDriver.Empty();
        // The empty path means the root itself. After its last key the track falls from 0.9 to 0
        // across the loop's end, from 0.7 to 1.2 seconds.
        var hop = new ClipBuilder("Hop", 1f, loops: true).Move("", (0.2f, 0), (0.4f, 1), (0.7f, 0.9f)).Build();
        var root = Model(AnimationGraph.Of(hop)).Transform;

        var heights = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            game.RunFrames();
            heights.Add(root.LocalPosition.Y);
        }

        Assert.Equal(0f, heights.Min(), tolerance: 0.001f);
        Assert.Equal(1f, heights.Max(), tolerance: 0.001f);
        // The climb of 1 in 0.2 seconds is the steepest stretch, so the limit upwards is the wider
        // one.
        Assert.All(heights.Zip(heights[1..]), step => Assert.InRange(step.Second - step.First, -0.06f, 0.13f));
    }

    private static Transform Arm(Animator animator) => animator.Transform.Find("Body/Arm")!;

    private static Animator Model(AnimationGraph graph)
    {
        var model = new SceneObject("Model");
        model.AddChild("Body", new Vector3(0, 2, 0)).AddChild("Arm");
        return model.Add(new Animator { Graph = graph });
    }

    private sealed class Ear : Component, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnAnimationEvent(string name) => Heard.Add(name);
    }

    private sealed class PickSecond : IStateBehaviour
    {
        public void OnStateEntered(Animator animator) => animator.SetInteger("Pick", 2);
    }
}
