using Engine.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>
/// What all windows share: a dimmed world that catches the pointer, a cream panel, a ribbon and a close button.
/// </summary>
/// <param name="Body">The free room on the panel: 60 units narrower and 92 lower than it.</param>
public sealed record WindowFrame(SceneObject Backdrop, RectTransform Panel, RectTransform Body, Text Title, Button Close)
{
    /// <summary>The tallest panel whose ribbon stays on every screen.</summary>
    public const float MaxHeight = 640f;

    /// <summary>Builds the frame under a rectangle that covers the screen.</summary>
    public static WindowFrame AddTo(Component root, string title, Hue hue, float width, float height)
    {
        var backdrop = root.AddSkin("Backdrop", null, catchesPointer: true);
        backdrop.Color = Inks.Backdrop;
        var panel = root.AddSkin("Panel", Skins.Panel, catchesPointer: true).At(Anchor.Center, 0, -14, width, height);
        panel.SceneObject.Add<PopIn>();

        var body = panel.AddRect("Body").Inset(30, 34, 30, 58);
        var (label, close) = AddCrown(panel.RectTransform, title, hue, width);
        backdrop.SceneObject.Add(new WorldCover { TryClose = () => Press(close) });
        return new WindowFrame(backdrop.SceneObject, panel.RectTransform, body, label, close);
    }

    /// <summary>The ribbon with the title, and the close button, on top of a panel.</summary>
    public static (Text Title, Button Close) AddCrown(RectTransform panel, string title, Hue hue, float width)
    {
        var ribbon = panel.AddSkin("Ribbon", hue.Ribbon).At(Anchor.Top, 0, 32, MathF.Min(480f, width - 130f), 80);
        var label = ribbon.AddOutlined(title, 36, hue).Named("Title").Inset(54, 19, 54, 3);
        var close = panel.AddRoundButton("Close", Hue.Red, Signs.Close).At(Anchor.TopRight, 14, 16);
        return (label, close);
    }

    // A window that hides its close button wants an answer, and Escape is not one.
    private static bool Press(Button close)
    {
        if (!close.IsUsable)
            return false;
        close.RaiseClicked();
        return true;
    }
}
