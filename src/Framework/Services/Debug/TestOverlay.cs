/*
 * Builds a debug panel in code and keeps its widgets up to date. The constructor lays everything
 * out once under one root, after which the owner pushes in captions, time scale and error count
 * and reads the public widgets. The time scale and error count are remembered, so passing the same
 * value again changes nothing. The error view is a sibling of the controls under that root: it
 * hides them while open and brings them back when clicked.
 */
using Engine.UI;

namespace QOR;

/// <summary>The widgets of <see cref="HiddenInformation.TestHelper"/>, laid out in pixels from the top left.</summary>
internal sealed class TestOverlay
{
    /// <summary>
    /// Equals 32768, one more than any order that fits in a short.
    /// </summary>
    private const int CanvasOrder = short.MaxValue + 1;

    // The text of an error that repeats every frame soon outgrows what a label can lay out.
    private const int LongestErrorText = 20_000;

    /// <summary>
    /// Taking the longer side for the width and the shorter for the height gives the same size in
    /// portrait and landscape: about 125 by 65 on a 1920 by 1080 screen. It is measured once, when
    /// the overlay is made.
    /// </summary>
    private readonly Vector2 _buttonSize =
        new(0.065f * Math.Max(Screen.Width, Screen.Height), 0.06f * Math.Min(Screen.Width, Screen.Height));

    private readonly RectTransform _root = RectTransform.Create("TestHelper");
    private readonly RectTransform _controls;
    private readonly Text _info;
    private readonly Text _speedLabel;
    /// <summary>
    /// NaN equals no number, so the first call of ShowTimeScale gets past its comparison whatever
    /// the scale.
    /// </summary>
    private float _shownScale = float.NaN;
    /// <summary>
    /// No real count is -1, so even a first count of 0 is applied and hides the two error buttons.
    /// </summary>
    private int _shownErrors = -1;

    public TestOverlay(Transform parent)
    {
        _root.SetParent(parent, keepWorldPose: false);
        _root.Add(new Canvas { SortingOrder = CanvasOrder });
        _controls = _root.AddRect("Controls").Stretch();
        _info = AddLabel(At(_controls.AddRect("Information"), 5f, 0f, Screen.Size / 2f));

        var (width, height) = (_buttonSize.X, _buttonSize.Y);
        var group = At(_controls.AddRect("Buttons"), 0.01f * Screen.Width, 0.5f * Screen.Height, _buttonSize);
        MainButton = AddButton(group, "Hide", 0f, width);
        // The handle moves the whole group, so the error buttons and the slider, being its
        // children, follow the main button.
        MainButton.SceneObject.Add(new DragHandle(group));
        ErrorsButton = AddButton(group, "", height + 3f, 2f * width);
        CopyButton = AddButton(group, "Click to copy", 2f * (height + 3f), 2f * width);

        Speed = AddSlider(At(group.AddRect("Speed"), 1.1f * width, 0f, new Vector2(3f * width, height)));
        // At flips the sign of y, so -height puts this label one row above the slider. As a child
        // of the slider it is hidden along with it.
        _speedLabel = AddLabel(At(Speed.AddRect("Scale"), 0f, -height, Speed.RectTransform.Size));
    }

    public Button MainButton { get; }

    /// <summary>Shows twice the time scale.</summary>
    public Slider Speed { get; }

    public Button ErrorsButton { get; }

    public Button CopyButton { get; }

    /// <summary>Without <paramref name="information"/> the overlay is folded down to its button.</summary>
    public void Show(string caption, string? information)
    {
        LabelOf(MainButton).Value = caption;
        _info.Value = information ?? "";
        // The error buttons are left alone here, as their visibility depends on the error count.
        Speed.SceneObject.SetActive(information is not null);
    }

    public void ShowTimeScale(float scale)
    {
        if (scale == _shownScale)
            return;
        _shownScale = scale;
        // The slider moves in steps of 1 up to 6, which stand for half steps of scale up to x3; a
        // scale of 1.5 sets it to 3.
        Speed.SetSilently(2f * scale);
        _speedLabel.Value = $"<b>Scale x{scale}</b>";
    }

