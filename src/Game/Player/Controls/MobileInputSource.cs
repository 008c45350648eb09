/*
 * Keeps the last value written for each on-screen axis and button, so that controls can push input
 * and the input service can poll it. A momentary press is also queued, and Tick lets go of it, so
 * buttons have to be read before the tick or such a press is lost.
 */
namespace Game.Scripts.Controls;

/// <summary>Where the on-screen controls put their input.</summary>
public interface IMobileInputFeeder
{
    void SetAxis(UIId id, Vector2 value);

    /// <summary>A momentary press lasts until the input service has seen it once.</summary>
    void SetButton(UIId id, bool pressed, bool momentary);
}

public sealed class MobileInputSource : IInputSource, IMobileInputFeeder
{
    private readonly Dictionary<UIId, Vector2> _axes = [];
    private readonly Dictionary<UIId, bool> _buttons = [];
    private readonly List<UIId> _registeredButtons = [];
    private readonly List<UIId> _registeredAxes = [];
    private readonly List<UIId> _toReset = [];

    public IReadOnlyList<UIId> RegisteredButtons => _registeredButtons;

    public IReadOnlyList<UIId> RegisteredAxes => _registeredAxes;

    public Vector2 GetAxis(UIId id) => _axes.GetValueOrDefault(id);

    public bool GetButton(UIId id) => _buttons.GetValueOrDefault(id);

    public void SetAxis(UIId id, Vector2 value)
    {
        if (!_axes.ContainsKey(id))
            _registeredAxes.Add(id);
        _axes[id] = value;
    }

    public void SetButton(UIId id, bool pressed, bool momentary)
    {
        // Only the first write registers an id, which keeps the list free of duplicates; a
        // released button stays listed.
        if (!_buttons.ContainsKey(id))
            _registeredButtons.Add(id);
        _buttons[id] = pressed;
        if (pressed && momentary)
            _toReset.Add(id);
    }

    public void Tick()
    {
        // An id queued twice since the last tick is merely set to false twice.
        foreach (var id in _toReset)
            _buttons[id] = false;
        _toReset.Clear();
    }
}
