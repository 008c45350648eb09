/*
 * Compares the screen's orientation with the remembered one on each enabled frame and tells the
 * subscribers when they differ. Subscribing enables the agent, and removing the last subscriber
 * disables it. The remembered value flips before the event goes out, so a handler that calls
 * IsLandscape gets the new orientation.
 */
namespace QOR;

/// <summary>Announces when the screen turns between portrait and landscape.</summary>
public sealed class OrientationMonitor : AgentObject<OrientationMonitor>
{
    private bool _landscape;

    /// <summary>A subscription is dropped while the screen cannot turn.</summary>
    public static event Action? OnOrientationChanged
    {
        add
        {
            if (Screen.IsOrientationLocked)
                return;
            CheckAgent().Enabled = true;
            changed.Add(value);
        }
        remove
        {
            changed.Remove(value);
            if (!changed)
                Instance?.Enabled = false;
        }
    }

    private static SafeEvent<Action> changed => PerGame<State>.Value.Changed;

    /// <summary>The orientation that was last announced.</summary>
    public static bool IsLandscape() => CheckAgent()._landscape;

    public static bool CheckLandscapeOrientation() => Screen.Orientation == ScreenOrientation.Landscape;

    protected override void OnRegistered() => _landscape = CheckLandscapeOrientation();

    protected override void OnFrame()
    {
        // Without subscribers the remembered value stays as it was, so a turn made meanwhile is
        // announced after somebody subscribes.
        if (!changed || _landscape == CheckLandscapeOrientation())
            return;
        _landscape = !_landscape;
        changed.Invoke();
    }

    private sealed class State
    {
        public readonly SafeEvent<Action> Changed = new();
    }
}
