/*
 * Checks when components are created, started, stepped and destroyed, and that failures on the way
 * do no lasting harm. Most tests add a Probe that writes its callbacks into _journal, run a number
 * of frames and compare the journal with the expected order. Destroying only marks an object: it
 * goes on living until the end of the frame, so tests run a frame before they expect it to be
 * gone.
 */
namespace Engine.Tests;

public sealed class LifeCycleTests
{
    private readonly List<string> _journal = [];

    [Fact]
    public void A_component_hears_its_life_in_order_and_dies_at_the_end_of_the_frame()
    {
        using var game = GameDriver.Empty();
        var probe = new SceneObject("Subject").Add(new Probe(_journal));

        probe.SceneObject.Destroy();
        Assert.True(probe.Exists());
        // The object gets one full frame although it is already marked; the second frame shows
        // that no callback follows its destruction.
        game.RunFrames(2);

        Assert.Equal(["create", "enable", "start", "frame", "late", "disable", "destroy"], _journal);
        Assert.False(probe.Exists());
        // The token can still be read after the component has died, and is cancelled by then.
        Assert.True(probe.Lifetime.IsCancellationRequested);
        Assert.Empty(Stage.ActiveScene.Roots);
    }

    [Fact]
    public void A_child_cannot_leave_its_tree_during_their_last_callbacks()
    {
        using var game = GameDriver.Empty();
        var parent = new SceneObject("Parent");
        // Runaway tries to leave its parent in OnDisable and the scene in OnDestroy; if either
        // worked, the child would outlive the tree being destroyed.
        var child = parent.AddChild("Child").Add<Runaway>();

        parent.Destroy();
        game.RunFrames();

        Assert.False(child.Exists());
    }

    [Fact]
    public void Components_under_an_inactive_parent_wait_and_step_once_however_often_it_is_switched()
    {
        using var game = GameDriver.Empty();
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        parent.AddChild("Child").Add(new Probe(_journal));
        game.RunFrames();
        Assert.Empty(_journal);

        for (var round = 0; round < 2; round++)
        {
            parent.SetActive(true);
            parent.SetActive(false);
            parent.SetActive(true);
            game.RunFrames();
        }

        // Two rounds run one frame each, so two steps are due however often the parent was
        // switched. A second registration on reactivation would give more. Enable and disable are
        // left out, as switching repeats them.
        Assert.Equal(["create", "start", "frame", "frame"], _journal.Where(entry => entry is "create" or "start" or "frame"));
    }

    [Fact]
    public void A_template_is_whole_and_in_place_before_any_component_is_created()
    {
        using var game = GameDriver.Empty();
        SceneObject root = null!;
        (int Children, Vector3 Position) seen = default;
        var template = new Template(() =>
        {
            root = new SceneObject("Root");
            // Created runs inside OnCreate and notes what the component can see by then. If
            // creation came as soon as Add is called, it would find no child and a position of
            // zero.
            root.Add(new Probe(_journal) { Created = () => seen = (root.Transform.ChildCount, root.Transform.Position) });
            new Template(() => new SceneObject("Part")).Create(root.Transform);
            return root;
        });

        template.Create(Placement.At(new Vector3(1, 2, 3)));

        Assert.Equal((1, new Vector3(1, 2, 3)), seen);
    }

    [Fact]
    public void A_template_that_fails_leaves_nothing_behind()
    {
        using var game = GameDriver.Empty();
        // Half has no camera, so Require throws while the template is still being built, after the
        // object was made.
        var broken = new Template(() => new SceneObject("Half").Require<Camera>().SceneObject);

        Assert.Throws<InvalidOperationException>(() => broken.Create());

        Assert.Empty(Stage.ActiveScene.Roots);
        // An object made afterwards must come up active, which shows that the failed build did not
        // leave the scene holding new objects back.
        Assert.True(new SceneObject("Next").IsActiveInHierarchy);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        using var game = GameDriver.Empty();
        // Faulty gets a journal of its own, so the "frame" found below can only come from Sound,
        // which was added after it.
        new SceneObject("Faulty").Add(new Probe([]) { Stepped = () => throw new InvalidOperationException("boom") });
        new SceneObject("Sound").Add(new Probe(_journal));

        game.RunFrames();

        Assert.Contains("frame", _journal);
        Assert.Equal(1, game.ExpectError("boom"));
    }

    [Fact]
    public void A_frame_with_two_thousand_idle_objects_allocates_nothing()
    {
        using var game = GameDriver.Empty();
        for (var i = 0; i < 2000; i++)
            new SceneObject("Idle").Add<Idler>();
        // The first frames take care of creation and starting, which may allocate; only steady
        // frames are measured.
        game.RunFrames(5);

        Assert.Equal(0, Allocations.Of(() => game.RunFrames(100)));
    }

    private sealed class Idler : Component
    {
        /// <summary>
        /// Reads and writes the transform, so the measured frames include the cost of a change and
        /// not just an empty callback.
        /// </summary>
        protected internal override void OnFrame() => Transform.LocalPosition = Transform.Position * Time.Delta;
    }

    private sealed class Runaway : Component
    {
        protected override void OnDisable() => Transform.SetParent(null);

        protected override void OnDestroy() => SceneObject.KeepAcrossScenes();
    }
}
