namespace Engine;

/// <summary>Everything outside the game that it depends on. The program supplies the real things, tests their own.</summary>
public sealed record GamePlatform
{
    public required TimeProvider Clock { get; init; }

    /// <summary>The folder that holds all that the game keeps between runs.</summary>
    public required string DataPath { get; init; }

    /// <summary>The folder for what can be fetched or made again; "cache" in <see cref="DataPath"/> unless given.</summary>
    public string? CachePath { get; init; }

    public required int Seed { get; init; }

    public Device Device { get; init; } = new();

    /// <summary>The size of the screen at start, in pixels.</summary>
    public (int Width, int Height) ScreenSize { get; init; } = (1280, 720);

    public QualityLevel DefaultQuality { get; init; } = QualityLevel.High;

    /// <summary>Where the sound goes. Without one the game plays its sounds all the same, but nothing is mixed.</summary>
    public Mixer? Mixer { get; init; }

    /// <summary>Hears every log entry from the very start, on the thread that wrote it.</summary>
    public Action<LogEntry>? LogSink { get; init; }

    public Func<Reachability> Reachability { get; init; } = () => Engine.Reachability.LocalNetwork;

    /// <summary>Makes what carries one <see cref="Download"/>. Without it every download fails.</summary>
    public Func<HttpMessageHandler>? CreateHttpHandler { get; init; }

    /// <summary>Shows a page that <see cref="Links"/> has let through, and says whether it could.</summary>
    public Func<Uri, bool> OpenLink { get; init; } = _ => false;

    public IClipboard? Clipboard { get; init; }

    /// <summary>Outside services that the layers above the engine define, found by their type.</summary>
    public IReadOnlyList<object> Services { get; init; } = [];

    /// <summary>The last of <see cref="Services"/> that is a <typeparamref name="T"/>, so a later entry overrides.</summary>
    public T? FindService<T>() where T : class => Services.OfType<T>().LastOrDefault();
}
