namespace Game.Scripts.Tutorial;

public interface ITutorialStep
{
    /// <summary>Raised once the goal is reached and the hints are gone, possibly within <see cref="Execute"/>.</summary>
    event Action? Completed;

    /// <summary>Shows the hints and begins to wait for the goal.</summary>
    void Execute();

    /// <summary>Takes the hints away and stops waiting, without completing.</summary>
    void Cancel();
}

/// <summary>A step that lists what it sets up, so that all of it is undone however the step ends.</summary>
public abstract class TutorialStep : ITutorialStep
{
    private Action? _undo;

    public event Action? Completed;

    public abstract void Execute();

    public void Cancel()
    {
        var undo = _undo;
        _undo = null;
        undo?.Invoke();
    }

    protected void Complete()
    {
        Cancel();
        Completed?.Invoke();
    }

    protected void AtEnd(Action undo) => _undo += undo;

    /// <summary>Hangs a finger under the parent, until the step ends.</summary>
    protected SceneObject ShowFinger(ITutorialFactory factory, Transform parent, Vector3 localPosition = default)
    {
        var finger = factory.CreateClickFinger();
        finger.Transform.SetParent(parent, keepWorldPose: false);
        finger.Transform.LocalPosition = localPosition;
        AtEnd(finger.Destroy);
        return finger;
    }

    /// <summary>Draws a line from the player to the target, until the step ends.</summary>
    protected void ShowPath(ITutorialFactory factory, IPlayerProvider from, Component to)
    {
        var path = factory.CreatePathDrawer();
        path.SetStart(from.Player);
        path.SetTarget(to.Transform);
        AtEnd(path.SceneObject.Destroy);
    }
}
