using SkrimboGarden.Content;

namespace SkrimboGarden.Desktop;

internal static class Program
{
    private const int FailureExitCode = 1;

    /// <summary>Tells the player, in one line, why the game cannot run.</summary>
    public static void Complain(string message) => Console.Error.WriteLine($"skrimbo-garden: {message.ReplaceLineEndings(" ")}");

    private static int Main(string[] arguments) => CommandLine.Run(arguments, options =>
    {
        try
        {
            Play(options);
            return 0;
        }
        catch (Exception exception)
        {
            Complain(exception.GetBaseException().Message);
            return FailureExitCode;
        }
    });

    private static void Play(LaunchOptions options)
    {
        using var signals = new StopSignals();
        var game = SkrimboGardenGame.Definition;
        using var window = new GameWindow(game.ProductName, options.Size, options.Fullscreen ? WindowMode.Fullscreen : WindowMode.Windowed);
        using var host = GameHost.Start(game, new GamePlatform
        {
            Clock = TimeProvider.System,
            DataPath = options.DataPath ?? Path.Combine(Path.GetTempPath(), "skrimbo-garden"),
            Seed = options.Seed ?? (int)TimeProvider.System.GetTimestamp(),
            Device = new Device { Platform = options.Platform },
            ScreenSize = window.PixelSize,
            DefaultQuality = window.Renderer.SuitedQuality,
            LogSink = entry => Console.Error.WriteLine(entry),
        });
        new GameLoop(host, window).Run(signals.Token);
    }
}
