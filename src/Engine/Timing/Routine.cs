using System.Collections;

namespace Engine;

/// <summary>
/// A running resumable routine. Its steps may yield nothing (the next frame), a <see cref="Wait"/> (another routine
/// is one), a <see cref="Task"/>, or further steps, which run in its place until they end.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait _wait = NextFrame;
    private Moment _waitingSince;

    internal Routine(IEnumerator steps, Component? owner)
    {
        Steps = steps;
        Owner = owner;
        _stack.Push(steps);
    }

    public bool IsRunning => _stack.Count > 0;

    internal IEnumerator Steps { get; }

    internal Component? Owner { get; }

    public void Stop() => _stack.Clear();

    protected internal override bool IsOver(Moment start) => !IsRunning;

    internal void Begin() => Run(static routine => routine.Advance());

    internal void Resume(FramePoint point)
    {
        if (IsRunning && _wait.Point == point && (point == FramePoint.EndOfFrame || Time.FrameCount > _waitingSince.Frame))
            Run(static routine => routine.AdvanceIfDue());
    }

    private void Run(Action<Routine> step)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void AdvanceIfDue()
    {
        if (_wait.IsOver(_waitingSince))
            Advance();
    }

    private void Advance()
    {
        while (_stack.TryPeek(out var steps))
        {
            var goesOn = steps.MoveNext();
            if (!IsRunning)
                return;

            if (!goesOn)
            {
                _stack.Pop();
                continue;
            }

            var yielded = steps.Current;
            if (yielded is IEnumerator inner)
            {
                _stack.Push(inner);
                continue;
            }

            _wait = AsWait(yielded);
            _waitingSince = Moment.Now;
            return;
        }
    }

    private static Wait AsWait(object? yielded) => yielded switch
    {
        null => NextFrame,
        Wait wait => wait,
        Task task => Completion(task),
        _ => throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}."),
    };

    // A failed task fails the routine, as it would an awaiting method.
    private static Wait Completion(Task task) => Until(() =>
    {
        if (task.IsFaulted)
            task.GetAwaiter().GetResult();
        return task.IsCompleted;
    });
}
