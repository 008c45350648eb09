/*
 * Checks how window events become the input that a frame reads. Events are either put to the
 * window directly, to pile up several before one frame, or sent through the driver's own methods.
 * The state is then read from the static Input.
 */
namespace Engine.Tests;

public class InputTests
{
    [Fact]
    public void A_click_shorter_than_a_frame_is_down_for_one_frame_where_it_happened()
    {
        using var game = GameDriver.Empty();
        var window = game.Host.Window;
        window.MoveMouse(new(10, 20));
        window.SetMouseButton(MouseButton.Left, held: true);
        window.SetMouseButton(MouseButton.Left, held: false);
        // Four events wait for a single frame. It takes the press at (10, 20), and the release and
        // this move must not overwrite it.
        window.MoveMouse(new(500, 500));

        game.RunFrames();
        Assert.True(Input.WasPressed(MouseButton.Left) && Input.IsHeld(MouseButton.Left));
        Assert.Equal(new Vector2(10, 20), Input.MousePosition);

        // The release gets a frame of its own, still at the place of the click, and the later move
        // is not seen yet.
        game.RunFrames();
        Assert.True(Input.WasReleased(MouseButton.Left));
        Assert.Equal(new Vector2(10, 20), Input.MousePosition);
    }

    [Fact]
    public void Held_keys_read_as_released_while_withheld_and_after_losing_focus()
    {
        using var game = GameDriver.Empty();
        game.Hold(Key.W);

        // Withholding hides the key without forgetting it: W reads as held again once this is off,
        // with no new press.
        Input.IsWithheld = true;
        Assert.False(Input.IsHeld(Key.W));
        Input.IsWithheld = false;
        Assert.True(Input.IsHeld(Key.W));

        game.SetFocused(false);
        Assert.True(Input.WasReleased(Key.W));
    }

    [Fact]
    public void A_touchscreen_is_present_from_a_touch_until_the_mouse_moves()
    {
        using var game = GameDriver.Empty();
        game.Send(window => window.Touch(3, TouchPhase.Began, new(5, 5)));
        Assert.True(Input.HasTouchscreen);

        game.MovePointer(new(9, 9));
        Assert.False(Input.HasTouchscreen);
    }

    [Fact]
    public void On_a_phone_the_mouse_is_a_finger()
    {
        using var game = GameDriver.Empty(platform => platform with { Device = new() { Platform = PlatformKind.Android } });

        game.PointerDown(new(10, 10));
        game.MovePointer(new(14, 10));

        Assert.False(Input.IsHeld(MouseButton.Left));
        // The finger has id 0, and its last part is the way moved: 14 - 10 = 4 in X.
        Assert.Equal([new Touch(0, TouchPhase.Moved, new(14, 10), new(4, 0))], Input.Touches.ToArray());
    }
}
