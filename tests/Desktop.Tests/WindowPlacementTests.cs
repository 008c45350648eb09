using CsCheck;

namespace SkrimboGarden.Desktop.Tests;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(1f, 1600, 900, 1280, 720)] // Fits as it is.
    [InlineData(1.5f, 1920, 1080, 1728, 972)] // Enlarged past the usable area, so brought back within it.
    [InlineData(1.5f, 1920, 1032, 1651, 929)] // The same under a panel.
    [InlineData(1f, 1366, 728, 1165, 655)] // A small laptop's screen, under its panel.
    [InlineData(2f, 3840, 2160, 2560, 1440)] // Room enough for all of the enlargement.
    [InlineData(1f, 1080, 1920, 972, 547)] // A screen on its side: the width decides.
    [InlineData(1f, 200, 100, 320, 240)] // Never below the smallest window.
    public void The_usual_size_keeps_its_shape_within_the_usable_area(
        float scale, int usableWidth, int usableHeight, int width, int height) =>
        Assert.Equal((width, height), WindowPlacement.UsualSize(scale, (usableWidth, usableHeight)));

    // The placement that the last run left, as the settings file holds it, and whether it is one.
    [Theory]
    [InlineData("\"WindowX\": 100, \"WindowY\": 50, \"WindowWidth\": 1280, \"WindowHeight\": 720", true)]
    [InlineData("\"WindowX\": 4294967396, \"WindowY\": 50, \"WindowWidth\": 1280, \"WindowHeight\": 720", false)]
    [InlineData("\"WindowX\": 100, \"WindowY\": -4294967246, \"WindowWidth\": 1280, \"WindowHeight\": 720", false)]
    [InlineData("\"WindowX\": 100.5, \"WindowY\": 50, \"WindowWidth\": 1280, \"WindowHeight\": 720", false)]
    [InlineData("\"WindowX\": \"100\", \"WindowY\": 50, \"WindowWidth\": 1280, \"WindowHeight\": 720", false)]
    [InlineData("\"WindowY\": 50, \"WindowWidth\": 1280, \"WindowHeight\": 720", false)] // No place across.
    [InlineData("\"WindowX\": 100, \"WindowY\": 50, \"WindowWidth\": 1280, \"WindowHeight\": 239", false)] // Too small.
    [InlineData("\"WindowX\": 100, \"WindowY\": 50, \"WindowWidth\": 6442450944, \"WindowHeight\": 720", false)]
    [InlineData("\"Other\": 1", false)]
    public void A_stored_placement_is_a_place_only_where_each_part_is_a_whole_number(string stored, bool isPlace)
    {
        using var game = GameDriver.Empty();
        game.Quit();
        File.WriteAllText(Path.Combine(game.DataPath, "settings.json"), $"{{{stored}, \"WindowMaximized\": 1}}");
        game.Start();

        Assert.Equal(isPlace ? new WindowPlacement(100, 50, 1280, 720, false, Maximized: true) : null, WindowPlacement.Stored());
    }

    [Fact]
    public void Without_a_usable_area_the_usual_size_is_only_enlarged() =>
        Assert.Equal((1920, 1080), WindowPlacement.UsualSize(1.5f, null));

    // Two displays side by side, the second one lower and with a panel along its top.
    private static readonly WindowPlacement[] Displays =
    [
        new(0, 0, 1920, 1080, false),
        new(1920, 300, 1280, 1024 - 40, false),
    ];

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(2500, 400, true)] // On the second display.
    [InlineData(1850, 50, false)] // Too little of it left on the first display to take hold of.
    [InlineData(1800, 50, true)]
    [InlineData(2000, 100, false)] // Beside the first display and above the second: its top is on neither.
    [InlineData(-900, 100, true)] // Partly off the left edge, with its right side still seen.
    [InlineData(-1000, 100, false)]
    [InlineData(100, 1040, false)] // Only a sliver of the title bar above the bottom edge.
    [InlineData(100, -20, false)] // The title bar above the top edge.
    [InlineData(5000, -3000, false)] // Where a display that is gone used to be.
    [InlineData(int.MaxValue - 500, 100, false)] // A hand edit's, whose right edge lies past the largest number.
    public void A_place_is_used_only_where_a_display_shows_the_top_of_the_window(int x, int y, bool seen)
    {
        var left = new WindowPlacement(x, y, 1000, 600, false);
        Assert.Equal(seen ? left : null, left.On(Displays));
    }

    [Theory]
    [InlineData(100, 100, 3000, 1700, 102, 54, 1715, 972)] // Left by a larger screen that is gone.
    [InlineData(2000, 320, 1600, 900, 1984, 468, 1152, 648)] // Too large for the second display, where its top is.
    [InlineData(0, 0, 1920, 1080, 0, 0, 1920, 1080)] // Just fits.
    public void A_window_too_large_for_the_display_is_made_smaller_in_the_same_shape(
        int x, int y, int width, int height, int placedX, int placedY, int placedWidth, int placedHeight)
    {
        var left = new WindowPlacement(x, y, width, height, false, Maximized: true);
        Assert.Equal(new WindowPlacement(placedX, placedY, placedWidth, placedHeight, false, Maximized: true), left.On(Displays));
    }

    // A shape that no display can show at the smallest size, as a hand edit's, leaves the window where a new one goes.
    [Theory]
    [InlineData(0, 0, int.MaxValue, 240)]
    [InlineData(0, 0, 320, int.MaxValue)]
    [InlineData(0, 0, 100_000, 1000)]
    public void A_window_that_would_be_made_smaller_than_the_smallest_is_not_placed(int x, int y, int width, int height) =>
        Assert.Null(new WindowPlacement(x, y, width, height, false).On(Displays));

    // Any place and size that a hand edit can leave, of at least the smallest window as the stored settings give.
    [Fact]
    public void A_window_that_is_placed_at_all_shows_its_top_on_a_display_that_has_room_for_it()
    {
        var place = Gen.OneOf(Gen.Int, Gen.Int[-4000, 4000]);
        var width = Gen.OneOf(Gen.Int[GameWindow.SmallestSize.Width, int.MaxValue], Gen.Int[GameWindow.SmallestSize.Width, 5000]);
        var height = Gen.OneOf(Gen.Int[GameWindow.SmallestSize.Height, int.MaxValue], Gen.Int[GameWindow.SmallestSize.Height, 5000]);
        Gen.Select(place, place, width, height).Sample((x, y, w, h) =>
        {
            if (new WindowPlacement(x, y, w, h, false).On(Displays) is not { } placed)
                return;
            Assert.True(placed.Width >= GameWindow.SmallestSize.Width && placed.Height >= GameWindow.SmallestSize.Height);
            Assert.Contains(Displays, display =>
                placed.Width <= display.Width && placed.Height <= display.Height
                && placed.Y >= display.Y && placed.Y + 50L <= (long)display.Y + display.Height
                && Math.Min((long)placed.X + placed.Width, (long)display.X + display.Width) - Math.Max(placed.X, display.X) >= 100);
        }, iter: 20_000);
    }
}
