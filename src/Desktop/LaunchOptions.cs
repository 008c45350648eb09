namespace SkrimboGarden.Desktop;

/// <summary>What the player asked for on the command line.</summary>
internal sealed record LaunchOptions(
    string? DataPath, (int Width, int Height)? Size, bool Fullscreen, PlatformKind Platform, int? Seed, string? RemoteConfig);
