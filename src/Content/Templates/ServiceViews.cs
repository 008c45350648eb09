/*
 * Builds the two framework views, a modal message box and a one-line message, and registers them
 * with the no-connection picture under the paths and name the framework's own classes give. The
 * artwork is painted in code into static sprites, mostly white so that each Image can tint them.
 * Both builders compose small helpers: Label, Row and Sized make laid-out parts, and Hidden
 * switches off those that not every message needs. The box's animation finds its target by name,
 * so object names matter here.
 */
using Engine.UI;
using QOR;

namespace SkrimboGarden.Content.Templates;

/// <summary>
/// The framework's message box and message line. Their buttons carry signs, as they can show before any
/// text table.
/// </summary>
internal static class ServiceViews
{
    /// <summary>
    /// Static fields are set in the order they are written, so the colours stay above the sprites
    /// and pictures that read them; a painter that ran earlier would find default colours.
    /// </summary>
    private static readonly Color Cream = Color.Hex(0xFFF6E0);
    private static readonly Color Ink = Color.Hex(0x5A3E2B);
    private static readonly Color Leaf = Color.Hex(0x62B846);
    private static readonly Color Berry = Color.Hex(0xE8604F);

    /// <summary>
    /// The border of 30 is wider than the corner radius of 28, so the round corners lie wholly
    /// inside the part that is not stretched. Users shrink the corners through BorderScale.
    /// </summary>
    private static readonly Sprite Card =
        Sprite.Paint(64, 64, painter => painter.Fill(Shape.Box(0, 0, 64, 64, 28), Color.White), new(30));
    /// <summary>
    /// The stroke reaches 29 + 11 / 2 = 34.5 from the centre, which fits within the half-width of
    /// 36.
    /// </summary>
    private static readonly Sprite Ring =
        Sprite.Paint(72, 72, painter => painter.Stroke(Shape.Circle(36, 36, 29), Color.White, 11));
    private static readonly Sprite Tick = Sign("M8 21 L17 30 L32 11");
    private static readonly Sprite Cross = Sign("M10 10 L30 30 M30 10 L10 30");

    /// <summary>
    /// Drawing order counts: the cream slash, 24 wide, goes over the arcs and under the red one, 12
    /// wide, which leaves a rim of 6 on each side to part it from them.
    /// </summary>
    private static readonly Sprite NoConnection = Sprite.Paint(160, 130, painter => painter
        .Stroke(Shape.Path("M14 50 Q80 -6 146 50 M38 74 Q80 38 122 74 M60 96 Q80 80 100 96"), Ink, 13)
        .Fill(Shape.Circle(80, 117, 10), Ink)
        .Stroke(Shape.Path("M34 12 L126 118"), Cream, 24)
        .Stroke(Shape.Path("M34 12 L126 118"), Berry, 12));

    /// <summary>
    /// Key times are fractions of the clip: Show overshoots to 1.06 at 0.65 * 0.25 = 0.16 seconds
    /// and settles at 1, while Hide swells first and then shrinks to 0. "Panel" must match the name
    /// of the child made in BuildWarningPanel, or nothing would move.
    /// </summary>
    private static readonly AnimationGraph Popping = new AnimationGraphBuilder()
        .State(new ClipBuilder("Show", 0.25f).Scale("Panel", (0f, 0.6f), (0.65f, 1.06f), (1f, 1f)).Build())
        .State(new ClipBuilder("Hide", 0.35f).Scale("Panel", (0.3f, 1.06f), (1f, 0f)).Build())
        .FromAnyState("Show", fade: 0f, When.Trigger(WarningPanel.ShowTrigger))
        .FromAnyState("Hide", fade: 0f, When.Trigger(WarningPanel.HideTrigger))
        .Build();

    public static void Register(ResourceCatalog catalog) => catalog
        .Add(WarningPanel.prefab_path, new Template<WarningPanel>(BuildWarningPanel))
        .Add(ServiceMessage.prefab_path, new Template<ServiceMessage>(BuildServiceMessage))
        .Add(WarningPanel.NoConnectionSprite, () => NoConnection);

