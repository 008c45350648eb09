using System.Diagnostics;

namespace SkrimboGarden.Playtest;

/// <summary>The program itself, started as a player starts it and watched from outside.</summary>
internal sealed record RealLaunch(double PlayableSeconds, double PeakMegabytes)
{
    private const string UncoveredLine = "[FadeService] Uncovered";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The one that was built along with this tool.</summary>
    public static string DefaultProgram { get; } =
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "skrimbo-garden.exe" : "skrimbo-garden");

    /// <param name="playTime">How long the game is left running once it is playable.</param>
    public static RealLaunch Measure(string program, string dataPath, TimeSpan playTime)
    {
        var log = Path.Combine(dataPath, "logs", "game.log");
        if (File.Exists(log))
            File.Delete(log);

        var watch = Stopwatch.StartNew();
        using var game = Process.Start(program, ["--data-dir", dataPath]);
        try
        {
            while (!Read(log).Contains(UncoveredLine, StringComparison.Ordinal))
            {
                if (game.WaitForExit(milliseconds: 10) || watch.Elapsed > Patience)
                    throw new InvalidOperationException("The game did not become playable.");
            }

            var playable = watch.Elapsed;
            Thread.Sleep(playTime);
            game.Refresh();
            return new RealLaunch(playable.TotalSeconds, game.PeakWorkingSet64 / (1024.0 * 1024.0));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static string Read(string path)
    {
        if (!File.Exists(path))
            return "";

        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
