using System.Reflection;
using System.Runtime.InteropServices;
using QOR.CloudServices;
using SkrimboGarden.Content;

namespace SkrimboGarden.Desktop;

internal static class Program
{
    private const string Name = "skrimbo-garden";
    private const int FailureExitCode = 1;

#if DEBUG
    private const bool IsDevelopmentBuild = true;
#else
    private const bool IsDevelopmentBuild = false;
#endif

    /// <summary>Tells the player, in one line, why the game cannot run.</summary>
    public static int Fail(string reason, int exitCode = FailureExitCode)
    {
        Console.Error.WriteLine($"{Name}: {reason.ReplaceLineEndings(" ")}");
        return exitCode;
    }

    /// <summary>As <see cref="Fail"/>, and in a box as well, for a player who started the game with no console to read.</summary>
    private static int Refuse(string reason)
    {
        var exitCode = Fail(reason);
        GameWindow.TryShowError(SkrimboGardenGame.ProductName, reason);
        return exitCode;
    }

    private static int Main(string[] arguments)
    {
        ParentConsole.Attach();
        return CommandLine.Run(arguments, Launch);
    }

    private static int Launch(LaunchOptions options)
    {
        using var signals = new StopSignals();
        var folders = options.DataPath is { } path ? GameFolders.In(path) : GameFolders.Usual(Name);
        var folder = folders.Save;
        IDisposable? claim;
        try
        {
            claim = folder.TryLock();
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            return Refuse($"The data folder {folder.Root} cannot be kept to this copy of the game: {exception.Message}");
        }

        using var held = claim;
        if (claim is null)
            return Refuse($"The game is already running with the data folder {folder.Root}.");

        using var log = new LogFile(folders.Logs, TimeProvider.System, Console.Error);
        log.Write(new LogEntry(LogLevel.Info, $"{Name} {Version} on {RuntimeInformation.OSDescription} "
            + $"({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}"));
        try
        {
            Play(options, folders, log, signals.Token);
            return 0;
        }
        catch (Exception exception)
        {
            // The player is told in one line below; the stack trace is for the log alone.
            log.WriteUntold(new LogEntry(LogLevel.Error, "The game cannot go on.", exception));
            return Refuse((exception is TypeInitializationException { InnerException: { } cause } ? cause : exception).Message);
        }
    }

    private static void Prepare(Task preparation, LogFile log) => preparation.ContinueWith(
        failed => log.Write(new LogEntry(LogLevel.Warning, "Getting ready ahead failed.", failed.Exception)),
        CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    private static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

    private static void Play(LaunchOptions options, GameFolders folders, LogFile log, CancellationToken stop)
    {
        var folder = folders.Save;

        // Older builds kept these beside the save. Not on the way to the first picture.
        Prepare(Task.Run(folders.RemoveLeftovers, CancellationToken.None), log);

        // The items and the reading need neither window nor game, so they are made ready while the window and its
        // renderer start, and the game is put together after, from what they have read.
        // A failure there costs only time, as the game does the same again on its own thread; there is no game yet to
        // log through, so it goes to the log file itself.
        Prepare(SkrimboGardenGame.PrepareReading(), log);
        Prepare(SkrimboGardenGame.PrepareItems(folders.Cache.Folder("icons")), log);
        AudioClip.KeepLongIn(folders.Cache.Folder("sounds"));
        var mode = options.Fullscreen ? WindowMode.Fullscreen : WindowMode.Windowed;
        using var window = new GameWindow(SkrimboGardenGame.ProductName, options.Size, mode);
        var game = SkrimboGardenGame.Definition;
        window.SetIcon(SkrimboGardenGame.WindowIcon());
        using var sound = SoundDevice.TryOpen(log.Write);

        var platform = new GamePlatform
        {
            Clock = TimeProvider.System,
            DataPath = folder.Root,
            CachePath = folders.Cache.Root,
            Seed = options.Seed ?? (int)TimeProvider.System.GetTimestamp(),
            Device = new Device { Platform = options.Platform, IsDevelopmentBuild = IsDevelopmentBuild },
            ScreenSize = window.PixelSize,
            DefaultQuality = window.Renderer.SuitedQuality,
            Clipboard = new SystemClipboard(),
            Services = options.RemoteConfig is { } location ? [new RemoteConfigSource(location)] : [],
            Mixer = sound?.Mixer,
            LogSink = log.Write,
        }.OnLocalMachine(alwaysReachable: options.RemoteConfig is not null);

        using var host = GameHost.Start(game, platform);
        window.Show(options.Size is null && !options.Fullscreen ? WindowPlacement.Stored() : null);
        // For the window checks: where each label and widget is, so that they click what the game draws.
        var widgets = Environment.GetEnvironmentVariable(WidgetReport.Switch) == "1" ? new WidgetReport(folder) : null;
        new GameLoop(host, window, widgets).Run(stop);
    }
}
