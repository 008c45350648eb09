namespace Engine.UI;

/// <summary>Moves content behind its parent's rectangle by drag, wheel or bar. A flick glides on; the ends are firm.</summary>
public sealed class ScrollView : RectComponent, IPressReceiver, IDragReceiver, IWheelReceiver
{
    private const float SpeedLeftAfterOneSecond = 0.05f;
    private const float SlowestGlide = 5f;
    private const float SpeedSamplesPerSecond = 15f;

    private int? _draggingPointer;
    private Vector2 _grip;
    private Vector2 _draggedThisFrame;
    private Vector2 _velocity;

    public required RectTransform Content { get; init; }

    public bool ScrollsHorizontally { get; set; }

    public bool ScrollsVertically { get; set; } = true;

    /// <summary>How far one notch of the wheel moves the content, in canvas units.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>A bar that shows and sets the position along its own axis.</summary>
    public ScrollBar? Bar
    {
        get;
        set
        {
            field?.Moved -= OnBarMoved;
            field = value;
            field?.Moved += OnBarMoved;
        }
    }

    public RectTransform Viewport => (RectTransform)Content.Parent!;

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalPosition { get => PositionOn(Axis.Horizontal); set => ScrollTo(Axis.Horizontal, value); }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalPosition { get => PositionOn(Axis.Vertical); set => ScrollTo(Axis.Vertical, value); }

    /// <summary>How much larger the content is than the viewport.</summary>
    private Vector2 Overflow => Content.Rect.Size - Viewport.Rect.Size;

    /// <summary>How much of the content lies to the left of the viewport, and below it.</summary>
    private Vector2 Offset => Viewport.Rect.Min - Content.LocalPosition.XY() - Content.Rect.Min;

    void IPressReceiver.OnPress(PointerEvent pointer) => _velocity = Vector2.Zero;

    void IDragReceiver.OnDragStart(PointerEvent pointer)
    {
        if (Viewport.TryScreenToLocal(pointer.PressPosition, out _grip))
            (_draggingPointer, _velocity) = (pointer.Id, Vector2.Zero);
    }

    void IDragReceiver.OnDrag(PointerEvent pointer)
    {
        if (pointer.Id != _draggingPointer || !Viewport.TryScreenToLocal(pointer.Position, out var point))
            return;
        _draggedThisFrame += MoveContent(point - _grip);
        _grip = point;
    }

    void IDragReceiver.OnDragEnd(PointerEvent pointer)
    {
        if (pointer.Id == _draggingPointer)
            _draggingPointer = null;
    }

    void IWheelReceiver.OnWheel(PointerEvent pointer)
    {
        // Most mice have one wheel, so it also serves a view that only scrolls sideways.
        var (sideways, up) = (pointer.Wheel.X, pointer.Wheel.Y);
        _velocity = Vector2.Zero;
        MoveContent(WheelStep * (ScrollsVertically ? new Vector2(-sideways, -up) : new Vector2(up - sideways, 0f)));
    }

    protected internal override void OnLateFrame()
    {
        var elapsed = Time.RealDelta;
        if (_draggingPointer is null)
            Glide(elapsed);
        else if (elapsed > 0f)
            _velocity = Vector2.Lerp(_velocity, _draggedThisFrame / elapsed, Maths.Clamp01(SpeedSamplesPerSecond * elapsed));
        _draggedThisFrame = Vector2.Zero;
        ShowBar();
    }

    protected override void OnDisable() => _velocity = Vector2.Zero;

    // Also runs at rest, which brings back content that has shrunk.
    private void Glide(float elapsed)
    {
        _velocity *= MathF.Pow(SpeedLeftAfterOneSecond, elapsed);
        if (MoveContent(_velocity * elapsed) == Vector2.Zero || _velocity.Length() < SlowestGlide)
            _velocity = Vector2.Zero;
    }

    /// <summary>Moves as far as the content allows and answers how far that was.</summary>
    private Vector2 MoveContent(Vector2 by)
    {
        var moved = new Vector2(
            ScrollsHorizontally ? Allowed(Axis.Horizontal, by.X) : 0f,
            ScrollsVertically ? Allowed(Axis.Vertical, by.Y) : 0f);
        if (moved.LengthSquared() < 1e-6f)
            return Vector2.Zero;
        Content.AnchoredPosition += moved;
        return moved;
    }

    private float Allowed(Axis axis, float by)
    {
        var (offset, overflow) = (Offset.On(axis), Overflow.On(axis));

        // Content that fits rests at the side where its pivot is.
        return offset - (overflow > 0f ? Math.Clamp(offset - by, 0f, overflow) : overflow * Content.Pivot.On(axis));
    }

    private float PositionOn(Axis axis) =>
        Overflow.On(axis) > 0f ? Maths.Clamp01(Offset.On(axis) / Overflow.On(axis)) : Content.Pivot.On(axis);

    private void ScrollTo(Axis axis, float position)
    {
        _velocity = Vector2.Zero;
        MoveContent(Vector2.Zero.With(axis, Offset.On(axis) - position * Overflow.On(axis)));
    }

    private void OnBarMoved(float position) => ScrollTo(Bar!.Axis, position);

    private void ShowBar()
    {
        if (!Bar.Exists())
            return;

        var needed = Overflow.On(Bar.Axis) > 0.01f;
        Bar.SceneObject.SetActive(needed);
        Bar.Show(PositionOn(Bar.Axis), needed ? Viewport.Rect.Size.On(Bar.Axis) / Content.Rect.Size.On(Bar.Axis) : 1f);
    }
}
