/*
 * Checks clicks, drags, drops and touches by moving a pointer or fingers over widgets laid out on
 * the bench. Handlers and the Witness component write into the shared _heard list, so the order of
 * its entries is the order of the events. xUnit makes a new instance for each test case, so the
 * list starts empty.
 */
using Engine.UI;

namespace Engine.Tests;

public class PointerTests : WidgetBench
{
    private readonly List<string> _heard = [];

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("input withheld", 1)]
    [InlineData("moved away", 0)]
    [InlineData("focus lost", 0)]
    [InlineData("disabled", 0)]
    [InlineData("group disabled", 0)]
    [InlineData("covered", 0)]
    [InlineData("event system off", 0)]
    [InlineData("let go", 0)]
    public void A_press_becomes_a_click_unless_something_comes_between(string between, int clicks)
    {
        var button = Box(0, 0).Add(new Button());
        button.Clicked += () => _heard.Add("click");

        // The press lands on a child of the button, which must take it as its own.
        Game.PointerDown(Box(20, 20, 10, 10, button.Transform));
        Assert.Equal(WidgetState.Pressed, button.State);
        switch (between)
        {
            case "input withheld": Input.IsWithheld = true; break;
            case "moved away": Game.MovePointer(new(300, 300)); break;
            case "focus lost": Game.SetFocused(false); break;
            case "disabled": button.Interactable = false; break;
            case "group disabled": Root.Add(new CanvasGroup { Interactable = false }); break;
            case "covered": Box(0, 0); break;
            case "event system off": EventSystem.Current!.Enabled = false; break;
            case "let go": EventSystem.LetGoEverywhere(); break;
        }

        // The change above came while the button was held. Whether or not a click follows, the
        // pressed look must be gone after this.
        Game.PointerUp();

        Assert.Equal(clicks, _heard.Count);
        Assert.NotEqual(WidgetState.Pressed, button.State);
    }

    [Fact]
    public void A_click_reaches_the_world_in_the_middle_of_the_screen_or_beside_what_covers_it()
    {
        var middle = Screen.Size / 2f;
        Assert.Equal(middle, Reach.FreeWorldPixel());

        Box(middle.X - 50, middle.Y - 50);
        Game.RunFrames();
        // With the middle covered, the point halfway across and a quarter up is given. The report
        // counts heights from the top, hence 0.75 there.
        Assert.Equal(Screen.Size * new Vector2(0.5f, 0.25f), Reach.FreeWorldPixel());
        Assert.EndsWith($"world\t{middle.X:F0}\t{Screen.Height * 0.75f:F0}\t\t\n", Reach.Report(), StringComparison.Ordinal);

        Box(0, 0, Screen.Size.X, Screen.Size.Y);
        Game.RunFrames();
        Assert.Null(Reach.FreeWorldPixel());
        Assert.DoesNotContain("world", Reach.Report(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_drop_comes_before_the_end_of_the_drag_and_knows_what_was_pressed()
    {
        var item = Box(0, 0).Add(new Witness("item", _heard));
        item.SceneObject.Add<Button>();
        item.SceneObject.Name = "Seed";

        Game.Drag(item, Box(300, 0).Add(new Witness("bin", _heard)));

        // The bin's entry is written from pointer.Selected, so "Seed" shows that the drop still
        // knows the pressed item.
        Assert.Equal(["item starts", "bin gets Seed", "item ends"], _heard);
    }

    [Fact]
    public void A_button_that_closes_its_window_is_heard_by_all_and_comes_back_unlit()
    {
        var button = Box(0, 0).Add(new Button());
        button.SceneObject.Add(new Witness("sound", _heard));
        // The handler switches the object off in the midst of the click; the witness on it was
        // added later and must still be told.
        button.Clicked += () => button.SceneObject.SetActive(false);

        Game.Click(button);
        Game.MovePointer(new(500, 500));
        button.SceneObject.SetActive(true);

        Assert.Equal(["sound clicked"], _heard);
        // The pointer left while the button was inactive, so a tint from hovering or pressing
        // could have stuck.
        Assert.Equal(Color.White, button.TargetGraphic!.Tint);
    }

    [Fact]
    public void One_finger_steers_while_another_taps()
    {
        var pad = Box(0, 0, 200, 200);
        var stick = pad.Add(new Joystick { Handle = pad.AddRect("Knob") });
        Box(600, 0).Add(new Button()).Clicked += () => _heard.Add("jump");

        Touch(1, TouchPhase.Began, 150, 100);
        // The pad's centre is (100, 100) and its reach 100, so 50 to the right gives 0.5.
        Assert.Equal(new Vector2(0.5f, 0), stick.Value);

        Touch(2, TouchPhase.Began, 650, 50);
        // The first finger is now far off the pad and still steers, held to a length of 1. The
        // third lands on the pad, but the stick stays with the finger that took it.
        Touch(1, TouchPhase.Moved, 100, 600);
        Touch(2, TouchPhase.Ended, 650, 50);
        Touch(3, TouchPhase.Began, 10, 100);
        Touch(3, TouchPhase.Ended, 10, 100);
        Assert.Equal(Vector2.UnitY, stick.Value);
        Assert.Equal(["jump"], _heard);

        Touch(1, TouchPhase.Canceled, 100, 600);
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void A_gesture_at_a_covered_widget_fails_and_names_the_cover()
    {
        var button = Box(0, 0).Add(new Button());
        Box(0, 0).SceneObject.Name = "Curtain";

        Assert.Contains("Canvas/Curtain", Assert.Throws<InvalidOperationException>(() => Game.Click(button)).Message);
    }

    [Fact]
    public void Hovering_and_dragging_allocate_nothing()
    {
        var view = Box(0, 0, 300, 300);
        var content = Box(0, 0, 300, 900, view);
        content.Add(new VerticalLayout());
        Box(0, 0, parent: content).Add(new Button());
        view.Add(new ScrollView { Content = content });
        Game.PointerDown(new(150, 150));

        // The least of five rounds counts, so that one-off allocations, as when code first runs,
        // do not fail the test.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => AllocatedByWiggling()));
    }

    /// <summary>
    /// Moves the pointer pixel by pixel with a frame after each step, and counts the bytes that
    /// this thread allocated meanwhile.
    /// </summary>
    private long AllocatedByWiggling()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Game.Host.Window.MoveMouse(new(150, 100 + i));
            Game.RunFrames();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private sealed class Witness(string name, List<string> heard) : Component, IClickReceiver, IDragReceiver, IDropReceiver
    {
        public void OnPointerClick(PointerEvent pointer) => heard.Add($"{name} clicked");

        public void OnDragStart(PointerEvent pointer) => heard.Add($"{name} starts");

        /// <summary>
        /// Left silent, so the number of moves in a gesture does not show in the list.
        /// </summary>
        public void OnDrag(PointerEvent pointer)
        {
        }

        public void OnDragEnd(PointerEvent pointer) => heard.Add($"{name} ends");

        public void OnDrop(PointerEvent pointer) => heard.Add($"{name} gets {pointer.Selected}");
    }
}
