namespace Engine;

/// <summary>
/// A change spread over time. It runs from the moment it is made, in scaled time, until it is done or killed; as a
/// <see cref="Wait"/> it ends with either.
/// </summary>
public abstract partial class Tween : Wait
{
    // Frame times are sums of fractions; without some slack a tween could end a frame late.
    private protected const double Slack = 1e-5;

    private Ease _ease;
    private Action? _whenDone;
    private float _delay;
    private int? _passes = 1;
    private long _pass;
    private bool _backAndForth;
    private bool _realTime;
    private bool _ended;
    private double _elapsed;

    private protected Tween(float seconds, Ease ease)
    {
        (Duration, _ease) = (MathF.Max(0f, seconds), ease);
        PerGame<TweenRunner>.Value.Add(this);
    }

    /// <summary>The length of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once it is done or killed, or what it is bound to has been destroyed.</summary>
    public bool IsAlive => !_ended && Owner is not { IsDestroyed: true };

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsAlive && !IsPaused;

    internal IDestructible? Owner { get; private set; }

    /// <summary>Set when a sequence has taken it over from the runner.</summary>
    internal bool IsNested { get; set; }

    internal double TotalSeconds => _passes is { } passes ? _delay + (double)Duration * passes : double.PositiveInfinity;

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <param name="passes">How many there are in all.</param>
    /// <param name="backAndForth">Whether every second pass runs backwards.</param>
    public Tween Repeated(int passes, bool backAndForth = false)
    {
        (_passes, _backAndForth) = (Math.Max(1, passes), backAndForth);
        return this;
    }

    public Tween Endless(bool backAndForth = false)
    {
        (_passes, _backAndForth) = (null, backAndForth);
        return this;
    }

    /// <summary>Ignores the time scale. Inside a sequence, the sequence's choice holds.</summary>
    public Tween InRealTime()
    {
        _realTime = true;
        return this;
    }

    /// <summary>Ends quietly when the owner is destroyed. The shortcuts are bound to what they change.</summary>
    public Tween BoundTo(IDestructible owner)
    {
        Owner = owner;
        return this;
    }

    /// <summary>Adds something to do once the end is reached, which a plain kill prevents.</summary>
    public Tween WhenDone(Action action)
    {
        _whenDone += action;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Stops for good: where it is, or with <paramref name="complete"/> at its end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        _ended = true;
    }

    /// <summary>Jumps to the end. An endless tween has none and goes on; a sequence skips the calls on the way.</summary>
    public void Complete()
    {
        if (IsAlive && _passes is not null)
            RunTo(TotalSeconds, skipping: true);
    }

    protected internal override bool IsOver(Moment start) => !IsAlive;

    internal void Advance(float delta, float realDelta) => RunTo(_elapsed + (_realTime ? realDelta : delta), skipping: false);

    /// <summary>Shows the state at a time since the start, and tells whether that is the end.</summary>
    internal bool Seek(double time, bool skipping)
    {
        if (time < _delay - Slack && _elapsed < _delay - Slack)
        {
            _elapsed = time;
            return false;
        }

        _elapsed = time;
        var isEnd = time >= TotalSeconds - Slack;
        var passes = Duration > 0f ? Math.Max(0, time - _delay) / Duration : 0;
        var pass = isEnd ? _passes!.Value - 1 : (long)passes;
        if (pass > _pass)
        {
            // A sequence must see every pass to its end and back to the start, or it would miss calls.
            ShowPass(1f, skipping);
            _pass = pass;
            ShowPass(0f, skipping);
        }

        _pass = pass;
        ShowPass(isEnd ? 1f : (float)(passes - pass), skipping);
        return isEnd;
    }

    internal void AnnounceDone() => Guard.Raise(_whenDone);

    /// <param name="progress">Eased, so it may leave the range from 0 to 1.</param>
    /// <param name="skipping">Whether this is a jump to the end rather than the passing of time.</param>
    private protected abstract void Show(float progress, bool skipping);

    private void ShowPass(float t, bool skipping) => Show(_ease.At(_backAndForth && _pass % 2 == 1 ? 1f - t : t), skipping);

    private void RunTo(double time, bool skipping)
    {
        try
        {
            if (!Seek(time, skipping) || !IsAlive)
                return;
            _ended = true;
            AnnounceDone();
        }
        catch (Exception exception)
        {
            _ended = true;
            Log.Exception(exception);
        }
    }
}