    private static WarningPanel BuildWarningPanel()
    {
        var root = RectTransform.Create("WarningPanel").Stretch();
        root.Add(new Image { Color = Color.Black.WithAlpha(0.5f) });

        // Only the width is fixed. The height of 0 is a start, which the SizeFitter replaces with
        // what the visible contents need.
        var panel = root.AddRect("Panel").Place(Anchor.Center, Vector2.Zero, new(560, 0));
        panel.Add(new Image { Sprite = Card, Color = Cream });
        panel.Add(new SizeFitter { FitsHeight = true });
        panel.Add(new VerticalLayout
        {
            Padding = new(36, 32), Spacing = 18, Alignment = Anchor.Center, ChildWidth = ChildSizing.Preferred,
        });

        // The vertical layout stacks the children in the order they are added, so the order of
        // these statements is the order on screen. Hidden parts take no room until they are
        // switched on.
        var title = Hidden(Label(panel, "Title", size: 36, bold: true));
        var picture = Hidden(Sized(panel.AddRect("Image"), 160, 130).Add(new Image { PreserveAspect = true }));
        var message = Hidden(Label(panel, "Message", size: 28));
        var indicator =
            Hidden(panel.AddRect("Indicator").Add(new Image { Sprite = Ring, Color = Leaf, Fill = ImageFill.Radial }));
        var (toggle, caption) = CheckBox(panel);
        var buttons = Row(panel, "Buttons", spacing: 24);

        // The initializer runs from top to bottom, so Cancel is added to the row before Accept and
        // comes first in it. InRealTime lets the box animate even while game time stands still.
        return root.Add(new WarningPanel
        {
            Animator = root.Add(new Animator { Graph = Popping, InRealTime = true }),
            Panel = panel,
            TigleText = title,
            WarningText = message,
            Image = picture,
            ProcessIndicator = indicator,
            Toggle = Hidden(toggle),
            ToggleText = caption,
            CancelButton = Hidden(SignButton(buttons, "Cancel", Cross, Berry)),
            AcceptButton = Hidden(SignButton(buttons, "Accept", Tick, Leaf)),
        });
    }

    private static ServiceMessage BuildServiceMessage()
    {
        // The root is only a margin, which keeps the line off whichever edge it is anchored to.
        var root = RectTransform.Create("ServiceMessage").Place(Anchor.Bottom, Vector2.Zero, Vector2.Zero);
        root.Add(new SizeFitter { FitsWidth = true, FitsHeight = true });
        root.Add(new HorizontalLayout { Padding = new(16) });

        var plate = root.AddRect("Plate");
        plate.Add(new Image { Sprite = Card, BorderScale = 0.7f, Color = Cream.WithAlpha(0.92f), IsRayTarget = false });
        plate.Add(new HorizontalLayout { Padding = new(22, 8) });
        return root.Add(new ServiceMessage { Message = Label(plate, "Message", size: 22) });
    }

    /// <summary>
    /// The Toggle sits on the row itself, so hiding it also hides the box and the caption.
    /// </summary>
    private static (Toggle Toggle, Text Caption) CheckBox(RectTransform panel)
    {
        var row = Row(panel, "Toggle", spacing: 12);
        // Unseen, but it gives the pointer the whole row to hit rather than just the small box.
        row.Add(new Image { Color = Color.Clear });
        var box =
            Sized(row.AddRect("Box"), 40, 40).Add(new Image { Sprite = Card, BorderScale = 0.4f, Color = Ink.WithAlpha(0.15f) });
        var mark = box.AddRect("Mark").Stretch(3).Add(new Image { Sprite = Tick, Color = Leaf });
        return (row.Add(new Toggle { TargetGraphic = box, Mark = mark.SceneObject }), Label(row, "Caption", size: 24));
    }

    private static Button SignButton(RectTransform row, string name, Sprite sign, Color color)
    {
        var rect = Sized(row.AddRect(name), 170, 64);
        rect.Add(new Image { Sprite = Card, BorderScale = 0.7f, Color = color });
        rect.AddRect("Sign").Place(Anchor.Center, Vector2.Zero, sign.Size).Add(new Image { Sprite = sign });
        var button = rect.Add(new Button { PressedScale = 0.95f });
        rect.Add(new QOR.Audio.ButtonClickSound());
        return button;
    }

    private static RectTransform Row(RectTransform panel, string name, float spacing) => panel.AddRect(name)
        .Add(new HorizontalLayout { Spacing = spacing, ChildWidth = ChildSizing.Preferred })
        .RectTransform;

    private static Text Label(RectTransform parent, string name, float size, bool bold = false) =>
        parent.AddRect(name).Add(new Text { FontSize = size, IsBold = bold, Color = Ink, Alignment = Anchor.Center });

    /// <summary>
    /// White, so that one sign serves in several colours: the tick is green in the check box and
    /// white on its button.
    /// </summary>
    private static Sprite Sign(string path) => Sprite.Paint(40, 40, painter => painter.Stroke(Shape.Path(path), Color.White, 7));

    private static RectTransform Sized(RectTransform rect, float width, float height) =>
        rect.Add(new LayoutElement { PreferredWidth = width, PreferredHeight = height }).RectTransform;

    /// <summary>
    /// Switches off the whole scene object, children included, and returns the part, so that a call
    /// can wrap the making of a part within an expression.
    /// </summary>
    private static T Hidden<T>(T part) where T : Component
    {
        part.SceneObject.SetActive(false);
        return part;
    }
}
