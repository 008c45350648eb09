using QOR;

namespace Game.Scripts.Controls;

/// <summary>The on-screen controls and the keyboard, merged.</summary>
public interface IInputService
{
    /// <summary>Raised once for each press. The character's actions are not announced while the game is paused.</summary>
    event Action<UIId>? OnButtonPressed;

    Vector2 GetAxis(UIId id);

    bool GetButton(UIId id);

    /// <summary>True for as long as the button is held; <see cref="OnButtonPressed"/> is the edge.</summary>
    bool GetButtonDown(UIId id);
}

public sealed class AdaptiveInputService(MobileInputSource mobile, StandaloneInputSource standalone) : IInputService, ITickable
{
    private readonly IInputSource[] _sources = [mobile, standalone];
    private readonly Dictionary<UIId, bool> _prevStates = [];

    public event Action<UIId>? OnButtonPressed;

    public Vector2 GetAxis(UIId id)
    {
        foreach (var source in _sources)
        {
            if (source.GetAxis(id) is var axis && axis.LengthSquared() >= 1e-10f)
                return axis;
        }

        return Vector2.Zero;
    }

    public bool GetButton(UIId id) => Any(id, static (source, id) => source.GetButton(id));

    public bool GetButtonDown(UIId id) => Any(id, static (source, id) => source.GetButtonDown(id));

    // Buttons first, so that a momentary press is seen once before its source lets go of it.
    public void Tick()
    {
        foreach (var source in _sources)
        {
            for (var i = 0; i < source.RegisteredButtons.Count; i++)
                CheckButton(source.RegisteredButtons[i]);
        }

        foreach (var source in _sources)
            source.Tick();
    }

    private void CheckButton(UIId id)
    {
        var (was, now) = (_prevStates.GetValueOrDefault(id), GetButton(id));
        _prevStates[id] = now;
        if (now && !was && !(id >= UIId.Input_MoveAxis && PauseManager.IsPaused()))
            OnButtonPressed?.Invoke(id);
    }

    private bool Any(UIId id, Func<IInputSource, UIId, bool> reports)
    {
        foreach (var source in _sources)
        {
            if (reports(source, id))
                return true;
        }

        return false;
    }
}
