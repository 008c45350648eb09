namespace Engine;

/// <summary>The keyboard, mouse and touchscreen in this frame. Positions are pixels from the bottom left.</summary>
public static class Input
{
    private static readonly InputState Untouched = new();

    public static Vector2 MousePosition => Devices.MousePosition;

    public static Vector2 MouseDelta => Visible.MouseDelta;

    /// <summary>True on a phone; elsewhere from a touch until the mouse is next used.</summary>
    public static bool HasTouchscreen => Devices.HasTouchscreen;

    public static ReadOnlySpan<Touch> Touches => Visible.Touches;

    /// <summary>
    /// While set, everything here reads as untouched. The interface still gets its pointer events, so whatever covers
    /// the whole screen, as an advert does, can be used while nothing reaches the game behind it.
    /// </summary>
    public static bool IsWithheld { get => PerGame<Gate>.Value.Closed; set => PerGame<Gate>.Value.Closed = value; }

    /// <summary>The true state, whether or not it is withheld.</summary>
    internal static InputState Devices => GameHost.Current.Window.State;

    private static InputState Visible => IsWithheld ? Untouched : Devices;

    public static bool IsHeld(Key key) => Visible.Keys.IsHeld((int)key);

    public static bool WasPressed(Key key) => Visible.Keys.WasPressed((int)key);

    public static bool WasReleased(Key key) => Visible.Keys.WasReleased((int)key);

    public static bool IsHeld(MouseButton button) => Visible.MouseButtons.IsHeld((int)button);

    public static bool WasPressed(MouseButton button) => Visible.MouseButtons.WasPressed((int)button);

    public static bool WasReleased(MouseButton button) => Visible.MouseButtons.WasReleased((int)button);

    private sealed class Gate
    {
        public bool Closed;
    }
}
