namespace Engine.UI;

/// <summary>A handle that slides in its parent's rectangle, from 0 at the bottom or left to 1 at the top or right.</summary>
public sealed class ScrollBar : Widget, IDragReceiver
{
    private const float SmallestHandle = 0.08f;

    private float _size = 0.2f;
    private float _grip;

    /// <summary>Raised when the player moves the handle.</summary>
    public event Action<float>? Moved;

    public required RectTransform Handle { get; init; }

    public Axis Axis { get; init; } = Axis.Vertical;

    public float Value { get; private set; }

    bool IDragReceiver.DragsAtOnce => true;

    private float HandleStart => Value * (1f - _size);

    /// <summary>Places the handle and sizes it to the share of the content that is in view.</summary>
    public void Show(float value, float share)
    {
        Value = Maths.Clamp01(value);
        _size = Math.Clamp(share, SmallestHandle, 1f);
        Handle.AnchorAlong(Axis, HandleStart, HandleStart + _size);
    }

    void IDragReceiver.OnDrag(PointerEvent pointer)
    {
        if (IsUsable && PlaceOnTrack(pointer) is { } place)
            MoveHandle(place);
    }

    protected override void OnPressed(PointerEvent pointer)
    {
        if (PlaceOnTrack(pointer) is not { } place)
            return;

        // Beside the handle, a press brings the handle's middle to the pointer.
        _grip = place - HandleStart;
        if (_grip < 0f || _grip > _size)
            _grip = _size / 2f;
        MoveHandle(place);
    }

    private float? PlaceOnTrack(PointerEvent pointer)
    {
        var track = (RectTransform)Handle.Parent!;
        var (start, end) = (track.Rect.Min.On(Axis), track.Rect.Max.On(Axis));
        return track.TryScreenToLocal(pointer.Position, out var point) ? Maths.InverseLerp(start, end, point.On(Axis)) : null;
    }

    private void MoveHandle(float place)
    {
        if (_size >= 1f)
            return;
        Show((place - _grip) / (1f - _size), _size);
        Guard.Raise(Moved, Value);
    }
}
