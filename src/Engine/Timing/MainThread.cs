using System.Collections.Concurrent;

namespace Engine;

/// <summary>Brings awaited continuations, from whichever thread, back into the frame.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private int _threadId;

    public bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    public void Claim()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(this);
    }

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // Work posted by this work waits for the next frame.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
            Guard.Run(static work => work.Callback(work.State), work);
    }
}
