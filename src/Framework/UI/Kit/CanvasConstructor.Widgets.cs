/*
 * Adds texts, buttons, toggles, scroll views and input fields beneath a given parent. Each method
 * makes a child rectangle, puts the components on it and returns the part a caller goes on with,
 * such as the button or the scroll content. Captions come from AddFillingText, and placement
 * relies on the anchor and rectangle rules of AddObject.
 */
using Engine.UI;

namespace QOR;

public partial class CanvasConstructor
{
    protected static Color WidgetColor => Color.FromBytes(190, 200, 200);

    public static Text AddText(Transform parent, Vector4 anchor, Rect rect, float pivotX = 0.5f, float pivotY = 0.5f) =>
        AddObject("Text", parent, anchor, rect, pivotX, pivotY)
            .Add(new Text { BestFit = true, Color = Color.Black, Alignment = Anchor.Center });

    /// <summary>
    /// The height is added to the span between the anchors: with y anchors 0.2 and 0.5, a height of
    /// 10 makes the text 10 units taller than that span; with equal y anchors it is the whole
    /// height.
    /// </summary>
    public static Text AddText(Transform parent, Vector2 anchorMin, Vector2 anchorMax, float height = 0f) =>
        AddText(parent, new Vector4(anchorMin, anchorMax.X, anchorMax.Y), new Rect(0, 0, 0, height));

    /// <summary>A line of full width that hangs <paramref name="positionY"/> below the parent's top.</summary>
    public static Text AddText(string label, Transform parent, float height, float positionY)
    {
        // The pivot sits on the line's top edge and y grows upwards, hence the minus: positionY 40
        // and height 30 fill the strip from 40 to 70 below the parent's top.
        var text = AddText(parent, TopEdge, new Rect(0, -positionY, 0, height), pivotY: 1f);
        text.Value = label;
        return text;
    }

    public static Button AddButton(Transform parent, string label, Action? onClick)
    {
        var rect = parent.AddRect("Button");
        rect.Add(new Image { Color = WidgetColor });
        AddFillingText(rect, label);

        var button = rect.Add(new Button());
        button.Clicked += onClick;
        return button;
    }

    /// <summary><paramref name="onChange"/> hears every later change, but not the first state.</summary>
    public static Toggle AddToggle(Transform parent, string label, bool isOn, Action<ChangeToggle, bool>? onChange)
    {
        var rect = parent.AddRect("Toggle");
        rect.Add(new Image { Color = WidgetColor });
        var flag = rect.AddRect("Flag").Stretch().Add(new Image());
        var toggle = rect.Add(new Toggle { TargetGraphic = flag, IsOn = isOn });

        var change = new ChangeToggle(flag, AddFillingText(rect, label), toggle);
        toggle.ValueChanged += change.OnChange;
        // Paints the first state by hand, since IsOn was set before anyone listened. onChange must
        // be attached after this call, or it would hear that state too.
        change.OnChange(isOn);
        change.OnChangeEvent += onChange;
        return toggle;
    }

    /// <summary>Makes a view that scrolls up and down, and answers its content.</summary>
    public static RectTransform AddRectView(Transform parent, float contentHeight, out RectTransform viewTran)
    {
        var view = AddObject("RectView", parent, out viewTran);
        viewTran.Pivot = Anchor.Top;
        // Pinned to the view's top by anchor and pivot, so a greater content height extends the
        // content downwards only.
        AddObject("Content", viewTran, out var content, TopEdge, new Rect(0, 0, 0, contentHeight), pivotY: 1f);

        view.Add(new ScrollView { Content = content });
        view.Add(new Image { Color = new Color(0.8f, 0.8f, 0.8f, 0.3f) });
        view.Add<Mask>();
        return content;
    }

    public static InputField AddInputField(Transform parent)
    {
        var rect = parent.AddRect("InputField");
        rect.Add(new Image());
        return rect.Add(new InputField { Label = AddFillingText(rect, "") });
    }

    private static Text AddFillingText(Transform parent, string label)
    {
        // A zero rectangle on whole-parent anchors leaves no margin, so the text keeps the
        // parent's size when that changes.
        var text = AddText(parent, WholeParent, default(Rect));
        text.Value = label;
        return text;
    }

    /// <summary>A toggle's flag: green on the left while it is on, red on the right while it is off.</summary>
    public sealed class ChangeToggle(Image background, Text label, Toggle toggle)
    {
        public event Action<ChangeToggle, bool>? OnChangeEvent;

        public Image background { get; } = background;

        public Text label { get; } = label;

        public Toggle toggle { get; } = toggle;

        public void OnChange(bool isOn)
        {
            background.Color = isOn ? Color.FromBytes(150, 220, 160) : Color.FromBytes(215, 160, 160);
            // On covers x from 0 to 0.5, off covers 0.5 to 1, both over the full height. Colour
            // and place are set before the event, so listeners find the flag already updated.
            background.RectTransform.Cover(isOn ? Anchor.BottomLeft : Anchor.Bottom, isOn ? Anchor.Top : Anchor.TopRight);
            OnChangeEvent?.Invoke(this, isOn);
        }
    }
}
