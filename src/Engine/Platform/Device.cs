using System.Globalization;

namespace Engine;

/// <summary>The machine that the game runs on, as the engine reports it.</summary>
public sealed record Device
{
    public static Device Current => GameHost.Current.Platform.Device;

    public static Reachability Reachability => GameHost.Current.Platform.Reachability();

    public static bool IsOnline => Reachability != Reachability.None;

    public PlatformKind Platform { get; init; }

    public bool IsMobile => Platform == PlatformKind.Android;

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>The locale that the player has chosen for the device. The invariant one counts as English.</summary>
    public CultureInfo Locale { get; init; } = CultureInfo.InvariantCulture;

    public DeviceLanguage Language => DeviceLanguages.Of(Locale);

    public Hardware Hardware { get; init; } = new();
}

public enum PlatformKind
{
    Desktop,
    Android,
}
