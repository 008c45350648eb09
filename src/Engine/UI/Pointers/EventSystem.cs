namespace Engine.UI;

/// <summary>Sends the mouse and the fingers to the canvases. With none enabled, the interface does not react.</summary>
public sealed class EventSystem : Component
{
    // About as long as a player takes to see that what covered the screen has gone and to hold back a click already on
    // its way: a press begun within it was aimed at the cover, at its close button most often, which may sit over a
    // button of what it uncovers, as an advert's does over the pause button.
    private const double UncoveringSeconds = 0.6;

    private readonly List<GraphicHit> _hits = [];
    private readonly List<PointerTracker> _fingers = [];
    private readonly PointerTracker _mouse;
    private SceneObject? _selected;

    public EventSystem() => _mouse = new PointerTracker(this);

    /// <summary>The one at work: of those enabled, the one that has been so longest.</summary>
    public static EventSystem? Current => PerGame<Systems>.Value is [var first, ..] ? first : null;

    /// <summary>The widget pressed last, which has the keyboard. A press on anything else clears it.</summary>
    public SceneObject? Selected
    {
        get => _selected.Exists() ? _selected : null;
        set
        {
            var before = _selected;
            if (before == value)
                return;
            _selected = value;
            Dispatch.Send<ISelectionReceiver, bool>(before, false, TellSelection);
            Dispatch.Send<ISelectionReceiver, bool>(value, true, TellSelection);
        }
    }

    /// <summary>
    /// Ends every press and drag under way, in every event system, with neither a click nor a drop: what comes to cover
    /// the screen calls it, so that nothing under it goes on following a pointer that was pressed before it came. A
    /// button still held after this starts nothing until it is pressed again.
    /// </summary>
    public static void LetGoEverywhere()
    {
        var systems = PerGame<Systems>.Value;
        systems.LetGoes++;
        systems.ForEach(static system => system.LetGo());
    }

    /// <summary>
    /// How often <see cref="LetGoEverywhere"/> has been called: what follows the devices by itself, past the canvases,
    /// lets go of its presses too when this has moved on.
    /// </summary>
    public static int LetGoes => PerGame<Systems>.Value.LetGoes;

    /// <summary>
    /// What covered the whole screen calls it as it goes, so that the click that closed it, or one that was on its way
    /// to it as it closed by itself, is used up by it: for a moment, a press starts nothing in any event system.
    /// </summary>
    public static void Uncover() => PerGame<Systems>.Value.UncoveredAt = Time.Real;

    /// <summary>Whether something that covered the screen has gone so lately that a press now was meant for it.</summary>
    public static bool IsUncovering => Time.Real - PerGame<Systems>.Value.UncoveredAt < UncoveringSeconds;

    /// <summary>Replaces the content of <paramref name="hits"/> with everything under a pixel, top-most first.</summary>
    public void Raycast(Vector2 pixel, List<GraphicHit> hits) => CanvasRays.Cast(pixel, hits);

    public bool IsOverInterface(Vector2 pixel) => ObjectAt(pixel) is not null;

    /// <summary>The top-most object that catches the pointer at a pixel.</summary>
    public SceneObject? ObjectAt(Vector2 pixel)
    {
        Raycast(pixel, _hits);
        return _hits is [var top, ..] ? top.SceneObject : null;
    }

    internal void SendEvents()
    {
        // The true state of the devices: what covers the screen must stay usable while input is withheld from the game.
        var devices = Input.Devices;
        FollowMouse(devices);
        foreach (var touch in devices.Touches)
        {
            if (IsActiveAndEnabled)
                Follow(touch);
        }
    }

    protected override void OnEnable() => PerGame<Systems>.Value.Add(this);

    protected override void OnDisable()
    {
        PerGame<Systems>.Value.Remove(this);
        LetGo();
        Selected = null;
    }

    private void LetGo()
    {
        _mouse.Leave();
        _fingers.ForEach(static finger => finger.Leave());
    }

    private static void TellSelection(ISelectionReceiver receiver, bool selected) => receiver.OnSelectionChanged(selected);

    private void FollowMouse(InputState devices)
    {
        // Losing the focus lets go of the button, and that is no click.
        var released = _mouse.IsDown && !devices.MouseButtons.IsHeld((int)MouseButton.Left);
        if (devices.HasTouchscreen || (released && !Application.IsFocused))
        {
            _mouse.Leave();
            return;
        }

        _mouse.MoveTo(devices.MousePosition);
        if (devices.MouseButtons.WasPressed((int)MouseButton.Left) && !IsUncovering)
            _mouse.Press();
        else if (released)
            _mouse.Release();
        _mouse.Turn(devices.Scroll);
    }

    private void Follow(Touch touch)
    {
        // A finger put down as a cover goes is left out until it is lifted: it was meant for the cover.
        var finger = touch.Phase != TouchPhase.Began ? FingerDown(touch.Id) : IsUncovering ? null : FreeFinger();
        if (finger is null)
            return;

        finger.Pointer.Id = touch.Id;
        finger.MoveTo(touch.Position);
        if (touch.Phase == TouchPhase.Began)
            finger.Press();
        if (touch.Phase == TouchPhase.Ended)
            finger.Release();
        if (!touch.IsPressed)
            finger.Leave();
    }

    private PointerTracker? FingerDown(int id)
    {
        foreach (var finger in _fingers)
        {
            if (finger.IsDown && finger.Pointer.Id == id)
                return finger;
        }

        return null;
    }

    private PointerTracker FreeFinger()
    {
        if (_fingers.Find(static finger => !finger.IsDown) is not { } free)
            _fingers.Add(free = new PointerTracker(this));
        return free;
    }

    private sealed class Systems : List<EventSystem>
    {
        public int LetGoes;
        public double UncoveredAt = double.NegativeInfinity;
    }
}