    public void ShowErrorCount(int count)
    {
        if (count == _shownErrors)
            return;
        _shownErrors = count;
        LabelOf(ErrorsButton).Value = $"ERRORS: {count}";
        ErrorsButton.SceneObject.SetActive(count > 0);
        CopyButton.SceneObject.SetActive(count > 0);
    }

    /// <summary>Covers the screen, so that nothing underneath reacts, until it is clicked.</summary>
    public void ShowErrorView(string errors)
    {
        var content = CanvasConstructor.AddRectView(_root, 0f, out var view);
        view.Stretch().Require<Image>().Color = Color.Black.WithAlpha(0.8f);
        // The label starts with no height because its text decides that below. Only the end of a
        // long text is kept: of 25,000 characters, the first 5,000 are dropped.
        var text = AddLabel(At(content.AddRect("Errors"), 5f, 0f, new Vector2(0.95f * Screen.Width, 0f)));
        (text.IsRich, text.Value) = (false, errors[Math.Max(0, errors.Length - LongestErrorText)..]);
        // At least a full screen high, so that a short text still leaves the whole screen
        // clickable.
        content.SizeDelta = new Vector2(0f, MathF.Max(Screen.Height, text.PreferredHeight));
        view.Require<ScrollView>().VerticalPosition = 0f;

        _controls.SceneObject.SetActive(false);
        // The label is no ray target, so this invisible image gives the button a surface to be
        // hit.
        content.Add(new Image { Color = Color.Clear });
        content.Add(new Button { Tints = WidgetTints.None }).Clicked += () =>
        {
            view.SceneObject.Destroy();
            _controls.SceneObject.SetActive(true);
        };
    }

    public void Destroy() => _root.SceneObject.Destroy();

    /// <summary>
    /// Inactive labels must be included, because ShowErrorCount writes the text before it activates
    /// the button.
    /// </summary>
    private static Text LabelOf(Button button) => button.SceneObject.GetInChildren<Text>(includeInactive: true)!;

    /// <summary>
    /// Callers count y downwards from the top, hence the minus.
    /// </summary>
    private static RectTransform At(RectTransform rect, float x, float y, Vector2 size) =>
        rect.Place(Anchor.TopLeft, new Vector2(x, -y), size);

    private Text AddLabel(RectTransform rect) => rect.Add(
        new Text { FontSize = (int)(_buttonSize.Y / 2f), Color = Color.White, OutlineWidth = 0.15f, IsRayTarget = false });

    private Button AddButton(RectTransform parent, string label, float y, float width)
    {
        var button = CanvasConstructor.AddButton(parent, label, onClick: null);
        At(button.RectTransform, 0f, y, new Vector2(width, _buttonSize.Y));
        LabelOf(button).MaxFontSize = (int)(_buttonSize.Y / 2f);
        return button;
    }

    private Slider AddSlider(RectTransform rect)
    {
        var grip = _buttonSize.Y / 2f;
        rect.Add(new Image { Color = Color.Black.WithAlpha(0.5f) });
        // The track is inset by half a grip at both ends, so the handle stays inside the slider at
        // its lowest and highest value.
        var handle = rect.AddRect("Track").Stretch(grip / 2f, 0f, grip / 2f, 0f).AddRect("Handle")
            .Place(Anchor.Center, Vector2.Zero, new Vector2(grip, _buttonSize.Y))
            .Add(new Image());
        return rect.Add(new Slider { Handle = handle.RectTransform, TargetGraphic = handle, Max = 6f, Step = 1f });
    }

    private sealed class DragHandle(RectTransform moved) : Component, IDragReceiver
    {
        private Vector2 _start;

        public void OnDragStart(PointerEvent pointer) => _start = moved.AnchoredPosition;

        /// <summary>
        /// Clamping the pointer to the screen limits how far the group can be dragged. The distance
        /// is taken from the press position, so the group does not jump to the pointer.
        /// </summary>
        public void OnDrag(PointerEvent pointer) =>
            moved.AnchoredPosition = _start + Vector2.Clamp(pointer.Position, Vector2.Zero, Screen.Size) - pointer.PressPosition;
    }
}
