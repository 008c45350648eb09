namespace Game.Scripts.Cameras;

public sealed class StandaloneLookSource(StandaloneCamera config) : LookSource(config)
{
    public override void Update()
    {
        // Asking for the held button also ends a drag whose release nobody saw, as behind an advert, and gives a
        // click that was pressed and released within one frame no drag at all.
        var held = Input.IsHeld(MouseButton.Left) && !WasCovered();
        IsDragging = Input.WasPressed(MouseButton.Left)
            ? held && !IsBlocked(Input.MousePosition)
            : IsDragging && held;
        RawDelta = IsDragging ? Input.MouseDelta : Vector2.Zero;
    }
}
