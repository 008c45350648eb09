namespace Game.Scripts.Cameras;

public sealed record CameraLookConfig(StandaloneCamera Standalone, MobileCamera Mobile);

public record StandaloneCamera
{
    public float Speed { get; init; } = 500f;

    public bool InvertX { get; init; }

    public bool InvertY { get; init; }
}

public sealed record MobileCamera : StandaloneCamera
{
    /// <summary>The smallest movement of a finger that counts, in pixels a frame.</summary>
    public float Deadzone { get; init; } = 0.05f;
}
