/*
 * Drives the widgets of a small canvas with simulated pointer, wheel and key input, then checks
 * their values, events and rectangles. WidgetBench supplies the game, the canvas and Box, and as
 * one canvas unit is one pixel, pointer positions can be read straight off the rectangles. Field
 * and TallView build the two composite widgets that several tests share. Handlers collect what
 * they hear in lists, so both the order and the number of events are checked.
 */
using Engine.UI;

namespace Engine.Tests;

public class WidgetTests : WidgetBench
{
    [Fact]
    public void A_toggle_group_keeps_exactly_one_on()
    {
        var group = Root.Add(new ToggleGroup());
        var first = Box(0, 0).Add(new Toggle { Group = group, IsOn = true });
        var second = Box(200, 0).Add(new Toggle { Group = group });
        // Listening starts after the set-up, so switching the first toggle on is not recorded.
        var heard = new List<string>();
        first.ValueChanged += on => heard.Add($"first {on}");
        second.ValueChanged += on => heard.Add($"second {on}");

        Game.Click(second);
        // The second click lands on a toggle that is already on; the group must not let it go off,
        // so it raises no event.
        Game.Click(second);

        Assert.Equal(["first False", "second True"], heard);
    }

    [Fact]
    public void A_slider_jumps_to_a_press_in_steps_and_stays_in_its_range()
    {
        var track = Box(100, 0, 300, 20);
        var slider = track.Add(new Slider { Fill = track.AddRect("Fill").Stretch(), Max = 3, Step = 0.5f });

        // The press is 110 units into a track of 300, so 110 / 300 * 3 = 1.1, which the step of
        // 0.5 rounds to 1. The fill then covers a third of the track, 100 units.
        Game.PointerDown(new(210, 10));
        Assert.Equal(1f, slider.Value);
        Assert.Equal(100f, slider.Fill!.Size.X, tolerance: 0.01f);

        // The pointer is still down and far outside the track, so the value is held at Max.
        Game.MovePointer(new(900, 400));
        Assert.Equal(3f, slider.Value);

        slider.Max = 2;
        Assert.Equal(2f, slider.Value);
    }

    [Fact]
    public void A_flick_that_starts_on_a_button_scrolls_and_glides_without_clicking_it()
    {
        var view = TallView();
        // The content hangs 700 units below the view's bottom edge, so a button at 700 sits at the
        // bottom of the visible part, where the pointer can reach it.
        var button = Box(0, 700, parent: view.Content).Add(new Button());
        button.Clicked += () => Assert.Fail("clicked");

        Game.Drag(button, by: new(0, 100));
        var letGo = view.Content.AnchoredPosition.Y;
        Game.RunFor(3);
        var atRest = view.Content.AnchoredPosition.Y;
        Game.RunFor(1);

        Assert.InRange(letGo, 100, 115);
        // The glide must add at least 50 units but cannot pass 700, the content's 1000 less the
        // view's 300.
        Assert.InRange(atRest, letGo + 50, 700);
        Assert.Equal(atRest, view.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void Wheel_and_bar_stop_at_the_ends_and_shrunken_content_comes_back()
    {
        var view = TallView();
        var track = Box(400, 0, 20, 300);
        view.Bar = track.Add(new ScrollBar { Handle = track.AddRect("Handle").Stretch() });

        // The content starts at its top, so scrolling up must leave the position at 1. Two notches
        // down then move it 120 units, 60 a notch.
        Game.Scroll(view, notches: 3);
        Assert.Equal(1f, view.VerticalPosition);
        Game.Scroll(view, notches: -2);
        Assert.Equal(120f, view.Content.AnchoredPosition.Y);

        // The drag ends below the track, which pushes the content to its far end at 700.
        Game.Drag(new Vector2(410, 220), new Vector2(410, -50));
        Assert.Equal(700f, view.Content.AnchoredPosition.Y, tolerance: 0.01f);

        // Content of 200 fits in a view of 300, so nothing is left to scroll: the offset returns
        // to 0 and the bar's track is switched off.
        view.Content.Size = new(300, 200);
        Game.RunFrames();
        Assert.Equal(0f, view.Content.AnchoredPosition.Y, tolerance: 0.01f);
        Assert.False(track.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void A_pin_field_takes_a_few_digits_while_it_is_selected_and_hides_them()
    {
        var field = Field();
        (field.Kind, field.CharacterLimit) = (InputKind.Pin, 4);
        var submitted = new List<string>();
        field.Submitted += submitted.Add;

        // Nothing is selected yet, so this digit must be lost.
        Game.Type("9");
        Game.Click(field);
        Assert.Equal(InputKind.Pin, Game.Host.WantedText);
        // The first backspace meets an empty field, the letter is refused, the second backspace
        // removes the 7, and the 5 exceeds the limit of four, which leaves 1234.
        Game.Type("\b1a27\b345");
        Game.Press(Key.Enter);

        Assert.Equal(["1234"], submitted);
        Assert.Equal("••••", field.Label.Value);
        Assert.False(field.Placeholder!.Enabled);
        Assert.Null(Game.Host.WantedText);
    }

    [Fact]
    public void Typing_happens_at_the_caret_which_stays_in_sight_until_a_click_elsewhere()
    {
        var field = Field();
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        var words = string.Concat(Enumerable.Repeat("radish ", 20));

        Game.Click(field);
        Game.Type(words);
        // The text has 140 characters, but the label holds just the stretch that fits around the
        // caret.
        Assert.InRange(field.Label.Value.Length, 5, 60);
        Game.Press(Key.Home);
        Game.Press(Key.Delete);
        Game.Type("R");
        Game.Click(new(900, 600));

        Assert.Equal(["R" + words[1..]], ended);
    }

    private InputField Field()
    {
        var box = Box(0, 0, 200, 40);
        return box.Add(new InputField
        {
            Label = box.AddRect("Label").Stretch().Add(new Text()),
            Placeholder = box.AddRect("Hint").Stretch().Add(new Text { Value = "Code" }),
        });
    }

    private ScrollView TallView()
    {
        var view = Box(0, 0, 300, 300);
        return view.Add(new ScrollView { Content = view.AddRect("Content").Place(Anchor.Top, Vector2.Zero, new(300, 1000)) });
    }
}
