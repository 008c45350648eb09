namespace Game.Scripts.Cameras;

public sealed class StandaloneLookSource(StandaloneCamera config) : LookSource(config)
{
    public override void Update()
    {
        // Asking for the held button also ends a drag whose release nobody saw, as behind an advert, and gives a
        // click that was pressed and released within one frame no drag at all. The cover is asked about in every
        // frame, held or not, so that one that went while the button was up ends no later drag.
        var covered = WasCovered();
        var held = Input.IsHeld(MouseButton.Left) && !covered;
        IsDragging = Input.WasPressed(MouseButton.Left)
            ? held && !IsBlocked(Input.MousePosition)
            : IsDragging && held;
        RawDelta = IsDragging ? Input.MouseDelta : Vector2.Zero;
    }
}
