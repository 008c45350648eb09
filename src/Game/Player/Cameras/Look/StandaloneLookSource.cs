namespace Game.Scripts.Cameras;

public sealed class StandaloneLookSource(StandaloneCamera config) : LookSource(config)
{
    public override void Update()
    {
        // Asking for the held button also ends a drag whose release nobody saw, as behind an advert.
        IsDragging = Input.WasPressed(MouseButton.Left)
            ? !IsBlocked(Input.MousePosition)
            : IsDragging && Input.IsHeld(MouseButton.Left);
        RawDelta = IsDragging ? Input.MouseDelta : Vector2.Zero;
    }
}
