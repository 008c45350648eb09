namespace Engine;

/// <summary>A finger on the screen during one frame, in pixels.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsPressed => Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
