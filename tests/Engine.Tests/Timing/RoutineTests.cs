/*
 * Checks when routines and awaited tasks resume, what stops them and where their failures go. A
 * GameDriver steps the frames, so waits are measured in frame counts, not by a real clock, except
 * where work runs on another thread.
 */
using System.Collections;

namespace Engine.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void A_routine_starts_at_once_and_sits_out_each_kind_of_wait()
    {
        using var game = GameDriver.Empty();
        var frames = new List<long>();
        var owner = new SceneObject("Owner").Transform;
        // At half speed a scaled second lasts twice as many frames as a real one.
        Time.Scale = 0.5f;

        var routine = owner.StartRoutine(Steps());
        game.RunUntil(() => !routine.IsRunning);

        // Null takes one frame and the end of frame none; a real second takes 60 (1 to 61), a
        // scaled one 120 (61 to 181), and the nested routine and the finished task one each.
        Assert.Equal([0, 1, 1, 61, 181, 182, 183], frames);

        IEnumerator Steps()
        {
            // All waits are made at frame 0, yet each counts from its own yield.
            object?[] waits = [null, Wait.EndOfFrame, Wait.RealSeconds(1), Wait.Seconds(1), OneFrame(), Task.CompletedTask];
            foreach (var wait in waits)
            {
                frames.Add(Time.FrameCount);
                yield return wait;
            }

            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void Deactivating_the_object_stops_a_routine_but_disabling_its_component_does_not()
    {
        using var game = GameDriver.Empty();
        var owner = new SceneObject("Owner").Add(new Probe([]));
        // No frame runs in this test, so the routine cannot end by itself.
        var routine = owner.StartRoutine(OneFrame());

        owner.Enabled = false;
        Assert.True(routine.IsRunning);
        owner.SceneObject.SetActive(false);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Awaited_work_comes_back_to_the_main_thread_and_its_failure_is_logged()
    {
        using var game = GameDriver.Empty();

        Work().Forget();
        // The sleep on the pool thread takes real time, which stepping simulated frames would not
        // wait for.
        game.RunUntilInRealTime(() => game.HasLogged("main thread"));

        game.ExpectError("main thread: True");

        static async Task Work()
        {
            await Wait.NextFrame;
            await Task.Run(() => Thread.Sleep(1));
            throw new InvalidOperationException($"main thread: {GameHost.Current.IsMainThread}");
        }
    }

    [Fact]
    public void A_wait_bound_to_a_lifetime_is_cancelled_with_its_component()
    {
        using var game = GameDriver.Empty();
        var owner = new SceneObject("Owner");
        var wait = Wait.Seconds(100).AsTask(owner.Transform.Lifetime);

        owner.Destroy();
        // Two frames fall far short of 100 seconds, so only the cancellation can end the wait.
        game.RunFrames(2);

        Assert.True(wait.IsCanceled);
    }

    [Fact]
    public void The_failure_of_a_task_that_a_routine_waits_for_is_logged()
    {
        using var game = GameDriver.Empty();

        // An array's enumerator serves as a routine with one step, a task that has already failed.
        new SceneObject("Owner").Transform.StartRoutine(new[] { Task.FromException(new IOException("Lost")) }.GetEnumerator());
        game.RunFrames();

        game.ExpectError("Lost");
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }
}
