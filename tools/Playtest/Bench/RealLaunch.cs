using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SkrimboGarden.Desktop;

namespace SkrimboGarden.Playtest;

/// <summary>
/// The program itself, started as a player starts it and watched from outside: keeping to the display's rate, timed over
/// <see cref="MeasuredTime"/> of frames shown once the launch has settled, by its own log of every frame.
/// </summary>
/// <param name="FrameMilliseconds">The median time that the program took to make and show a frame.</param>
/// <param name="AllocatedPerFrame">Bytes allocated by the whole program in a frame, on average.</param>
internal sealed record RealLaunch(
    double PlayableSeconds, double PeakMegabytes, double FrameMilliseconds, double Frame95Milliseconds,
    double AllocatedPerFrame, double Gen0PerMinute, int Gen2)
{
    private const string UncoveredLine = "[FadeService] Uncovered";
    private const string QualityKey = "QualitySettingsLevel";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The runtime is still compiling what the first seconds of play reached, and the first waves are on their way.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);

    // Over twenty seconds a 95th percentile rests on more than a thousand frames, not on a handful of slow ones.
    private static readonly TimeSpan MeasuredTime = TimeSpan.FromSeconds(20);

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
        var frameLog = Path.Combine(dataPath, "frames.txt");
        foreach (var old in new[] { log, frameLog })
        {
            if (File.Exists(old))
                File.Delete(old);
        }

        StoreQuality(dataPath, quality);
        var start = new ProcessStartInfo(program, ["--data-dir", dataPath, "--size", $"{size.Width}x{size.Height}"])
        {
            Environment = { [FrameLog.Variable] = frameLog },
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
            Thread.Sleep(Settling);
            var from = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            var until = from + (long)MeasuredTime.TotalMilliseconds;
            List<Frame> frames;
            do
            {
                if (game.WaitForExit(milliseconds: 500))
                    throw new InvalidOperationException("The game quit while it was measured.");
                frames = Frames(frameLog);
            }
            while (frames.Count == 0 || frames[^1].End <= until);

            game.Refresh();
            var peak = game.PeakWorkingSet64 / (1024.0 * 1024.0);
            var measured = frames.Where(frame => frame.End > from && frame.End <= until).ToList();
            var (first, last) = (measured[0], measured[^1]);
            var times = measured.Select(frame => frame.Milliseconds).Order().ToList();
            return new RealLaunch(
                playable.TotalSeconds, peak, times[times.Count / 2], times[(int)(times.Count * 0.95)],
                (double)(last.Allocated - first.Allocated) / (measured.Count - 1),
                (last.Gen0 - first.Gen0) * 60_000.0 / (last.End - first.End), last.Gen2 - first.Gen2);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    // The last line read may not be whole yet.
    private static List<Frame> Frames(string path) =>
    [
        .. Read(path).Split('\n').SkipLast(1).Select(line => line.Split(' ')).Where(fields => fields.Length == 5)
            .Select(fields => new Frame(
                long.Parse(fields[0], CultureInfo.InvariantCulture), double.Parse(fields[1], CultureInfo.InvariantCulture),
                long.Parse(fields[2], CultureInfo.InvariantCulture), int.Parse(fields[3], CultureInfo.InvariantCulture),
                int.Parse(fields[4], CultureInfo.InvariantCulture))),
    ];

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

    private readonly record struct Frame(long End, double Milliseconds, long Allocated, int Gen0, int Gen2);
}
