/*
 * Checks which trigger events are raised, for whom and in what order. Listen puts a Listener on a
 * component's object, and all listeners of a test write to the one list _heard as "hearer +other"
 * for an entry and "hearer -other" for an exit, so its order is the order of the calls. Tests move
 * or switch colliders, run frames so that physics can notice, then compare the whole list, which
 * also rules out extra events.
 */
namespace Engine.Tests;

public class TriggerTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the list starts out
    /// empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void Both_sides_and_the_body_hear_of_an_entry_and_an_exit_once()
    {
        using var game = GameDriver.Empty();
        Listen(Props.Box(Vector3.Zero, new(2, 2, 2), trigger: true, name: "zone"));
        var walker = Listen(new SceneObject("walker").Add(new PhysicsBody { IsKinematic = true }));
        Listen(walker.SceneObject.AddChild("foot").Add<SphereCollider>());
        walker.SceneObject.AddChild("own trigger", new Vector3(0, 2, 0))
            .Add(new SphereCollider { IsTrigger = true, Radius = 0.9f });
        // The head overlaps the walker's own trigger, but both belong to one body, so nothing may
        // be heard of it. Both stay above the zone's top at 1: the trigger reaches down to 2 - 0.9
        // = 1.1, the head to 1.5.
        walker.SceneObject.AddChild("head", new Vector3(0, 2, 0)).Add<SphereCollider>();

        for (var x = -3f; x < 3f; x += 0.05f)
        {
            walker.Transform.Position = new(x, 0, 0);
            game.RunFrames();
        }

        // The steps of 0.05 keep the foot inside the zone for many frames, yet one entry and one
        // exit are expected, told to the zone, then the foot, then the body that carries the foot.
        Assert.Equal(["zone +foot", "foot +zone", "walker +zone", "zone -foot", "foot -zone", "walker -zone"], _heard);
    }

    // A bound that only casts heed, such as one that the camera keeps to: a sliding body and a falling one pass through
    // it, a trigger hears nothing of it, even once it is made to stop bodies and back, and a ray still meets it.
    [Fact]
    public void A_solid_that_stops_no_body_is_met_by_casts_alone()
    {
        using var game = GameDriver.Empty();
        Props.Ground();
        var bound = Listen(Props.Box(new(3, 1, 0), new(1, 2, 10), name: "bound"));
        bound.StopsBodies = false;
        Listen(Props.Box(new(3, 3, 0), new(2, 2, 2), trigger: true, name: "zone"));
        var runner = new SceneObject("runner", new Transform { LocalPosition = new(0, 0.5f, 0) });
        runner.Add(new SphereCollider { Radius = 0.5f });
        var body = runner.Add(new PhysicsBody { HasGravity = false, Friction = 0f, Locks = MotionLocks.Rotation, Velocity = new(10, 0, 0) });
        var faller = new SceneObject("faller", new Transform { LocalPosition = new(3, 4, 4) }).Add(new PhysicsBody());
        faller.SceneObject.Add(new SphereCollider { Radius = 0.4f });
        game.RunFor(1);
        // The bound's top touches the zone's bottom at height 2. Switching the flag on and off
        // without moving either must therefore raise the entry and then the exit.
        bound.StopsBodies = true;
        game.RunFrames(2);
        bound.StopsBodies = false;
        game.RunFrames(2);

        // An unhindered runner covers about 10 in the second, while the bound's face at 2.5 would
        // have held it at 2.
        Assert.True(body.Position.X > 8f, $"The runner stopped at {body.Position}.");
        // On the ground the ball's centre rests at its radius of 0.4; on top of the bound it would
        // rest at 2.4. At z = 4 it falls clear of the zone, which ends at 1.
        Assert.True(faller.Position.Y < 0.5f, $"The faller rests at {faller.Position}.");
        Assert.Equal(["bound +zone", "zone +bound", "bound -zone", "zone -bound"], _heard);
        Assert.True(Physics.CastRay(new Ray(new(0, 1, 0), Vector3.UnitX), 10f, LayerMask.All, out var hit) && hit.Collider == bound);
    }

    [Fact]
    public void Entries_come_oldest_collider_first_and_before_exits()
    {
        using var game = GameDriver.Empty();
        Props.Ball(Vector3.Zero, name: "a");
        Props.Ball(new(10, 0, 1), name: "b");
        var probe = Listen(Props.Box(Vector3.Zero, new(3, 3, 3), trigger: true, name: "probe"));
        Props.Box(new(10, 0, -1), Vector3.One, trigger: true, name: "c");
        // A step of 0.02 s is longer than a frame at 60 per second, so one frame alone may pass
        // without a step.
        game.RunFrames(2);

        probe.Transform.Position = new(10, 0, 0);
        game.RunFrames(2);

        // One move leaves a and reaches both b, made before the probe, and c, made after it. The
        // entries follow that age, and c shows that two triggers hear each other.
        Assert.Equal(["probe +a", "probe +b", "probe +c", "probe -a"], _heard);
    }

    [Fact]
    public void A_collider_that_vanishes_reports_no_exit_and_enters_anew_when_it_returns()
    {
        using var game = GameDriver.Empty();
        Listen(Props.Box(Vector3.Zero, Vector3.One, trigger: true, name: "zone"));
        var (doomed, blinking) = (Props.Ball(Vector3.Zero, name: "doomed"), Props.Ball(Vector3.Zero, name: "blinking"));
        game.RunFrames(2);

        doomed.SceneObject.Destroy();
        blinking.SceneObject.SetActive(false);
        // Off and on again before the next step must not cancel out: the collider counts as new
        // and enters a second time.
        blinking.SceneObject.SetActive(true);
        game.RunFrames(4);

        Assert.Equal(["zone +doomed", "zone +blinking", "zone +blinking"], _heard);
    }

    private T Listen<T>(T component) where T : Component
    {
        // The listener sits on the component's own object, so one put on a body hears of that
        // body's child colliders too.
        component.SceneObject.Add(new Listener(_heard));
        return component;
    }

    private sealed class Listener(List<string> heard) : Component, ITriggerListener
    {
        public void OnTriggerEntered(Collider other) => heard.Add($"{SceneObject.Name} +{other.SceneObject.Name}");

        public void OnTriggerExited(Collider other) => heard.Add($"{SceneObject.Name} -{other.SceneObject.Name}");
    }
}
