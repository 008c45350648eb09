/*
 * Queues what the window reports and applies it to State when Deliver begins a frame. Input and
 * notices such as resizing share one queue, so they keep their order relative to each other. State
 * can refuse an event that would hide an earlier change of the same frame; that event and all
 * behind it then wait for the next Deliver. On a phone, mouse calls are turned into touches before
 * they are queued.
 */
namespace Engine;

/// <summary>
/// The queue between a window and its game. Events take effect in order at the beginning of a frame. Positions are
/// pixels from the bottom left. On a phone the left mouse button is a finger.
/// </summary>
public sealed class WindowEvents
{
    private const int MouseFinger = 0;

    private readonly Queue<Event> _queue = new();
    private readonly bool _isPhone;
    /// <summary>
    /// The last reported position, kept because a button event brings none and a phone's touch
    /// needs one.
    /// </summary>
    private Vector2 _mouse;

    internal WindowEvents(bool isPhone)
    {
        _isPhone = isPhone;
        State.HasTouchscreen = isPhone;
    }

    private enum Kind
    {
        Key,
        MouseMove,
        MouseButton,
        Scroll,
        Touch,
        Text,
        Notice,
    }

    /// <summary>Whether the game has seen every event reported so far.</summary>
    public bool IsIdle => _queue.Count == 0;

    internal InputState State { get; } = new();

    public void SetKey(Key key, bool held) => _queue.Enqueue(new(Kind.Key, (int)key, held));

    /// <summary>Typed characters; report each press and repeat of Backspace as "\b" too.</summary>
    public void Type(string text) => _queue.Enqueue(new(Kind.Text, Payload: text));

    /// <summary>
    /// On a phone, a move while the finger is up changes no touch, as InputState ignores an unknown
    /// finger unless its touch has just begun.
    /// </summary>
    public void MoveMouse(Vector2 position)
    {
        _mouse = position;
        if (_isPhone)
            Touch(MouseFinger, TouchPhase.Moved, position);
        else
            _queue.Enqueue(new(Kind.MouseMove, Vector: position));
    }

    /// <summary>
    /// On a phone, buttons other than the left are dropped.
    /// </summary>
    public void SetMouseButton(MouseButton button, bool held)
    {
        if (!_isPhone)
            _queue.Enqueue(new(Kind.MouseButton, (int)button, held));
        else if (button == MouseButton.Left)
            Touch(MouseFinger, held ? TouchPhase.Began : TouchPhase.Ended, _mouse);
    }

    public void Scroll(Vector2 notches) => _queue.Enqueue(new(Kind.Scroll, Vector: notches));

    public void Touch(int finger, TouchPhase phase, Vector2 position) =>
        _queue.Enqueue(new(Kind.Touch, finger, Vector: position, Phase: phase));

    public void Resize(int width, int height, float dpi = 96f, Rect? safeArea = null) =>
        Notify(() => Screen.Resize(width, height, dpi, safeArea));

    /// <summary>
    /// The release runs in queue order, so a key pressed before focus was lost does not stay held.
    /// </summary>
    public void SetFocused(bool focused) => Notify(() =>
    {
        if (!focused)
            State.ReleaseAll();
        Application.SetFocused(focused);
    });

    public void SetMinimized(bool minimized) => Notify(() => Application.SetPaused(minimized));

    /// <summary>
    /// An event leaves the queue only once applied. If a key goes down and up between two frames,
    /// the first Deliver applies the press and stops at the release, so the key reads as held for
    /// that frame; the next one clears the change marks and applies the release.
    /// </summary>
    internal void Deliver()
    {
        State.BeginFrame();
        while (_queue.TryPeek(out var next) && TryApply(next))
            _queue.Dequeue();
    }

    private void Notify(Action notice) => _queue.Enqueue(new(Kind.Notice, Payload: notice));

    private bool TryApply(in Event next)
    {
        switch (next.Kind)
        {
            case Kind.Key:
                return State.Keys.TrySet(next.Id, next.Held);
            case Kind.MouseMove:
                // The device used last decides, so a mouse event turns this off and a touch turns
                // it on again.
                State.HasTouchscreen = false;
                return State.TryMoveMouse(next.Vector);
            case Kind.MouseButton:
                State.HasTouchscreen = false;
                return State.TrySetMouseButton((MouseButton)next.Id, next.Held);
            case Kind.Touch:
                State.HasTouchscreen = true;
                return State.TryTouch(next.Id, next.Phase, next.Vector);
            case Kind.Scroll:
                State.Scroll += next.Vector;
                return true;
            case Kind.Text:
                State.TypedText += (string)next.Payload!;
                return true;
            default:
                ((Action)next.Payload!)();
                return true;
        }
    }

    private readonly record struct Event(
        Kind Kind, int Id = 0, bool Held = false, Vector2 Vector = default, TouchPhase Phase = default, object? Payload = null);
}
