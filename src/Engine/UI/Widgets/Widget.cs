namespace Engine.UI;

/// <summary>A control that can be selected and disabled, and shows hover and press by tinting a graphic.</summary>
[CallBaseOnCreate]
public abstract class Widget : RectComponent, IHoverReceiver, IPressReceiver
{
    private const float EasePerSecond = 25f;

    private int _hovers;
    private int _presses;
    private float _sunk;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether it reacts at present: enabled, interactable, and in no group that forbids it.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled && CanvasGroup.EffectOn(Transform).Interactable;

    /// <summary>What takes the tints; the graphic of the widget's own object unless another is given.</summary>
    public Graphic? TargetGraphic { get; set; }

    public WidgetTints Tints { get; set; } = WidgetTints.Default;

    /// <summary>The scale that the object sinks to while pressed. At 1 the widget leaves its scale to others.</summary>
    public float PressedScale { get; init; } = 1f;

    public WidgetState State => (Interactable, _presses, _hovers) switch
    {
        (false, _, _) => WidgetState.Disabled,
        (_, > 0, _) => WidgetState.Pressed,
        (_, _, > 0) => WidgetState.Hovered,
        _ => WidgetState.Normal,
    };

    void IHoverReceiver.OnHoverStart(PointerEvent pointer) => _hovers++;

    void IHoverReceiver.OnHoverEnd(PointerEvent pointer) => _hovers = Math.Max(0, _hovers - 1);

    void IPressReceiver.OnPress(PointerEvent pointer)
    {
        _presses++;
        if (IsUsable)
            OnPressed(pointer);
    }

    void IPressReceiver.OnRelease(PointerEvent pointer) => _presses = Math.Max(0, _presses - 1);

    protected override void OnCreate() => TargetGraphic ??= Get<Graphic>();

    protected override void OnEnable() => ShowState(1f);

    protected internal override void OnFrame() => ShowState(Maths.Clamp01(EasePerSecond * Time.RealDelta));

    protected virtual void OnPressed(PointerEvent pointer)
    {
    }

    private void ShowState(float ease)
    {
        if (TargetGraphic is not null)
            TargetGraphic.Tint = Color.Lerp(TargetGraphic.Tint, Tints.For(State), ease);

        var depth = State == WidgetState.Pressed ? 1f : 0f;
        if (PressedScale == 1f || _sunk == depth)
            return;
        _sunk = Maths.MoveTowards(_sunk, depth, ease);
        Transform.LocalScale = new Vector3(float.Lerp(1f, PressedScale, _sunk));
    }
}

public enum WidgetState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>What a widget's graphic is multiplied by in each state.</summary>
public readonly record struct WidgetTints(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    public static WidgetTints Default =>
        new(Color.White, new(0.92f, 0.92f, 0.92f), new(0.78f, 0.78f, 0.78f), new(0.7f, 0.7f, 0.7f, 0.55f));

    public static WidgetTints None => new(Color.White, Color.White, Color.White, Color.White);

    public Color For(WidgetState state) => state switch
    {
        WidgetState.Hovered => Hovered,
        WidgetState.Pressed => Pressed,
        WidgetState.Disabled => Disabled,
        _ => Normal,
    };
}
