using Engine.UI;

namespace SkrimboGarden.Testing;

// Gestures aimed at a thing on the screen. They fail when a player could not reach it either.
public static partial class Gestures
{
    extension(GameDriver game)
    {
        /// <summary>Clicks the middle of a widget, or the place where an object of the world is seen.</summary>
        public void Click(Component target) => game.Click(game.Aim(target));

        /// <summary>Clicks the label that reads exactly so.</summary>
        public void Click(string label)
        {
            game.RunFrames();
            game.Click(game.Label(label));
        }

        /// <summary>The visible label that reads exactly so; of several, one that the pointer can reach.</summary>
        public Text Label(string text)
        {
            var labels = VisibleLabels();
            return labels.Where(label => label.Value == text).MaxBy(game.CanReach) ?? throw new InvalidOperationException(
                $"No label reads \"{text}\". There are: {string.Join(" | ", labels.Select(label => label.Value))}");
        }

        /// <summary>Whether any visible label contains the text.</summary>
        public bool Shows(string text) => VisibleLabels().Exists(label => label.Value.Contains(text, StringComparison.Ordinal));

        public void Hover(Component target) => game.MovePointer(game.Aim(target));

        public void PointerDown(Component target) => game.PointerDown(game.Aim(target));

        public void Drag(Component from, Component to) => game.Drag(game.Aim(from), game.Aim(to));

        public void Drag(Component from, Vector2 by, int frames = 10)
        {
            var start = game.Aim(from);
            game.Drag(start, start + by, frames);
        }

        /// <summary>Turns the wheel over something; negative notches move down the page.</summary>
        public void Scroll(Component over, float notches)
        {
            game.Hover(over);
            game.Send(window => window.Scroll(new Vector2(0f, notches)));
        }

        /// <summary>The pixel at which the pointer reaches the target, once a frame has laid it out.</summary>
        public Vector2 Aim(Component target)
        {
            game.RunFrames();
            return Obstacle(target) is { } obstacle
                ? throw new InvalidOperationException($"'{PathOf(target.Transform)}' cannot be reached: {obstacle}.")
                : PixelOf(target);
        }

        public bool CanReach(Component target) => Obstacle(target) is null;
    }

    private static List<Text> VisibleLabels() =>
        Stage.FindAll<Text>().FindAll(label => label.IsActiveAndEnabled && IsVisible(label));

    private static bool IsVisible(Component target) =>
        CanvasGroup.EffectOn(target.Transform).Alpha > 0f && target.Transform.WorldScale.X != 0f;

    private static string? Obstacle(Component target)
    {
        if (!target.SceneObject.IsActiveInHierarchy)
            return target.IsDestroyed ? "it is destroyed" : "it is inactive";
        if (!IsVisible(target))
            return "it is invisible";

        var pixel = PixelOf(target);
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

    private static Vector2 PixelOf(Component target)
    {
        if (target.Transform is RectTransform rect)
            return rect.ScreenCenter;
        return Camera.Main?.WorldToScreen(target.Transform.Position) is { Z: > 0f } seen ? seen.XY() : -Vector2.One;
    }

    private static string PathOf(Transform transform) =>
        transform.Parent is null ? transform.SceneObject.Name : $"{PathOf(transform.Parent)}/{transform.SceneObject.Name}";
}
