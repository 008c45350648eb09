using Engine.UI;
using static Engine.UI.Reach;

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
            // Just after a cover of the screen has gone a press reaches nothing; a player's next one comes later.
            game.RunUntil(() => !EventSystem.IsUncovering);
            game.RunFrames();
            return Obstacle(target) is { } obstacle
                ? throw new InvalidOperationException($"'{PathOf(target.Transform)}' cannot be reached: {obstacle}.")
                : PixelOf(target);
        }

        public bool CanReach(Component target) => Obstacle(target) is null;
    }

    private static List<Text> VisibleLabels() =>
        Stage.FindAll<Text>().FindAll(label => label.IsActiveAndEnabled && IsVisible(label));
}
