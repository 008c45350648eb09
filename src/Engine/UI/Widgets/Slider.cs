namespace Engine.UI;

/// <summary>A value in a range, shown from left to right. One that is not interactable serves as a progress bar.</summary>
public sealed class Slider : Widget, IDragReceiver
{
    private float _value;

    /// <summary>Raised by every change, whether the player or code made it.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public RectTransform? Fill { get; init; }

    /// <summary>Anchored at the value; its parent's width is the way it can travel.</summary>
    public RectTransform? Handle { get; init; }

    public float Min { get; init; }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1f;

    /// <summary>The distance between allowed values, counted from <see cref="Min"/>; 0 allows any.</summary>
    public float Step { get; init; }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
                Guard.Raise(ValueChanged, _value);
        }
    }

    /// <summary>The value's place in the range, from 0 to 1.</summary>
    public float Fraction => Maths.InverseLerp(Min, Max, _value);

    bool IDragReceiver.DragsAtOnce => true;

    public void SetSilently(float value)
    {
        if (Step > 0f)
            value = Min + MathF.Round((value - Min) / Step) * Step;
        _value = MathF.Max(Min, MathF.Min(Max, value));
        if (IsActiveAndEnabled)
            ShowValue();
    }

    void IDragReceiver.OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
            OnPressed(pointer);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetSilently(_value);
    }

    protected override void OnPressed(PointerEvent pointer)
    {
        var track = (RectTransform)((Handle ?? Fill)?.Parent ?? Transform);
        if (track.TryScreenToLocal(pointer.Position, out var point))
            Value = Maths.Lerp(Min, Max, Maths.InverseLerp(track.Rect.X, track.Rect.Max.X, point.X));
    }

    private void ShowValue()
    {
        var fraction = Fraction;
        Fill?.AnchorAlong(Axis.Horizontal, 0f, fraction);
        Handle?.AnchorAlong(Axis.Horizontal, fraction, fraction);
    }
}
