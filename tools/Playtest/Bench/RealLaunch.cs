using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using SkrimboGarden.Desktop;

namespace SkrimboGarden.Playtest;

/// <summary>The program itself, started as a player starts it and watched from outside.</summary>
/// <param name="FrameMilliseconds">
/// The median time that the program took to make and show a frame, by its own log, with no pause between frames: a
/// pause to keep to the display's rate would hide the drawing that the processor does meanwhile.
/// </param>
internal sealed partial record RealLaunch(
    double PlayableSeconds, double PeakMegabytes, double FrameMilliseconds, double Frame95Milliseconds, double Gen0PerMinute,
    int Gen2)
{
    private const string UncoveredLine = "[FadeService] Uncovered";
    private const string QualityKey = "QualitySettingsLevel";
    private const int StatsSeconds = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Long enough for two whole stretches of frame times, the first of which still has the launch in it.
    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(StatsSeconds * 2 + 1);

    private static readonly string ProgramName = OperatingSystem.IsWindows() ? "skrimbo-garden.exe" : "skrimbo-garden";

    /// <summary>
    /// The build that players get, compiled ahead of time, where the publishing script has made one for this system since
    /// the program was last built; otherwise the one built along with this tool, which starts more slowly.
    /// </summary>
    public static string DefaultProgram { get; } = Published() ?? Path.Combine(AppContext.BaseDirectory, ProgramName);

    private static string? Published()
    {
        // This tool is built into artifacts/bin/Playtest/CONFIGURATION, the published builds go to artifacts/publish/RUNTIME.
        var folder = Path.GetFullPath(
            Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "publish", RuntimeInformation.RuntimeIdentifier));
        var (published, built) = (Path.Combine(folder, "skrimbo-garden.dll"), Path.Combine(AppContext.BaseDirectory, "skrimbo-garden.dll"));
        return File.Exists(published) && File.GetLastWriteTimeUtc(published) >= File.GetLastWriteTimeUtc(built)
            ? Path.Combine(folder, ProgramName)
            : null;
    }

    /// <param name="dataPath">Holds a saved game, which is played at <paramref name="quality"/>.</param>
    public static RealLaunch Measure(string program, string dataPath, QualityLevel quality, (int Width, int Height) size)
    {
        var log = Path.Combine(dataPath, "logs", "game.log");
        if (File.Exists(log))
            File.Delete(log);
        StoreQuality(dataPath, quality);

        var start = new ProcessStartInfo(program, ["--data-dir", dataPath, "--size", $"{size.Width}x{size.Height}"])
        {
            Environment =
            {
                [FrameStats.Variable] = StatsSeconds.ToString(CultureInfo.InvariantCulture),
                [FrameStats.UncappedVariable] = "1",
            },
        };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            while (!Read(log).Contains(UncoveredLine, StringComparison.Ordinal))
            {
                if (game.WaitForExit(milliseconds: 10) || watch.Elapsed > Patience)
                    throw new InvalidOperationException("The game did not become playable.");
            }

            var playable = watch.Elapsed;
            Thread.Sleep(PlayTime);
            game.Refresh();
            var peak = game.PeakWorkingSet64 / (1024.0 * 1024.0);
            var stats = FrameStatsLine().Matches(Read(log)) is { Count: > 0 } lines
                ? lines[^1]
                : throw new InvalidOperationException("The game logged no frame times.");
            return new RealLaunch(
                playable.TotalSeconds, peak, Number(stats, "median"), Number(stats, "p95"),
                Number(stats, "gen0") * 60.0 / StatsSeconds, (int)Number(stats, "gen2"));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static double Number(Match match, string group) =>
        double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    // The game keeps its settings in one JSON object, which it reads at the start.
    private static void StoreQuality(string dataPath, QualityLevel quality)
    {
        var path = Path.Combine(dataPath, "settings.json");
        var settings = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        settings[QualityKey] = (int)quality;
        File.WriteAllText(path, settings.ToJsonString());
    }

    private static string Read(string path)
    {
        if (!File.Exists(path))
            return "";

        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    [GeneratedRegex(@"Frame times of (?<frames>\d+) frames: median (?<median>[\d.]+) ms, 95% (?<p95>[\d.]+) ms.*?(?<gen0>\d+) gen0 and (?<gen2>\d+) gen2")]
    private static partial Regex FrameStatsLine();
}
