/*
 * Checks the ways to run code later: the next-frame queue, the dispatcher for other threads,
 * delayed and repeating calls, and coroutines. The tests move the game's clock on by frames or
 * seconds and then compare the number of calls. Hooks are switched off, so the modules under test
 * start without the framework's start-up work.
 */
using QOR;

namespace Framework.Tests;

public sealed class TimingTests : IDisposable
{
    private readonly GameDriver _game = new FrameworkGame { RunHooks = false }.Boot();
    /// <summary>
    /// xUnit makes a new instance for each test case, so the count starts at zero for every row of
    /// a theory.
    /// </summary>
    private int _calls;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_queue_merges_one_time_calls_survives_failures_and_runs_each_action_once_a_frame()
    {
        var repeats = 0;
        NextFrameCall.Add(() => throw new InvalidOperationException("boom"));
        NextFrameCall.AddOneTimeCall(Count);
        NextFrameCall.AddOneTimeCall(Count);
        NextFrameCall.Add(Repeat);

        _game.RunFrames(3);

        // Count was queued twice but merged into one call. Repeat queues itself again while it
        // runs, and that entry waits for the next frame, so three frames give 3 rather than an
        // endless loop in the first.
        Assert.Equal((1, 3), (_calls, repeats));
        _game.ExpectError("NextFrameCall InvalidOperationException - boom");

        void Repeat()
        {
            repeats++;
            NextFrameCall.Add(Repeat);
        }
    }

    [Fact]
    public void Another_thread_may_be_the_first_to_use_the_queue()
    {
        // Starts as null so that an action that never ran fails the assertion, just like one that
        // ran on the wrong thread.
        bool? onMainThread = null;
        var thread = new Thread(() => MainThreadDispatcher.Enqueue(() => onMainThread = GameHost.Current.IsMainThread));
        thread.Start();
        thread.Join();

        _game.RunFrames(2);

        Assert.True(onMainThread);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_an_undestroyable_call_outlives_its_scene(bool undestroyable, int expected)
    {
        // The call is due after 1 s but the scene changes at once, so the 2 s below are enough to
        // show whether it survived.
        this.Invoke(Count, 1f, undestroyable: undestroyable);
        Stage.Load(FrameworkGame.Away);
        _game.RunFor(2);

        Assert.Equal(expected, _calls);
    }

    /// <summary>
    /// At a pace of 1 s, 3.5 s hold the calls at 1, 2 and 3 s. With a time scale of 0 the scaled
    /// clock stands still and gives none, while real time still gives 3. The 2 s after Kill must
    /// add nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 3)]
    [InlineData(false, 0f, 0)]
    [InlineData(true, 0f, 3)]
    public void A_repeating_call_keeps_its_pace_until_stopped(bool realtime, float timeScale, int expected)
    {
        Time.Scale = timeScale;
        var repeating = this.InvokeRepeating(Count, 1f, realtime);
        _game.RunFor(3.5);
        repeating.Kill();
        _game.RunFor(2);

        Assert.Equal(expected, _calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Repeating_steps_that_end_at_once_does_not_hang_the_frame(bool cannotStartOver)
    {
        // An empty array's enumerator can be reset, whereas OneWaySteps throws on Reset. Either
        // way a round ends at once and the next must wait for another frame, hence 3 calls in 3
        // frames.
        var steps = cannotStartOver ? new OneWaySteps() : Array.Empty<object>().GetEnumerator();
        CoroutineHandler.Start(steps, Count, repeating: true);
        _game.RunFrames(3);

        Assert.Equal(3, _calls);
    }

    [Fact]
    public void A_smooth_move_goes_there_and_back_and_then_completes()
    {
        var values = new List<float>();
        // The second loop runs backwards, so the values climb from 2 to 5 and return to 2. Two
        // loops of 0.5 s bring the clock to about 1 s.
        CoroutineHandler.Start(new DoSmoothInstruction(2f, 5f, 0.5f, values.Add).SetLoop(2, likeYoyo: true).OnComplete(Count));

        _game.RunUntil(() => _calls == 1);

        Assert.Equal(5f, values.Max(), tolerance: 1e-4);
        Assert.Equal(2f, values[^1], tolerance: 1e-4);
        Assert.InRange(Time.Scaled, 0.95, 1.05);
    }

    private void Count() => _calls++;

    private sealed class OneWaySteps : System.Collections.IEnumerator
    {
        public object? Current => null;

        public bool MoveNext() => false;

        public void Reset() => throw new InvalidOperationException("these steps run once");
    }
}
