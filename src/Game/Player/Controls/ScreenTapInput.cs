/*
 * Each frame looks at the touchscreen, or at the mouse where there is none, and turns a press that
 * begins outside the interface into one momentary press in the feeder. Construct has to supply the
 * feeder before that.
 */
namespace Game.Scripts.Controls;

/// <summary>Turns a tap or click on the world, outside the interface, into the attack input.</summary>
public sealed class ScreenTapInput : Component
{
    private const int WatchedTouches = 5;

    private IMobileInputFeeder _feeder = null!;

    public static bool IsPointerOverBlockingUI(Vector2 screenPosition) => PointerUtils.IsPointerOverUIObject(screenPosition);

    public void Construct(IMobileInputFeeder feeder) => _feeder = feeder;

    protected override void OnFrame()
    {
        if (Input.HasTouchscreen ? WorldWasTouched() : WorldWasClicked())
            _feeder.SetButton(UIId.Input_Custom, pressed: true, momentary: true);
    }

    private static bool WorldWasClicked() => Input.WasPressed(MouseButton.Left) && !IsPointerOverBlockingUI(Input.MousePosition);

    private static bool WorldWasTouched()
    {
        // The smaller of the two counts keeps the slice within range when fewer than five fingers
        // are down.
        foreach (var touch in Input.Touches[..Math.Min(Input.Touches.Length, WatchedTouches)])
        {
            if (touch.Phase == TouchPhase.Began && !IsPointerOverBlockingUI(touch.Position))
                return true;
        }

        return false;
    }
}
