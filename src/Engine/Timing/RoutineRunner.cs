using System.Collections;

namespace Engine;

/// <summary>Resumes a game's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(IEnumerator steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        _routines.Add(routine);
        routine.Begin();
        return routine;
    }

    /// <summary>Stops the owner's routines: all of them, or only those that run the given steps.</summary>
    public void Stop(Component owner, IEnumerator? steps = null)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner && (steps is null || routine.Steps == steps))
                routine.Stop();
        }
    }

    public void Resume(FramePoint point)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Resume(point);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
