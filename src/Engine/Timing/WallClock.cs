namespace Engine;

/// <summary>The device's date and time, which the player can change at will.</summary>
public static class WallClock
{
    public static DateTime UtcNow => GameHost.Current.Platform.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow =>
        DateTime.SpecifyKind(GameHost.Current.Platform.Clock.GetLocalNow().DateTime, DateTimeKind.Local);
}
