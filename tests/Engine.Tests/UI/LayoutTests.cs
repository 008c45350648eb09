/*
 * Checks the row, column and grid layouts and the fitting of a rectangle to its content. Cells
 * carry a LayoutElement with the sizes they ask for; after a frame, or Layout.Rebuild, the tests
 * read where the layout put them.
 */
using Engine.UI;

namespace Engine.Tests;

public class LayoutTests : WidgetBench
{
    [Theory]
    [InlineData(ChildSizing.Fill, 430, 10, 250, 270, 150)]
    [InlineData(ChildSizing.Preferred, 430, 60, 200, 270, 100)]
    [InlineData(ChildSizing.Preferred, 230, 10, 150, 170, 50)]
    [InlineData(ChildSizing.Preferred, 50, 10, 100, 120, 0)]
    [InlineData(ChildSizing.Own, 430, 160, 50, 220, 50)]
    public void A_row_shares_out_its_width(ChildSizing sizing, float width, float x1, float width1, float x2, float width2)
    {
        var row = Box(0, 0, width, 60);
        row.Add(new HorizontalLayout { ChildWidth = sizing, Spacing = 10, Padding = new(10), Alignment = Anchor.Center });
        var first = Cell(row, new() { MinWidth = 100, PreferredWidth = 200 });
        var second = Cell(row, new() { PreferredWidth = 100 });
        Cell(row, new() { PreferredWidth = 500, IsIgnored = true });

        Game.RunFrames();

        // Padding and spacing take 30, so a width of 430 leaves 400. Preferred widths use 300 and
        // the rest is halved on either side; Fill gives it to the cells, 50 each. At 230 both
        // cells stand halfway between minimum and preferred, and at 50 they keep their minimums
        // and overflow.
        Assert.Equal(new Rect(x1, 10, width1, 40), OnScreen(first));
        Assert.Equal(new Rect(x2, 10, width2, 40), OnScreen(second));
    }

    [Fact]
    public void A_fitted_column_follows_every_change_deep_inside_it_within_the_frame()
    {
        var column = Box(0, 0);
        column.Add(new VerticalLayout());
        column.Add(new SizeFitter { FitsHeight = true });
        var inner = Box(0, 0, parent: column).Add(new VerticalLayout { Spacing = 5 }).RectTransform;
        var first = Cell(inner, new() { PreferredHeight = 30 });
        var second = Cell(inner, new() { PreferredHeight = 40 });

        // The sum is 30 + 5 + 40. Each change below adds to the ones before it, so their order
        // matters.
        Assert.Equal(75, HeightAfter(() => { }));
        Assert.Equal(40, HeightAfter(() => first.SceneObject.SetActive(false)));
        Assert.Equal(60, HeightAfter(() => second.Require<LayoutElement>().PreferredHeight = 60));
        Assert.Equal(0, HeightAfter(second.SceneObject.Destroy));

        var label = inner.AddRect("Label").Add(new Text { Value = "Seed" });
        var oneLine = HeightAfter(() => { });
        Assert.True(HeightAfter(() => label.Value = "A seed with a name that needs several lines") > 2 * oneLine);

        float HeightAfter(Action change)
        {
            change();
            Game.RunFrames();
            return column.Size.Y;
        }
    }

    [Fact]
    public void A_grid_wraps_at_its_width_and_is_left_alone_until_something_changes()
    {
        var grid = Box(0, 0, 170, 200);
        grid.Add(new GridLayout { CellSize = new(50, 40), Spacing = new(10) });
        var cells = Enumerable.Range(0, 4).Select(_ => Box(0, 0, parent: grid)).ToList();

        Layout.Rebuild(grid);
        // Three cells take 3 * 50 + 2 * 10 = 170, just the width, so the fourth wraps. At 120 only
        // two fit, and it becomes the second of its row.
        Assert.Equal(new Rect(120, 160, 50, 40), OnScreen(cells[2]));
        Assert.Equal(new Rect(0, 110, 50, 40), OnScreen(cells[3]));

        Game.RunFrames();
        cells[3].AnchoredPosition += new Vector2(7, 0);
        Game.RunFrames();
        Assert.Equal(7, OnScreen(cells[3]).X);

        grid.Size = new(120, 200);
        Game.RunFrames();
        Assert.Equal(new Rect(60, 110, 50, 40), OnScreen(cells[3]));
    }

    /// <summary>
    /// The size is in canvas units, so this is a true screen rectangle as long as one unit is one
    /// pixel.
    /// </summary>
    private static Rect OnScreen(RectTransform rect) => new(rect.LocalToScreen(rect.Rect.Min), rect.Size);

    private RectTransform Cell(RectTransform parent, LayoutElement element) =>
        Box(0, 0, 50, 50, parent).Add(element).RectTransform;
}
