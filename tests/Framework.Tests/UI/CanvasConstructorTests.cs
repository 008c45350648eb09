/*
 * Builds a small window with CanvasConstructor, then clicks and types in it as a player would. The
 * button and the toggle write to one shared list, so it shows both what was reported and in which
 * order.
 */
using Engine.UI;
using QOR;

namespace Framework.Tests;

public class CanvasConstructorTests
{
    [Fact]
    public void A_built_row_can_be_used_and_its_toggle_reports_changes_only()
    {
        using var game = GameDriver.Empty();
        CanvasConstructor.CreateSimpleCanvas();
        // A second canvas is created on purpose: the single EventSystem at the end shows that it
        // adds none.
        var window = new CanvasConstructor("Tools", CanvasConstructor.CreateSimpleCanvas());
        var content = CanvasConstructor.AddRectView(window.baseTran, 400, out var view);
        view.Stretch();
        var row = CanvasConstructor.AddHorizontal(content, height: 70, positionY: 30);
        var heard = new List<string>();
        CanvasConstructor.AddButton(row, "Go", () => heard.Add("go"));
        var flag = CanvasConstructor.AddToggle(
            row, "Music", isOn: true, (change, on) => heard.Add($"{change.label.Value} {on}")).TargetGraphic!;
        var field = CanvasConstructor.AddInputField(row);
        Assert.Equal(0f, flag.RectTransform.AnchorMin.X);

        game.Click("Go");
        game.Click("Music");
        game.Click(field);
        game.Type("<b>");

        // Being built switched on reports nothing; only the click does, and it moves the graphic's
        // left anchor from 0 to 0.5.
        Assert.Equal(["go", "Music False"], heard);
        Assert.Equal((0.5f, Color.FromBytes(215, 160, 160)), (flag.RectTransform.AnchorMin.X, flag.Color));
        Assert.Equal("<b>", field.Value);
        Assert.Single(Stage.FindAll<EventSystem>());
    }
}
