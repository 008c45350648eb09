using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The devices as one frame sees them. Each <c>Try</c> method refuses an event that would hide an earlier one of the
/// same frame, so the shortest click is still down for a frame, and at the place where it happened.
/// </summary>
internal sealed class InputState
{
    public ButtonSet Keys;
    public ButtonSet MouseButtons;

    private readonly List<Touch> _touches = [];

    public Vector2 MousePosition { get; private set; } = new(-1, -1);

    public Vector2 MouseDelta { get; private set; }

    public Vector2 Scroll { get; set; }

    /// <summary>The characters typed in this frame. Backspace, with its key repeat, arrives as '\b'.</summary>
    public string TypedText { get; set; } = "";

    public bool HasTouchscreen { get; set; }

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(_touches);

    public void BeginFrame()
    {
        Keys.BeginFrame();
        MouseButtons.BeginFrame();
        MouseDelta = Scroll = Vector2.Zero;
        TypedText = "";

        _touches.RemoveAll(static touch => !touch.IsPressed);
        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
    }

    public bool TryMoveMouse(Vector2 position)
    {
        if (MouseButtons.AnyChanged && position != MousePosition)
            return false;
        MouseDelta += position - MousePosition;
        MousePosition = position;
        return true;
    }

    public bool TrySetMouseButton(MouseButton button, bool held)
    {
        if (!MouseButtons.TrySet((int)button, held))
            return false;

        // The way to the place of a press is no part of the drag that follows.
        if (held)
            MouseDelta = Vector2.Zero;
        return true;
    }

    public bool TryTouch(int id, TouchPhase phase, Vector2 position)
    {
        var index = IndexOfTouch(id);
        if (index < 0)
        {
            if (phase == TouchPhase.Began)
                _touches.Add(new Touch(id, phase, position, Vector2.Zero));
            return true;
        }

        var touch = _touches[index];
        if (touch.Phase == TouchPhase.Began || !touch.IsPressed)
            return false;

        _touches[index] = new Touch(
            id, phase == TouchPhase.Began ? TouchPhase.Moved : phase, position, touch.Delta + position - touch.Position);
        return true;
    }

    public void ReleaseAll()
    {
        Keys.ReleaseAll();
        MouseButtons.ReleaseAll();
        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Phase = TouchPhase.Canceled };
    }

    private int IndexOfTouch(int id)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].Id == id)
                return i;
        }

        return -1;
    }
}
