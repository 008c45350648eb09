using Engine.UI;

namespace QOR;

/// <summary>A list of language toggles that slides out from its parent's origin, by its own size, and back.</summary>
public class SlidingPanel : RectComponent
{
    private ScrollView? _scroller;
    private List<LangToggle> _children = [];

    public bool DefaultHidden { get; init; } = true;

    /// <summary>An arrow or the like, which makes half a turn as the panel slides.</summary>
    public RectTransform? Rotator { get; init; }

    /// <summary>When not set, the first one found among the children.</summary>
    public ScrollView? Scroller { get => _scroller; init => _scroller = value; }

    /// <summary>A y of 1 slides up, and -1 down.</summary>
    public required Vector2 SlideDirection { get; init; }

    /// <summary>In seconds of game time.</summary>
    public float SliderDeuration { get; init; } = 0.5f;

    public bool sliderShown { get; private set; }

    public bool isMoving { get; private set; }

    public RectTransform Slider => RectTransform;

    public virtual void Init()
    {
        if (Scroller is null)
            QORDebug.Localization.Warning("SlidingPanel have no ScrollRect in childrens");
        _children = Scroller?.Content.SceneObject.GetAllInChildren<LangToggle>() ?? [];

        Rotator?.LocalRotation = Quaternion.Identity;
        isMoving = false;
        sliderShown = !DefaultHidden;
        if (DefaultHidden)
            Slider.LocalPosition = Vector3.Zero;
    }

    /// <summary>Opens the panel or closes it, from wherever it is.</summary>
    public void ShowMenu()
    {
        if (isMoving)
            StopAllRoutines();

        sliderShown = !sliderShown;
        if (sliderShown && _children.FindIndex(child => child.Lang == Languages.GetLanguage()) is var index and >= 0)
            NextFrameCall.Add(() => ScrollTo(index));

        isMoving = true;
        if (Rotator is { } rotator)
            Turn(rotator);

        var target = new Vector3(sliderShown ? Slider.Size * SlideDirection : Vector2.Zero, 0f);
        Move(new DoSmoothInstruction(Slider.LocalPosition, target, SliderDeuration, position => Slider.LocalPosition = position));
    }

    protected override void OnCreate() => _scroller ??= SceneObject.GetInChildren<ScrollView>();

    protected override void OnStart() => Init();

    private void Turn(RectTransform rotator)
    {
        // Either end can read back a whole turn away, which would send the arrow round the other side.
        var angle = MathF.Abs(MathF.IEEERemainder(rotator.LocalEulerAngles.Z, 360f));
        var target = sliderShown ? 180f : 0f;
        Move(new DoSmoothInstruction(angle, target, SliderDeuration, z => rotator.LocalEulerAngles = new(0f, 0f, z)));
    }

    private void Move(DoSmoothInstruction motion) => StartRoutine(motion.OnComplete(() => isMoving = false));

    private void ScrollTo(int index)
    {
        if (!Scroller.Exists())
            return;

        var position = _children.Count < 2 ? 1f : index / (_children.Count - 1f);
        if (Scroller.ScrollsVertically)
            Scroller.VerticalPosition = 1f - position;
        if (Scroller.ScrollsHorizontally)
            Scroller.HorizontalPosition = position;
    }
}
