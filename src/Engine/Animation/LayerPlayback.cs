/*
 * Runs one animation layer through its states and turns the current clip into a pose. Advance
 * moves the playhead, raises events and changes state through TryTransition and Enter; Overlay
 * samples the clip at that playhead and mixes it with the snapshot Enter took. The snapshot is
 * what Overlay last wrote to _shown, so a fade depends on both. Begin enters the first state
 * without a fade, applying the stagger and running the state's behaviour.
 */
namespace Engine;

/// <summary>Where one animator stands in one layer of its graph.</summary>
internal sealed class LayerPlayback(Animator animator, GraphState[] states, int channelCount)
{
    // A cross-fade starts from the pose last shown, so it stays smooth even when it interrupts another.
    private readonly Influence[] _shown = new Influence[channelCount];
    private readonly Influence[] _fadingFrom = new Influence[channelCount];
    private float _fadeSeconds;
    private float _fadeLeft;
    /// <summary>
    /// A fraction of the clip from 0 to 1, not seconds.
    /// </summary>
    private float _played;
    private int _nextEvent;

    public GraphState State { get; private set; } = states[0];

    public void Begin() => Enter(states[0], fade: 0f);

    /// <summary>Walks from one point at which a transition may fall due to the next, so that no event or time is lost.</summary>
    public void Advance(float seconds)
    {
        // Parameters may have changed since the last call, so they are tested before time moves,
        // even when seconds is 0.
        TryTransition();
        while (seconds > 0f)
        {
            var pace = State.Speed / State.Clip.Seconds;
            var stop = NextStop();
            // A 2 s clip at speed 1 has a pace of 0.5: from 0.25 with a condition at 0.75 the stop
            // is 1 s away, so a call of 1.5 s steps 1 s, tests transitions, then spends 0.5 s in
            // the state now current. A finished clip has 0 left and takes all the time at once,
            // which still runs its fade down.
            var untilStop = (stop - _played) / pace;
            var step = untilStop > 0f ? MathF.Min(seconds, untilStop) : seconds;

            // Landing exactly on the stop keeps rounding from leaving the playhead just short of a
            // condition's fraction or of 1.
            _played = step < untilStop ? MathF.Min(_played + step * pace, stop) : stop;
            _fadeLeft -= step;
            seconds -= step;

            // Events come before the transition, which would drop them, and the wrap comes last,
            // so a condition at 1 can still hold on a looping clip.
            RaiseDueEvents();
            if (!TryTransition() && _played >= 1f && State.Clip.Loops)
                (_played, _nextEvent) = (0f, 0);
        }
    }

    /// <summary>Lays this layer's pose over that of the layers below.</summary>
    public void Overlay(Span<Influence> pose)
    {
        // The old pose's share falls from 1 to 0. Testing _fadeLeft first also avoids dividing by
        // a fade of 0.
        var old = _fadeLeft > 0f ? Maths.SmoothStep(_fadeLeft / _fadeSeconds) : 0f;
        for (var i = 0; i < _shown.Length; i++)
            _shown[i] = _fadingFrom[i] * old;

        var tracks = State.Clip.Tracks;
        for (var i = 0; i < tracks.Length; i++)
            _shown[State.Channels[i]] += new Influence(tracks[i].Sample(_played), 1f) * (1f - old);

        // A channel the new clip lacks loses weight as the fade runs, letting the layers below
        // show through.
        for (var i = 0; i < _shown.Length; i++)
            pose[i] = _shown[i] + pose[i] * (1f - _shown[i].Weight);
    }

    /// <summary>
    /// Conditions on parameters carry a fraction of 0, so they never set a stop.
    /// </summary>
    private float NextStop()
    {
        var stop = 1f;
        foreach (var transition in State.Transitions)
        {
            foreach (var condition in transition.Conditions)
            {
                if (condition.Fraction > _played)
                    stop = MathF.Min(stop, condition.Fraction);
            }
        }

        return stop;
    }

    private void RaiseDueEvents()
    {
        var events = State.Clip.Events;
        while (_nextEvent < events.Length && events[_nextEvent].At <= _played)
            animator.Announce(events[_nextEvent++].Name);
    }

    private bool TryTransition()
    {
        // The first transition whose conditions all hold wins; one without conditions is taken at
        // once.
        foreach (var transition in State.Transitions)
        {
            if (!AllHold(transition.Conditions))
                continue;

            // Triggers are reset before Enter, so one set again by the entered state's behaviour
            // survives.
            foreach (var condition in transition.Conditions)
            {
                if (condition.IsTrigger)
                    animator.ResetTrigger(condition.Parameter!);
            }

            Enter(states[transition.To], transition.Fade);
            return true;
        }

        return false;
    }

    private bool AllHold(When[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (condition.Parameter is { } name ? animator.GetInteger(name) != condition.Value : _played < condition.Fraction)
                return false;
        }

        return true;
    }

    private void Enter(GraphState state, float fade)
    {
        _shown.CopyTo(_fadingFrom, 0);
        (State, _fadeSeconds, _fadeLeft, _nextEvent) = (state, fade, fade, 0);

        _played = animator.IsStaggered && state.Clip.Loops ? Rng.Cosmetic.Value() : 0f;
        // Events before a staggered start are skipped; one exactly at it is still raised.
        while (_nextEvent < state.Clip.Events.Length && state.Clip.Events[_nextEvent].At < _played)
            _nextEvent++;

        if (state.Behaviour is { } behaviour)
            Guard.Run(static entry => entry.behaviour.OnStateEntered(entry.animator), (behaviour, animator));
    }
}

/// <summary>How far a channel is animated, from 0 to 1, and its offset already multiplied by that.</summary>
internal readonly record struct Influence(Vector4 Offset, float Weight)
{
    /// <summary>
    /// Offsets already carry their weight, so shares of 0.25 and 0.75 simply add up to a full
    /// blend.
    /// </summary>
    public static Influence operator +(Influence a, Influence b) => new(a.Offset + b.Offset, a.Weight + b.Weight);

    public static Influence operator *(Influence a, float share) => new(a.Offset * share, a.Weight * share);
}
