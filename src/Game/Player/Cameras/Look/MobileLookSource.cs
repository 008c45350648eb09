namespace Game.Scripts.Cameras;

/// <summary>
/// The last finger that did not come down on the interface turns the camera. One that was down when something took the
/// whole screen is left out as well, until it is lifted.
/// </summary>
public sealed class MobileLookSource(MobileCamera config) : LookSource(config)
{
    private readonly HashSet<int> _uiTouches = [];

    public override void Update()
    {
        (IsDragging, RawDelta) = (false, Vector2.Zero);
        var covered = WasCovered();
        foreach (var touch in Input.Touches)
        {
            // A finger that comes down as the cover goes came down on what it uncovered.
            var wasDown = touch.IsPressed && touch.Phase != TouchPhase.Began;
            if ((touch.Phase == TouchPhase.Began && IsBlocked(touch.Position)) || (covered && wasDown))
                _uiTouches.Add(touch.Id);
            else if (touch.Phase == TouchPhase.Began || !touch.IsPressed)
                _uiTouches.Remove(touch.Id);

            if (touch.IsPressed && !_uiTouches.Contains(touch.Id))
                (IsDragging, RawDelta) = (true, touch.Delta.Length() < config.Deadzone ? Vector2.Zero : touch.Delta);
        }
    }
}
