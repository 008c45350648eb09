/*
 * Report takes one SDL event at a time and turns it into calls on a WindowEvents, dropping kinds
 * and buttons it has no case for. Mouse and touch positions leave here in pixels with y growing
 * upwards from the bottom edge, whereas SDL counts down from the top. The key table is fixed, but
 * the time of the last mouse release and the list of fingers carry over between calls, so one
 * instance must see the events in the order they came.
 */
using System.Collections.Frozen;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace SkrimboGarden.Desktop;

/// <summary>Puts SDL's keyboard, mouse and touch events into the engine's terms.</summary>
internal sealed class InputTranslator
{
    private const ulong EchoNanoseconds = 20_000_000;

    /// <summary>
    /// Scancodes name places on the keyboard, not the letters of a layout. SDL puts 0 after 9, so
    /// both zeros stand outside the rows.
    /// </summary>
    private static readonly FrozenDictionary<SDL_Scancode, Key> Keys = new Dictionary<SDL_Scancode, Key>(
    [
        .. Row(SDL_SCANCODE_A, Key.A, Key.Z),
        .. Row(SDL_SCANCODE_1, Key.Digit1, Key.Digit9),
        .. Row(SDL_SCANCODE_KP_1, Key.Digit1, Key.Digit9),
        .. Row(SDL_SCANCODE_F1, Key.F1, Key.F12),
    ])
    {
        [SDL_SCANCODE_0] = Key.Digit0,
        [SDL_SCANCODE_KP_0] = Key.Digit0,
        [SDL_SCANCODE_SPACE] = Key.Space,
        [SDL_SCANCODE_RETURN] = Key.Enter,
        [SDL_SCANCODE_KP_ENTER] = Key.Enter,
        [SDL_SCANCODE_ESCAPE] = Key.Escape,
        [SDL_SCANCODE_TAB] = Key.Tab,
        [SDL_SCANCODE_BACKSPACE] = Key.Backspace,
        [SDL_SCANCODE_DELETE] = Key.Delete,
        [SDL_SCANCODE_HOME] = Key.Home,
        [SDL_SCANCODE_END] = Key.End,
        [SDL_SCANCODE_LEFT] = Key.Left,
        [SDL_SCANCODE_RIGHT] = Key.Right,
        [SDL_SCANCODE_UP] = Key.Up,
        [SDL_SCANCODE_DOWN] = Key.Down,
        [SDL_SCANCODE_LSHIFT] = Key.LeftShift,
        [SDL_SCANCODE_RSHIFT] = Key.RightShift,
        [SDL_SCANCODE_LCTRL] = Key.LeftControl,
        [SDL_SCANCODE_RCTRL] = Key.RightControl,
        [SDL_SCANCODE_LALT] = Key.LeftAlt,
        [SDL_SCANCODE_RALT] = Key.RightAlt,
    }.ToFrozenDictionary();

    // SDL's finger numbers may be any 64 bits; the game's are the places in this list, so they start at 0.
    private readonly List<SDL_FingerID?> _fingers = [];
    private ulong _lastRelease;

    /// <param name="next">An event of any kind; those that are not input are passed over.</param>
    /// <param name="game">Where the input goes.</param>
    /// <param name="screen">The window's size in pixels.</param>
    /// <param name="density">Pixels for each of the points that SDL measures the mouse in.</param>
    public void Report(SDL_Event next, WindowEvents game, Vector2 screen, float density)
    {
        switch (next.Type)
        {
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                ReportKey(next.key, game);
                break;
            case SDL_EVENT_TEXT_INPUT:
                game.Type(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // At density 2 on a screen 1440 pixels high, y = 100 points becomes 1440 - 200 =
                // 1240.
                game.MoveMouse(new Vector2(next.motion.x * density, screen.Y - next.motion.y * density));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(next.button.Button) is { } button:
                // Moving first makes the click land where it happened, even if no motion event
                // came before it.
                game.MoveMouse(new Vector2(next.button.x * density, screen.Y - next.button.y * density));
                // Releases must pass through this check too, because it notes their time; it holds
                // back only presses.
                if (!IsEcho(next.button))
                    game.SetMouseButton(button, next.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                game.Scroll(new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                ReportFinger(next.tfinger, game, screen);
                break;
        }
    }

    /// <summary>
    /// Both enums must number the row without gaps and in the same order. The last key is included:
    /// F1 to F12 gives 11 + 1 pairs.
    /// </summary>
    private static IEnumerable<KeyValuePair<SDL_Scancode, Key>> Row(SDL_Scancode start, Key first, Key last) =>
        Enumerable.Range(0, last - first + 1).Select(i => KeyValuePair.Create(start + i, first + i));

    /// <summary>Under some X11 window managers an instant click arrives twice, far quicker than a hand could do it.</summary>
    private bool IsEcho(SDL_MouseButtonEvent change)
    {
        if (!change.down)
            _lastRelease = change.timestamp;
        // A second press 5 ms after a release is an echo, one after 120 ms is a real double click.
        // A first click never is, however soon it follows.
        return change.down && change.clicks > 1 && change.timestamp - _lastRelease < EchoNanoseconds;
    }

    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    private static void ReportKey(SDL_KeyboardEvent press, WindowEvents game)
    {
        if (!Keys.TryGetValue(press.scancode, out var key))
            return;
        if (!press.repeat)
            game.SetKey(key, press.down);
        // Outside the repeat check, so that holding the key goes on deleting, while SetKey hears
        // only real changes.
        if (key == Key.Backspace && press.down)
            game.Type("\b");
    }

    private void ReportFinger(SDL_TouchFingerEvent touch, WindowEvents game, Vector2 screen)
    {
        // A laptop's touch pad reports fingers too, but they are nowhere on the screen.
        if (SDL3.SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        var phase = touch.type switch
        {
            SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
            SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
            SDL_EVENT_FINGER_UP => TouchPhase.Ended,
            _ => TouchPhase.Canceled,
        };
        var finger = NumberOf(touch.fingerID);
        // The place is freed only after the number is looked up, so an ending touch still reports
        // the number it began with.
        _fingers[finger] = phase is TouchPhase.Began or TouchPhase.Moved ? touch.fingerID : null;
        // SDL gives touches as fractions of the window, so they need no density: y = 0.25 on a
        // height of 1000 becomes 750.
        game.Touch(finger, phase, new Vector2(touch.x, 1f - touch.y) * screen);
    }

    /// <summary>
    /// Fingers A and B get 0 and 1; when A lifts, the next finger takes 0 while B stays 1. The
    /// place returned for a new finger is still null until the caller fills it.
    /// </summary>
    private int NumberOf(SDL_FingerID finger)
    {
        if (_fingers.IndexOf(finger) is var known and >= 0)
            return known;
        if (!_fingers.Contains(null))
            _fingers.Add(null);
        return _fingers.IndexOf(null);
    }
}
