namespace Engine.UI;

/// <summary>The mouse or a finger, as receivers see it. The object is reused: copy what is needed later.</summary>
public sealed class PointerEvent
{
    public const int MouseId = -1;

    private readonly EventSystem _system;
    private SceneObject? _selected;

    internal PointerEvent(EventSystem system) => _system = system;

    /// <summary>The id of the <see cref="Touch"/>, or <see cref="MouseId"/>.</summary>
    public int Id { get; internal set; } = MouseId;

    /// <summary>In pixels from the bottom left of the screen.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 Delta { get; internal set; }

    /// <summary>The notches that the wheel has turned in this frame; positive is away from the player.</summary>
    public Vector2 Wheel { get; internal set; }

    /// <summary>The foremost object under the pointer.</summary>
    public SceneObject? Over { get; internal set; }

    /// <summary>
    /// The widget that this pointer's press selected, which tells a drop target what is being dragged, whatever other
    /// fingers have pressed since. Setting it also sets <see cref="EventSystem.Selected"/>.
    /// </summary>
    public SceneObject? Selected
    {
        get => _selected.Exists() ? _selected : null;
        set => _system.Selected = _selected = value;
    }
}
