/*
 * Builds a rating window with a question over a row of five stars. Build makes the frame and the
 * row, AddStar fills the row from left to right, and the RateMePanel receives the stars in that
 * order, star 1 at index 0. MenuTemplates registers the Window template.
 */
using Engine.UI;
using Game.Scripts.Controls;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>The window that asks for stars.</summary>
internal static class RatingTemplate
{
    private const int StarCount = 5;
    private const float StarSize = 96f;

    private static readonly Sprite EmptyStar =
        Stickers.Icon(painter => painter.Part(Shape.Star(32, 34, 25, 13).Grown(3.5f), Inks.Sand));

    public static Template<RateMePanel> Window { get; } = new(Build);

    private static RateMePanel Build()
    {
        var root = Surfaces.ScreenCanvas("RateMePanel", ScreenOrder.Popup);
        var frame = WindowFrame.AddTo(root, "Rate the game", Hue.Gold, 660, 330);
        frame.Title.Keyed("rating_title");
        frame.Body.AddBody("How do you like your garden?", 30).Keyed("rating_question").At(Anchor.Top, 0, -16, 580, 70);

        // The rating prompt keeps track of whether the window is open, so closing goes through it.
        frame.Close.SceneObject.Add(new UiButtonInput { ButtonId = UIId.Window_RateMe, UseSound = false });

        // Five stars of 96 and four gaps of 14 take 536 of the 580 units.
        var row = frame.Body.AddRow("Stars", spacing: 14).At(Anchor.Bottom, 0, 26, 580, StarSize);
        var window = root.Add(new RateMePanel
        {
            WindowId = WindowIds.RateMe,
            GroupId = WindowGroupId.Popup,
            Stars = [.. Enumerable.Range(1, StarCount).Select(number => AddStar(row, number))],
        });
        root.Add(new OpenCloseSoundWindow { Window = window });
        return window;
    }

    private static StarUi AddStar(HorizontalLayout row, int number)
    {
        // Clear, so that the star icons are seen while the whole square of 96 can be pressed.
        var area = row.AddSkin($"Star {number}", null).Sized(StarSize, StarSize);
        area.Color = Color.Clear;
        area.AsButton();
        // The initialiser adds Background first and Fill second, so the full star is drawn over
        // the empty one.
        return area.SceneObject.Add(
            new StarUi { Background = area.AddIcon(EmptyStar, StarSize), Fill = area.AddIcon(Icons.Star, StarSize) });
    }
}
