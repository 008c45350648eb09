namespace Engine;

/// <summary>The machine that the game runs on, as the engine reports it.</summary>
public sealed record Device
{
    public static Device Current => GameHost.Current.Platform.Device;

    public PlatformKind Platform { get; init; }

    public bool IsMobile => Platform == PlatformKind.Android;

    public bool IsDevelopmentBuild { get; init; }
}

public enum PlatformKind
{
    Desktop,
    Android,
}
