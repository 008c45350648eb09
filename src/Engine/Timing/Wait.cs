using System.Collections;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Something to wait for: a routine yields it, an asynchronous method awaits it. It is asked once a frame, from the
/// next frame on. The timed waits hold no state of their own, so one can be yielded again and again.
/// </summary>
public abstract class Wait
{
    public static Wait NextFrame { get; } = new AtPoint(FramePoint.AfterFrameSteps);

    /// <summary>Ends after everything else in the frame, in the present frame if that is still to come.</summary>
    public static Wait EndOfFrame { get; } = new AtPoint(FramePoint.EndOfFrame);

    internal virtual FramePoint Point => FramePoint.AfterFrameSteps;

    public static Wait Seconds(float seconds) => new Timed(seconds, real: false);

    public static Wait RealSeconds(float seconds) => new Timed(seconds, real: true);

    public static Wait Until(Func<bool> condition) => new Conditional(condition);

    public static Wait While(Func<bool> condition) => new Conditional(() => !condition());

    public TaskAwaiter GetAwaiter() => AsTask(CancellationToken.None).GetAwaiter();

    /// <summary>The wait as a task that ends on the main thread. Cancelling it takes effect in the next frame.</summary>
    public Task AsTask(CancellationToken cancellation)
    {
        var completion = new TaskCompletionSource();
        GameHost.Current.Routines.Start(Complete(completion, cancellation), owner: null);
        return completion.Task;
    }

    /// <summary>Whether the wait that began at <paramref name="start"/> has ended.</summary>
    protected internal abstract bool IsOver(Moment start);

    private IEnumerator Complete(TaskCompletionSource completion, CancellationToken cancellation)
    {
        var watched = new Watched(this, cancellation);
        yield return watched;

        if (cancellation.IsCancellationRequested)
            completion.SetCanceled(cancellation);
        else if (watched.Failure is { } failure)
            completion.SetException(failure);
        else
            completion.SetResult();
    }

    private sealed class AtPoint(FramePoint point) : Wait
    {
        internal override FramePoint Point => point;

        protected internal override bool IsOver(Moment start) => true;
    }

    private sealed class Timed(float seconds, bool real) : Wait
    {
        // Frame times are sums of fractions; without some slack, 60 frames of 1/60 s could fall short of a second.
        private const double Slack = 1e-5;

        protected internal override bool IsOver(Moment start) =>
            (real ? Time.Real - start.Real : Time.Scaled - start.Scaled) >= seconds - Slack;
    }

    private sealed class Conditional(Func<bool> condition) : Wait
    {
        protected internal override bool IsOver(Moment start) => condition();
    }

    /// <summary>Ends with the inner wait, with its failure or with cancellation, so that the awaiter always resumes.</summary>
    private sealed class Watched(Wait inner, CancellationToken cancellation) : Wait
    {
        public Exception? Failure { get; private set; }

        internal override FramePoint Point => inner.Point;

        protected internal override bool IsOver(Moment start)
        {
            try
            {
                return cancellation.IsCancellationRequested || inner.IsOver(start);
            }
            catch (Exception exception)
            {
                Failure = exception;
                return true;
            }
        }
    }
}

/// <summary>A frame, with its scaled and real time.</summary>
public readonly record struct Moment(long Frame, double Scaled, double Real)
{
    public static Moment Now => new(Time.FrameCount, Time.Scaled, Time.Real);
}

internal enum FramePoint
{
    AfterFrameSteps,
    EndOfFrame,
}
