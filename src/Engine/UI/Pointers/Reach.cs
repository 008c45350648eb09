using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>Whether a player could point at a thing on the screen, and where. Tests and the window checks aim by it.</summary>
public static class Reach
{
    private static readonly (float X, float Y)[] Spots = [(0.5f, 0.5f), (0.5f, 0.25f), (0.5f, 0.75f), (0.25f, 0.5f), (0.75f, 0.5f)];

    /// <summary>The pixel at the middle of a widget, or where an object of the world is seen; off screen when unseen.</summary>
    public static Vector2 PixelOf(Component target)
    {
        if (target.Transform is RectTransform rect)
            return rect.ScreenCenter;
        return Camera.Main?.WorldToScreen(target.Transform.Position) is { Z: > 0f } seen ? seen.XY() : -Vector2.One;
    }

    /// <summary>Drawn at all: not faded out, not squashed flat, and on a canvas that is switched on.</summary>
    public static bool IsVisible(Component target) =>
        CanvasGroup.EffectOn(target.Transform).Alpha > 0f && target.Transform.WorldScale.X != 0f
        && (target.SceneObject.GetInParents<Canvas>() is not { } canvas || canvas is { Enabled: true, Root.Enabled: true });

    /// <summary>Why the pointer cannot reach the target at its middle, or null when it can.</summary>
    public static string? Obstacle(Component target) => Obstacle(target, PixelOf(target));

    /// <summary>Why the pointer cannot reach the target at that pixel, or null when it can.</summary>
    public static string? Obstacle(Component target, Vector2 pixel)
    {
        if (!target.SceneObject.IsActiveInHierarchy)
            return target.IsDestroyed ? "it is destroyed" : "it is inactive";
        if (!IsVisible(target))
            return "it is invisible";

        if (!new Rect(Vector2.Zero, Screen.Size).Contains(pixel))
            return $"it is off the screen, at {pixel}";

        var top = EventSystem.Current?.ObjectAt(pixel)?.Transform;
        if (target.Transform is not RectTransform)
            return top is null ? null : $"'{PathOf(top)}' covers it";
        if (EventSystem.Current is null)
            return "there is no event system";
        if (top is null)
            return "nothing catches the pointer there";

        // A label or an icon stands for the widget that it is on.
        var whole = target.SceneObject.GetInParents<IClickReceiver>() is Component owner && target is Graphic ? owner : target;
        return top.IsWithin(whole.Transform) ? null : $"the pointer meets '{PathOf(top)}' instead";
    }

    /// <summary>
    /// A pixel where a click reaches the target: its middle, or else the middle of one of its sides' halves, as a player
    /// would click beside whatever hangs over the middle.
    /// </summary>
    public static Vector2? ReachablePixel(Component target)
    {
        if (target.Transform is not RectTransform rect)
            return Obstacle(target) is null ? PixelOf(target) : null;

        var area = rect.Rect;
        foreach (var (x, y) in Spots)
        {
            var pixel = rect.LocalToScreen(area.Min + area.Size * new Vector2(x, y));
            if (Obstacle(target, pixel) is null)
                return pixel;
        }

        return null;
    }

    /// <summary>
    /// A pixel where a click reaches the world rather than the interface: the middle of the screen, or else the middle of
    /// one of its sides' halves. Null when the interface covers all of them.
    /// </summary>
    public static Vector2? FreeWorldPixel()
    {
        foreach (var (x, y) in Spots)
        {
            var pixel = Screen.Size * new Vector2(x, y);
            if (EventSystem.Current?.IsOverInterface(pixel) is false)
                return pixel;
        }

        return null;
    }

    public static string PathOf(Transform transform) =>
        transform.Parent is null ? transform.SceneObject.Name : $"{PathOf(transform.Parent)}/{transform.SceneObject.Name}";

    /// <summary>
    /// One line for each label and each clickable widget that the pointer can reach now: its kind, the pixel at its middle
    /// counted from the top left of the window, its path, and for a label its words. A last line of the kind "world"
    /// gives the <see cref="FreeWorldPixel"/>, with no path, when there is one. Fields are separated by tabs.
    /// </summary>
    public static string Report()
    {
        var lines = new StringBuilder();
        // Only a label on a widget can be clicked; the others are left out before the costly part.
        foreach (var label in Stage.FindAll<Text>().Where(label => label.SceneObject.GetInParents<IClickReceiver>() is not null))
            Add("label", label, label.Value);
        foreach (var widget in Stage.FindAll<IClickReceiver>().OfType<Component>().DistinctBy(widget => widget.SceneObject))
            Add("widget", widget, "");
        if (FreeWorldPixel() is { } free)
            lines.Append(CultureInfo.InvariantCulture, $"world\t{free.X:F0}\t{Screen.Height - free.Y:F0}\t\t\n");
        return lines.ToString();

        void Add(string kind, Component target, string words)
        {
            if (!target.IsActiveAndEnabled || !IsVisible(target) || ReachablePixel(target) is not { } pixel)
                return;
            lines.Append(CultureInfo.InvariantCulture, $"{kind}\t{pixel.X:F0}\t{Screen.Height - pixel.Y:F0}\t")
                .Append(PathOf(target.Transform)).Append('\t').Append(words.ReplaceLineEndings(" ").Replace('\t', ' ')).Append('\n');
        }
    }
}
