namespace Engine.UI;

/// <summary>An on-screen stick. Its own rectangle is the pad; the first finger on it steers until it lets go.</summary>
public sealed class Joystick : RectComponent, IPressReceiver, IDragReceiver
{
    private int? _steering;

    /// <summary>The knob, anchored at the pad's centre.</summary>
    public required RectTransform Handle { get; init; }

    /// <summary>The share of the pad's radius within which the stick reads as at rest.</summary>
    public float DeadZone { get; init; } = 0.1f;

    /// <summary>How far the knob travels, as a share of the pad's radius.</summary>
    public float HandleRange { get; init; } = 0.7f;

    /// <summary>The deflection, no longer than 1; zero when released.</summary>
    public Vector2 Value { get; private set; }

    bool IDragReceiver.DragsAtOnce => true;

    void IPressReceiver.OnPress(PointerEvent pointer)
    {
        _steering ??= pointer.Id;
        Steer(pointer);
    }

    void IDragReceiver.OnDrag(PointerEvent pointer) => Steer(pointer);

    void IPressReceiver.OnRelease(PointerEvent pointer)
    {
        if (pointer.Id == _steering)
            LetGo();
    }

    protected override void OnDisable() => LetGo();

    private void Steer(PointerEvent pointer)
    {
        var pad = RectTransform;
        var radius = pad.Rect.Width / 2f;
        if (pointer.Id != _steering || radius <= 0f || !pad.TryScreenToLocal(pointer.Position, out var point))
            return;

        var deflection = (point - pad.Rect.Center) / radius;
        if (deflection.Length() > 1f)
            deflection = deflection.Normalized();
        Value = deflection.Length() > DeadZone ? deflection : Vector2.Zero;
        Handle.AnchoredPosition = deflection * radius * HandleRange;
    }

    private void LetGo()
    {
        _steering = null;
        Value = Handle.AnchoredPosition = Vector2.Zero;
    }
}
