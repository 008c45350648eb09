/*
 * Checks how SafeEvent keeps its subscribers while they are added, dropped or failing. The tests
 * share the _event field, which the lambdas reassign during a call, and read the order of calls
 * from _heard.
 */
using QOR;

namespace Framework.Tests;

public sealed class SafeEventTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Empty();
    private readonly List<string> _heard = [];
    private SafeEvent<Action>? _event;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_subscriber_is_held_once_and_an_emptied_event_counts_as_absent()
    {
        // A null event and one whose last subscriber has left both convert to false, so a single
        // check covers them.
        Assert.False(_event);
        _event += A;
        _event += A;
        _event!.Invoke();
        _event -= A;

        Assert.Equal(["a"], _heard);
        Assert.False(_event);
    }

    [Fact]
    public void A_subscriber_that_throws_is_logged_and_dropped_and_the_rest_still_run()
    {
        // The thrower runs first. Two calls give two "a" but a single error, which shows that it
        // was dropped after its first failure.
        _event = new SafeEvent<Action>(() => throw new InvalidOperationException("boom")) + A;
        _event.Invoke();
        _event.Invoke();

        Assert.Equal(["a", "a"], _heard);
        Assert.Equal(1, _game.ExpectError("SafeEvent InvalidOperationException - boom"));
    }

    [Fact]
    public void Unsubscribing_the_next_subscriber_skips_it_without_cutting_the_walk_short()
    {
        _event = new SafeEvent<Action>(() => _event -= A) + A + B;
        _event.Invoke();

        Assert.Equal(["b"], _heard);
    }

    [Fact]
    public void Whoever_subscribes_during_the_last_call_stays_for_the_next()
    {
        // B joins while the event is being emptied: it is not called in this round, yet it is what
        // remains.
        _event = new SafeEvent<Action>(() => _event += B) + A;
        _event.InvokeAndClear();

        Assert.Equal(["a"], _heard);
        Assert.Equal([B], _event.CopyToList());
    }

    private void A() => _heard.Add("a");

    private void B() => _heard.Add("b");
}
