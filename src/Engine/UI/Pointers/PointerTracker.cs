/*
 * Keeps the state of one pointer between calls from EventSystem and passes each change to
 * receivers through Dispatch. MoveTo has to come first in a frame, because Press, Release and Turn
 * act on the Pointer.Over and Position that it sets. Press picks the press and drag targets,
 * MoveTo may turn the press into a drag, and Release or Leave ends both. Receivers may call back
 * into Leave, so state is cleared before an ending is sent and read again afterwards.
 */
namespace Engine.UI;

/// <summary>Turns the course of one pointer into hovers, presses, clicks, drags and drops.</summary>
internal sealed class PointerTracker(EventSystem system)
{
    // About two and a half millimetres: further than a finger slips during a tap.
    private const float DragThresholdInches = 0.1f;

    private readonly List<SceneObject> _hovered = [];
    private SceneObject? _pressed;
    private SceneObject? _dragged;
    private bool _isDragging;

    public PointerEvent Pointer { get; } = new(system);

    /// <summary>
    /// True from Press until EndDrag; EventSystem reuses a finger's tracker only while this is
    /// false.
    /// </summary>
    public bool IsDown { get; private set; }

    public void MoveTo(Vector2 position)
    {
        Pointer.Delta = position - Pointer.Position;
        Pointer.Position = position;
        Hover(system.ObjectAt(position));

        if (_dragged is null || Pointer.Delta == Vector2.Zero)
            return;
        // At 160 dots per inch the drag starts 16 pixels from the press position, and this same
        // move is then also sent as OnDrag.
        if (!_isDragging && Vector2.Distance(position, Pointer.PressPosition) >= DragThresholdInches * Screen.Dpi)
            StartDrag();
        // Tested again because OnDragStart may have ended the drag.
        if (_isDragging)
            Send<IDragReceiver>(_dragged, static (receiver, pointer) => receiver.OnDrag(pointer));
    }

    public void Press()
    {
        IsDown = true;
        Pointer.PressPosition = Pointer.Position;
        Pointer.Delta = Vector2.Zero;
        _pressed = Dispatch.Nearest<IPressReceiver, IClickReceiver>(Pointer.Over);
        _dragged = Dispatch.Nearest<IDragReceiver>(Pointer.Over);
        // Pressing anything but a usable widget sets null, which clears the event system's
        // selection too.
        Pointer.Selected = _pressed?.Get<Widget>() is { IsUsable: true } ? _pressed : null;

        Send<IPressReceiver>(_pressed, static (receiver, pointer) => receiver.OnPress(pointer));
        if (_dragged?.Get<IDragReceiver>() is { DragsAtOnce: true })
            StartDrag();
    }

    public void Release()
    {
        // Worked out before EndPress clears _pressed. The pointer may have wandered, as long as
        // the nearest receiver is the pressed object again.
        var clicked =
            !_isDragging && _pressed == Dispatch.Nearest<IPressReceiver, IClickReceiver>(Pointer.Over) ? _pressed : null;
        EndPress();
        Send<IClickReceiver>(clicked, static (receiver, pointer) => receiver.OnPointerClick(pointer));
        if (_isDragging)
            Send<IDropReceiver>(Dispatch.Nearest<IDropReceiver>(Pointer.Over),
                static (receiver, pointer) => receiver.OnDrop(pointer));
        EndDrag();
    }

    public void Turn(Vector2 notches)
    {
        Pointer.Wheel = notches;
        if (notches != Vector2.Zero)
            Send<IWheelReceiver>(Dispatch.Nearest<IWheelReceiver>(Pointer.Over),
                static (receiver, pointer) => receiver.OnWheel(pointer));
    }

    /// <summary>Ends whatever is going on, with neither a click nor a drop.</summary>
    public void Leave()
    {
        EndPress();
        EndDrag();
        Hover(null);
    }

    private void StartDrag()
    {
        _isDragging = true;
        // A drag of another object, such as a list behind a button, takes the press away; the same
        // object keeps its press until the release.
        if (_pressed != _dragged)
            EndPress();
        Send<IDragReceiver>(_dragged, static (receiver, pointer) => receiver.OnDragStart(pointer));
    }

    private void EndPress()
    {
        // Cleared before sending, so a nested Leave from OnRelease cannot send the release twice.
        var pressed = _pressed;
        _pressed = null;
        SendEnd<IPressReceiver>(pressed, static (receiver, pointer) => receiver.OnRelease(pointer));
    }

    private void EndDrag()
    {
        // A drag target that never passed the threshold heard no start, so it gets no end.
        var dragged = _isDragging ? _dragged : null;
        (IsDown, _isDragging, _dragged) = (false, false, null);
        SendEnd<IDragReceiver>(dragged, static (receiver, pointer) => receiver.OnDragEnd(pointer));
    }

    private void Hover(SceneObject? over)
    {
        Pointer.Over = over;
        // Runs backwards because entries are removed; the Min keeps the index in range if
        // OnHoverEnd empties the list through Leave.
        for (var i = _hovered.Count - 1; i >= 0; i = Math.Min(i, _hovered.Count) - 1)
        {
            var left = _hovered[i];
            if (over is not null && over.Transform.IsWithin(left.Transform))
                continue;
            _hovered.RemoveAt(i);
            SendEnd<IHoverReceiver>(left, static (receiver, pointer) => receiver.OnHoverEnd(pointer));
        }

        var entered = Dispatch.Nearest<IHoverReceiver>(over);
        // Climbs through the parents, so an object and its ancestors can be hovered together, the
        // innermost told first.
        for (; entered is not null; entered = Dispatch.Nearest<IHoverReceiver>(entered.Transform.Parent?.SceneObject))
        {
            if (_hovered.Contains(entered))
                continue;
            _hovered.Add(entered);
            Send<IHoverReceiver>(entered, static (receiver, pointer) => receiver.OnHoverStart(pointer));
        }
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEvent> call) => Dispatch.Send(target, Pointer, call);

    /// <summary>
    /// Reaches disabled components too, so whatever heard a beginning can undo it.
    /// </summary>
    private void SendEnd<T>(SceneObject? target, Action<T, PointerEvent> call) =>
        Dispatch.Send(target, Pointer, call, evenIfOff: true);
}
