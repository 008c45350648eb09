using System.CommandLine;
using System.Diagnostics;
using SkrimboGarden.Content;
using SkrimboGarden.Desktop;

namespace SkrimboGarden.Playtest;

/// <summary>Measures a full base in a fight. Times are given over that of a reference scene, to suit any machine.</summary>
internal static class BenchCommand
{
    private const int WarmUpRounds = 30;
    private const int Rounds = 120;
    private const int LongRunSeconds = 600;
    private const int SimulatedSeconds = 120;
    private const int Launches = 3;

    public static Command Create()
    {
        var seed = new SeedOption();
        var program = new Option<string>("--program")
        {
            Description = "The build of the game whose start and memory are measured.",
            DefaultValueFactory = _ => RealLaunch.DefaultProgram,
        };
        var command = new Command("bench", "Measure a full base in a fight, in a window.") { seed, program };
        command.SetAction(given =>
        {
            SkrimboGardenGame.PrepareItems().Wait();
            using var game = seed.NewGame(given);
            StageFight(game);
            MeasureGarbage(game);
            MeasureFrames(game, MeasureSimulation(game));
            MeasureLaunch(game, given.GetValue(program)!);
        });
        return command;
    }

    private static void StageFight(Playthrough game)
    {
        game.FillBase();
        game.Player.WalkTo(BaseLayout.Lanes[0].Sign.Position with { X = 2f });
        game.Player.Wait(seconds: 30);
    }

    // Each frame fills a draw list, as it does in the window, since that is where the interface makes its garbage.
    private static void MeasureGarbage(Playthrough game)
    {
        var (frames, picture) = (LongRunSeconds * game.FramesPerSecond, new DrawList());
        game.RunFrame(picture);
        GC.Collect();
        var (bytes, collections) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(2));
        for (var i = 0; i < frames; i++)
            game.RunFrame(picture);

        Report.Figure("alloc_bytes_per_frame", (double)(GC.GetTotalAllocatedBytes(precise: true) - bytes) / frames);
        Report.Figure("gen2_collections", GC.CollectionCount(2) - collections);
        game.Player.Wait(seconds: 20);
    }

    /// <returns>The mean milliseconds of a frame that is not drawn.</returns>
    private static double MeasureSimulation(Playthrough game)
    {
        var frames = SimulatedSeconds * game.FramesPerSecond;
        return Timed(() => game.RunFrames(frames)) / frames;
    }

    // The three kinds of frame take turns and the medians count, so that other work on the machine favours none.
    private static void MeasureFrames(Playthrough game, double simulated)
    {
        using var studio = new Studio(WindowMode.Windowed);
        using var yardstick = ReferenceScene.Start();
        double Frame(GameDriver of, QualityLevel quality) => Timed(() => studio.Draw(of, quality));

        var rounds = Enumerable.Range(0, WarmUpRounds + Rounds).Select(_ => (
            Reference: Frame(yardstick, QualityLevel.Low),
            Low: Frame(game, QualityLevel.Low),
            High: Frame(game, QualityLevel.High),
            studio.Renderer.DrawCalls)).ToList()[WarmUpRounds..];

        var reference = Median(rounds.Select(round => round.Reference));
        var (low, high) = (Median(rounds.Select(round => round.Low)), Median(rounds.Select(round => round.High)));
        Report.Note($"Drawn by {studio.Renderer.DeviceName}.");
        Report.Note($"Milliseconds: reference {reference:F1}, low {low:F1}, high {high:F1}, not drawn {simulated:F2}.");
        Report.Figure("low_over_reference", low / reference);
        Report.Figure("high_over_reference", high / reference);
        Report.Figure("draw_calls", rounds.Max(round => round.DrawCalls));
        Report.Figure("sim_over_reference", simulated / reference);
    }

    private static void MeasureLaunch(Playthrough game, string program)
    {
        game.Host.Enter();
        StoredSettings.SetInt("QualitySettingsLevel", (int)QualityLevel.High);
        game.Quit();

        var launches = Enumerable.Range(0, Launches)
            .Select(_ => RealLaunch.Measure(program, game.DataPath, playTime: TimeSpan.FromSeconds(5))).ToList();
        Report.Figure("playable_s", Median(launches.Select(launch => launch.PlayableSeconds)));
        Report.Figure("peak_mb", launches.Max(launch => launch.PeakMegabytes));
    }

    private static double Timed(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
