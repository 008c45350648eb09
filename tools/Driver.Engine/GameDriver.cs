using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace SkrimboGarden.Testing;

/// <summary>
/// Runs a game without a window, on a manual clock and a data folder of its own. An error in the log that the test
/// has not claimed with <see cref="ExpectError"/> fails it when the driver is disposed.
/// </summary>
public class GameDriver : IDisposable
{
    private readonly GameDefinition _definition;
    private readonly Func<GamePlatform, GamePlatform> _configure;
    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly List<LogEntry> _errors = [];
    private GameHost? _host;

    /// <param name="definition">The game to start.</param>
    /// <param name="configure">Adjusts the platform, at every start.</param>
    public GameDriver(GameDefinition definition, Func<GamePlatform, GamePlatform>? configure = null)
    {
        _definition = definition;
        _configure = configure ?? (platform => platform);
        Start();
    }

    public event Action? FrameEnded;

    public ManualClock Clock { get; } = new();

    public string DataPath { get; } = Directory.CreateTempSubdirectory("skrimbo-test-").FullName;

    public GameHost Host => _host ?? throw new InvalidOperationException("The game has quit.");

    public int FramesPerSecond { get; set; } = 60;

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    /// <summary>The pages that the game has asked the system to show.</summary>
    public List<string> OpenedLinks { get; } = [];

    /// <summary>Everything logged, across restarts.</summary>
    public IReadOnlyCollection<LogEntry> LogEntries => _log;

    /// <summary>A game of one empty scene, in which a test makes the objects it needs.</summary>
    public static GameDriver Empty(Func<GamePlatform, GamePlatform>? configure = null) =>
        new(new GameDefinition { Scenes = [new SceneDefinition("Empty", () => { })] }, configure);

    /// <param name="picture">Receives what the frame shows.</param>
    public void RunFrame(DrawList? picture)
    {
        Clock.Advance(1.0 / FramesPerSecond);
        Host.RunFrame(picture);
        FrameEnded?.Invoke();
    }

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            RunFrame(picture: null);
    }

    public void RunFor(double seconds) => RunFrames((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Runs frames until the condition holds, and fails after <paramref name="seconds"/> of game time.</summary>
    public void RunUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames >= seconds * FramesPerSecond)
                throw new TimeoutException($"Still not true after {seconds} s: {what}{DescribeErrors()}");
            RunFrames();
        }
    }

    /// <summary>
    /// As <see cref="RunUntil"/> for work on another thread, such as a download: the game's clock keeps to the pace of
    /// the real one, so that a busy machine cannot make the game's own time-outs strike early.
    /// </summary>
    public void RunUntilInRealTime(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        RunUntil(() => condition() || Rest(), seconds: 60, what);

    /// <summary>Takes the quit path. The data folder stays for the next <see cref="Start"/>.</summary>
    public void Quit()
    {
        _host?.Dispose();
        _host = null;
    }

    public void Start()
    {
        var platform = new GamePlatform
        {
            Clock = Clock,
            DataPath = DataPath,
            Seed = 1,
            LogSink = Record,
            Reachability = () => Reachability,
            OpenLink = RecordLink,
        };
        _host = GameHost.Start(_definition, _configure(platform));
    }

    public virtual void QuitAndRestart(TimeSpan away = default)
    {
        Quit();
        Clock.Advance(away.TotalSeconds);
        Start();
    }

    public bool HasLogged(string text) => _log.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Claims the errors logged so far that contain the text, and returns their number. There must be one.</summary>
    public int ExpectError(string text)
    {
        lock (_errors)
        {
            var count = _errors.RemoveAll(error => error.Message.Contains(text, StringComparison.Ordinal));
            return count > 0 ? count : throw new InvalidOperationException($"No error contains \"{text}\".{DescribeErrors()}");
        }
    }

    /// <summary>Claims all the errors so far, and empties the log.</summary>
    public List<LogEntry> TakeErrors()
    {
        lock (_errors)
        {
            List<LogEntry> errors = [.. _errors];
            _errors.Clear();
            _log.Clear();
            return errors;
        }
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Quit();
        Directory.Delete(DataPath, recursive: true);
        if (DescribeErrors() is { Length: > 0 } errors)
            throw new InvalidOperationException($"The game logged errors that the test did not expect.{errors}");
    }

    private bool Rest()
    {
        Thread.Sleep(1000 / FramesPerSecond);
        return false;
    }

    private void Record(LogEntry entry)
    {
        _log.Enqueue(entry);
        if (entry.Level != LogLevel.Error)
            return;
        lock (_errors)
            _errors.Add(entry);
    }

    private bool RecordLink(Uri address)
    {
        OpenedLinks.Add(address.OriginalString);
        return true;
    }

    private string DescribeErrors()
    {
        lock (_errors)
            return string.Concat(_errors.Take(5).Select(error => $"\n  {error.Exception?.ToString() ?? error.Message}"));
    }
}
