/*
 * Builds both views as object trees in code and registers them, with the no-connection picture,
 * under the paths that the framework's own classes name. The message box is put together from the
 * small helpers at the end, then a WarningPanel component receives references to the pieces it
 * drives. Pieces that not every message needs start hidden. The close button and the WorldCover
 * both close the box through TryDismiss, so one rule decides for them.
 */
using Engine.UI;
using Game.Scripts.UI;
using QOR;

namespace SkrimboGarden.Content.Templates;

/// <summary>
/// The framework's message box and message line. Their buttons carry signs, as they can show before any
/// text table.
/// </summary>
internal static class ServiceViews
{
    private const float PanelWidth = 560f;

    private static readonly Sprite Ring =
        Sprite.Paint(72, 72, painter => painter.Stroke(Shape.Circle(36, 36, 29), Color.White, 11));

    /// <summary>
    /// The clips find their target by the name "Panel", so the child made in BuildWarningPanel must
    /// keep it. Show grows from 0.6 past full size to 1.06 and settles at 1; Hide swells to 1.06
    /// again before shrinking to 0. Both start from any state without blending, so a box can be
    /// hidden while it is still popping up.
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
        .Add(WarningPanel.NoConnectionSprite, () => Icons.NoConnection);

    private static WarningPanel BuildWarningPanel()
    {
        var root = RectTransform.Create("WarningPanel").Stretch();
        root.Add(new Image { Color = Inks.Backdrop });

        // The height of 0 is only a start: the size fitter below takes it from whatever the
        // vertical layout stacks up, while the width stays fixed.
        var panel = root.AddRect("Panel").Place(Anchor.Center, Vector2.Zero, new(PanelWidth, 0));
        panel.Add(new Image { Sprite = Skins.Panel });
        panel.Add(new SizeFitter { FitsHeight = true });
        panel.Add(new VerticalLayout
        {
            Padding = new(44, 44, 76, 40),
            Spacing = 18,
            Alignment = Anchor.Center,
            ChildWidth = ChildSizing.Preferred,
        });

        // Dressed as every other window, the title in the ribbon: the game's name, unless the caller gives one.
        var (title, close) = WindowFrame.AddCrown(panel, LocalizationManager.GetString("notice_title", "Skrimbo Garden"), Hue.Blue, PanelWidth);
        // The crown hangs on the same panel as the stacked content. Without these two exemptions
        // the vertical layout would treat the title's ribbon and the close button as rows and move
        // them from where AddCrown put them.
        title.Transform.Parent!.SceneObject.GetOrAdd<LayoutElement>().IsIgnored = true;
        close.SceneObject.GetOrAdd<LayoutElement>().IsIgnored = true;
        var picture = panel.AddRect("Image").Add(new Image { PreserveAspect = true }).Sized(130, 130).Hidden();
        var message = Label(panel, "Message", size: 28).Hidden();
        var indicator =
            panel.AddRect("Indicator").Add(new Image { Sprite = Ring, Color = Hue.Green.Main, Fill = ImageFill.Radial }).Hidden();
        var (toggle, caption) = CheckBox(panel);
        // Cancel is added to this row before Accept because the initializer below runs from top to
        // bottom; swapping those two lines swaps the buttons.
        var buttons = Row(panel, "Buttons", spacing: 24);

        var cover = root.SceneObject.Add<WorldCover>();
        var warning = root.Add(new WarningPanel
        {
            Animator = root.Add(new Animator { Graph = Popping, InRealTime = true }),
            Panel = panel,
            TigleText = title,
            WarningText = message,
            Image = picture,
            ProcessIndicator = indicator,
            Toggle = toggle.Hidden(),
            ToggleText = caption,
            CancelButton = SignButton(buttons, "Cancel", Signs.Close, Hue.Red),
            AcceptButton = SignButton(buttons, "Accept", Signs.Check, Hue.Green),
        });
        // Set only now because the cover is added before the panel component whose method it
        // calls.
        cover.TryClose = warning.TryDismiss;
        close.Clicked += () => warning.TryDismiss();
        // Keeps the close button in step with CanDismiss frame by frame, so nothing else here has
        // to show or hide it.
        root.Add(new DismissButton { Panel = warning, Button = close.SceneObject });
        return warning;
    }

    private static ServiceMessage BuildServiceMessage()
    {
        // The root is only a margin, which keeps the line off whichever edge it is anchored to.
        var root = RectTransform.Create("ServiceMessage").Place(Anchor.Bottom, Vector2.Zero, Vector2.Zero);
        // With both sizes fitted, the zero size given above grows to the plate plus 16 on each
        // side.
        root.Add(new SizeFitter { FitsWidth = true, FitsHeight = true });
        root.Add(new HorizontalLayout { Padding = new(16) });

        var plate = root.AddRect("Plate");
        plate.Add(new Image { Sprite = Skins.Rounded, Color = Inks.Cream.WithAlpha(0.92f), IsRayTarget = false });
        plate.Add(new HorizontalLayout { Padding = new(22, 8) });
        return root.Add(new ServiceMessage { Message = Label(plate, "Message", size: 22) });
    }

    private static (Toggle Toggle, Text Caption) CheckBox(RectTransform panel)
    {
        var row = Row(panel, "Toggle", spacing: 12);
        // Invisible, but left as a ray target, so that a press on the caption or the gap can count
        // for the toggle as well as one on the box.
        row.Add(new Image { Color = Color.Clear });
        var box = row.AddSkin("Box", Skins.Well).Sized(44, 44);
        var mark = box.AddIcon(Signs.Check, 38).Named("Mark");
        mark.Color = Hue.Green.Light;
        // The toggle sits on the row itself, so hiding it takes the box and the caption along.
        return (row.Add(new Toggle { TargetGraphic = box, Mark = mark.SceneObject }), Label(row, "Caption", size: 24));
    }

    /// <summary>
    /// Starts hidden, so a message shows only the answers that it asks for.
    /// </summary>
    private static Button SignButton(RectTransform row, string name, Sprite sign, Hue hue) =>
        row.AddIconButton(name, hue, sign, size: 64).Sized(170, 64).Hidden();

    private static RectTransform Row(RectTransform panel, string name, float spacing) => panel.AddRect(name)
        .Add(new HorizontalLayout { Spacing = spacing, ChildWidth = ChildSizing.Preferred })
        .RectTransform;

    private static Text Label(RectTransform parent, string name, float size, bool bold = false) =>
        parent.AddRect(name).Add(new Text { FontSize = size, IsBold = bold, Color = Inks.Text, Alignment = Anchor.Center });
}
