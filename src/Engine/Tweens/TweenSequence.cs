/*
 * Plays steps by seeking each nested tween to its share of the sequence's position. The layout
 * methods append steps in order of start time. Show turns progress into a position, then lets Play
 * move on or Rewind fall back, as repeated and backward passes need.
 */
namespace Engine;

/// <summary>Tweens, pauses and calls on one time line. Lay it out first; the settings of a tween come after.</summary>
public sealed class TweenSequence() : Tween(0f, Ease.Linear)
{
    private readonly List<Step> _steps = [];
    private double _lastStart;
    private double _position;

    /// <summary>Adds a tween that starts when everything before it has ended.</summary>
    public TweenSequence Then(Tween tween)
    {
        _lastStart = Duration;
        return With(tween);
    }

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public TweenSequence With(Tween tween)
    {
        if (double.IsInfinity(tween.TotalSeconds))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));

        // The runner passes over nested tweens, so only the sequence advances this one.
        tween.IsNested = true;
        _steps.Add(new Step(_lastStart, tween, Call: null));
        // Delay and passes count as they are now; changing them later would not stretch the
        // sequence.
        Duration = MathF.Max(Duration, (float)(_lastStart + tween.TotalSeconds));
        return this;
    }

    public TweenSequence ThenWait(float seconds)
    {
        // A With after this starts as the pause begins, not when it ends.
        _lastStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public TweenSequence ThenCall(Action action)
    {
        _lastStart = Duration;
        _steps.Add(new Step(_lastStart, Tween: null, action));
        return this;
    }

    private protected override void Show(float progress, bool skipping)
    {
        var previous = _position;
        _position = progress * Duration;
        if (_position < previous)
            Rewind(previous);
        else
            Play(skipping);
    }

    private void Play(bool skipping)
    {
        // Any of the calls may kill the sequence.
        for (var i = 0; i < _steps.Count && IsAlive && _steps[i].Start <= _position + Slack; i++)
        {
            var step = _steps[i];
            // A tween short of its end stays undone and is sought again; a call has no tween and
            // passes at once.
            if (step.IsDone || step.Tween is { IsAlive: false } || step.Tween?.Seek(_position - step.Start, skipping) == false)
                continue;

            step.IsDone = true;
            step.Tween?.AnnounceDone();
            if (step.Call is not null && !skipping)
                Guard.Run(step.Call);
        }
    }

    /// <summary>
    /// Goes last to first, so that of two tweens changing one value the earlier writes last. From 2
    /// s back to 0.5 s, a tween spanning 1 to 2 returns to its start.
    /// </summary>
    private void Rewind(double from)
    {
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            var step = _steps[i];
            if (step.Start > from + Slack || step.Start + (step.Tween?.TotalSeconds ?? 0) < _position)
                continue;

            // Lets the step finish, and its call run, again on the next way forward.
            step.IsDone = false;
            if (step.Tween is { IsAlive: true } tween)
                tween.Seek(Math.Max(0, _position - step.Start), skipping: true);
        }
    }

    private sealed record Step(double Start, Tween? Tween, Action? Call)
    {
        public bool IsDone { get; set; }
    }
}
