using System.CommandLine;
using System.Diagnostics;
using Game.Scripts.Plants;
using Game.Scripts.Skrimbos;
using SkrimboGarden.Content;
using SkrimboGarden.Desktop;

namespace SkrimboGarden.Playtest;

/// <summary>
/// Measures a full base in a fight, and prints every figure that the game's goals speak of. Times are given over that
/// of a reference scene drawn in the same round, to suit any machine.
/// </summary>
internal static class BenchCommand
{
    private const int WarmUpRounds = 30;
    private const int Rounds = 120;
    private const int LongRunSeconds = 600;
    private const int SimulatedSeconds = 120;
    private const int Launches = 3;

    // How often the renderer draws the shadows of what stays in place again at high quality.
    private const int ShadowRedrawFrames = 6;

    public static Command Create()
    {
        var seed = new SeedOption();
        var program = new Option<string>("--program")
        {
            Description = "The build of the game whose start, frames and memory are measured.",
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
            MeasureLaunches(game, given.GetValue(program)!);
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
        var (bytes, young, old) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(0), GC.CollectionCount(2));
        for (var i = 0; i < frames; i++)
            game.RunFrame(picture);

        var allocated = GC.GetTotalAllocatedBytes(precise: true) - bytes;
        var gen0 = GC.CollectionCount(0) - young;
        Report.Note($"{allocated / 1e6:F0} MB made in {frames} frames took {gen0} gen0 collections.");
        Report.Figure("alloc_bytes_per_frame", (double)allocated / frames);
        Report.Figure("gen0_collections_per_minute", gen0 * 60.0 / LongRunSeconds);
        Report.Figure("gen2_collections", GC.CollectionCount(2) - old);
        game.Player.Wait(seconds: 20);
    }

    /// <returns>The mean milliseconds of a frame that is not drawn.</returns>
    private static double MeasureSimulation(Playthrough game)
    {
        var frames = SimulatedSeconds * game.FramesPerSecond;
        return Timed(() => game.RunFrames(frames)) / frames;
    }

    // The kinds of frame take turns and each round is a ratio of its own, so that other work on the machine, which
    // comes and goes, favours none of them. A frame at low quality without the walking Skrimbos gives the cost of one,
    // and one without the grown plants that of a plant.
    private static void MeasureFrames(Playthrough game, double simulated)
    {
        using var studio = new Studio(WindowMode.Windowed);
        using var yardstick = new ReferenceDrawing();
        double Frame(GameDriver of, QualityLevel quality) => Timed(() => studio.Draw(of, quality));

        // The renderer keeps one picture of the scenery's shadows, made anew for a new level: a frame at each level
        // first settles it, as a player's frames at one level find it made. At high quality what stays in place is
        // drawn into its shadows again every few frames, so the time is the mean of as many frames as that takes.
        double Settled(QualityLevel quality, int frames = 1)
        {
            studio.Draw(game, quality);
            return Enumerable.Range(0, frames).Sum(_ => Frame(game, quality)) / frames;
        }

        // A fresh renderer is made ready for every level behind the cover of the garden's loading, as in the program; a
        // level that a player then chooses should find all it needs at hand.
        studio.Rehearse(game);
        var firsts = Quality.Profiles.Select(profile => Timed(() => studio.DrawSwitching(game, profile.Level))).ToList();

        var rounds = new List<Round>();
        for (var i = 0; i < WarmUpRounds + Rounds; i++)
        {
            // The reference, too, is timed in the second of two frames, as each of the garden's frames is below.
            yardstick.Draw();
            var reference = Timed(yardstick.Draw);
            game.Host.Enter();
            var (walkers, plants) = (Walkers(), GrownPlants());
            double Without(List<MeshRenderer> models)
            {
                models.ForEach(model => model.Enabled = false);
                var time = Frame(game, QualityLevel.Low);
                models.ForEach(model => model.Enabled = true);
                return time;
            }

            // The first frame after the yardstick's finds less of the renderer's work at hand: one goes untimed, and
            // the frames with all, without the walkers and without the plants take turns at coming first.
            studio.Draw(game, QualityLevel.Low);
            var low = new double[3];
            for (var turn = 0; turn < low.Length; turn++)
            {
                var kind = (turn + i) % low.Length;
                low[kind] = kind switch
                {
                    0 => Frame(game, QualityLevel.Low),
                    1 => Without(walkers),
                    _ => Without(plants),
                };
            }

            var medium = Settled(QualityLevel.Medium);
            var high = Settled(QualityLevel.High, ShadowRedrawFrames);
            if (i >= WarmUpRounds)
                rounds.Add(new Round(
                    reference, low[0], low[1], walkers.Count, low[2], plants.Count, medium, high, studio.Renderer.DrawCalls));
        }

        MeasureSwitches(studio, game, firsts);
        Report.Note($"Drawn by {studio.Renderer.DeviceName}.");
        Report.Note($"Median milliseconds: reference {Median(rounds, r => r.Reference):F1}, "
            + $"low {Median(rounds, r => r.Low):F1}, medium {Median(rounds, r => r.Medium):F1}, "
            + $"high {Median(rounds, r => r.High):F1}, not drawn {simulated:F2}; "
            + $"{Median(rounds, r => r.Walkers):F0} Skrimbos walking, {Median(rounds, r => r.Plants):F0} plants grown.");
        Report.Figure("low_over_reference", Median(rounds, r => r.Low / r.Reference));
        Report.Figure("medium_over_reference", Median(rounds, r => r.Medium / r.Reference));
        Report.Figure("high_over_reference", Median(rounds, r => r.High / r.Reference));
        Report.Figure("one_more_skrimbo_low_ms", Median(rounds, r => r.OneMoreSkrimbo));
        Report.Figure("one_more_skrimbo_low_permille_of_reference", Median(rounds, r => 1000 * r.OneMoreSkrimbo / r.Reference));
        Report.Figure("one_more_plant_low_ms", Median(rounds, r => r.OneMorePlant));
        Report.Figure("draw_calls", rounds.Max(round => round.DrawCalls));
        Report.Figure("sim_over_reference", simulated / Median(rounds, r => r.Reference));
    }

    // A change of level should cost no more than a frame at the new one, its shadows and shaders being at hand. Each
    // change is timed from a level settled over a few frames, and set against the frames settled at the new one.
    private static void MeasureSwitches(Studio studio, Playthrough game, List<double> firsts)
    {
        const int SettlingFrames = 3;
        var worst = 0.0;
        foreach (var from in Quality.Profiles)
        {
            foreach (var to in Quality.Profiles.Where(profile => profile != from))
            {
                for (var i = 0; i < SettlingFrames; i++)
                    studio.DrawSwitching(game, from.Level);
                var switched = Timed(() => studio.DrawSwitching(game, to.Level));
                var settled = Enumerable.Range(0, SettlingFrames).Select(_ => Timed(() => studio.DrawSwitching(game, to.Level)));
                worst = Math.Max(worst, switched / settled.Min());
            }
        }

        Report.Note("First frame milliseconds at low, medium, high: " + string.Join(", ", firsts.Select(ms => $"{ms:F0}")) + ".");
        Report.Figure("first_frame_at_a_level_worst_ms", firsts.Max());
        Report.Figure("level_switch_over_settled_worst", worst);
    }

    private static List<MeshRenderer> Walkers() =>
        [.. Stage.FindAll<MovementAlongPath>().SelectMany(walker => walker.SceneObject.GetAllInChildren<MeshRenderer>())];

    private static List<MeshRenderer> GrownPlants() =>
        [.. Stage.FindAll<Plant>().Where(plant => !plant.isGrowing)
            .SelectMany(plant => plant.GrownState.GetAllInChildren<MeshRenderer>())];

    // The program is started as a player starts it, on the saved full base, once for each kind of launch in a round.
    private static void MeasureLaunches(Playthrough game, string program)
    {
        game.Quit();
        var (small, large) = ((1280, 720), (1920, 1080));
        var launches = new List<(RealLaunch Low, RealLaunch Medium, RealLaunch High, RealLaunch Large)>();
        for (var i = 0; i < Launches; i++)
        {
            launches.Add((
                RealLaunch.Measure(program, game.DataPath, QualityLevel.Low, small),
                RealLaunch.Measure(program, game.DataPath, QualityLevel.Medium, small),
                RealLaunch.Measure(program, game.DataPath, QualityLevel.High, small),
                RealLaunch.Measure(program, game.DataPath, QualityLevel.High, large)));
        }

        Report.Note($"Real program: {program}.");
        string Times(Func<(RealLaunch Low, RealLaunch Medium, RealLaunch High, RealLaunch Large), RealLaunch> at) =>
            $"{Median(launches, l => at(l).FrameMilliseconds):F1} and {Median(launches, l => at(l).Frame95Milliseconds):F1}";
        Report.Note("Real program, median and 95th percentile frame milliseconds at low, medium, high: "
            + $"{Times(l => l.Low)}; {Times(l => l.Medium)}; {Times(l => l.High)}.");
        Report.Figure("real_medium_over_low", Median(launches, l => l.Medium.FrameMilliseconds / l.Low.FrameMilliseconds));
        Report.Figure("real_low_p95_ms", Median(launches, l => l.Low.Frame95Milliseconds));
        Report.Figure("real_medium_p95_ms", Median(launches, l => l.Medium.Frame95Milliseconds));
        Report.Figure("real_high_p95_ms", Median(launches, l => l.High.Frame95Milliseconds));
        Report.Figure("real_p95_over_median_worst", launches.Max(l => new[] { l.Low, l.Medium, l.High }
            .Max(launch => launch.Frame95Milliseconds / launch.FrameMilliseconds)));
        Report.Figure("real_alloc_bytes_per_frame", Median(launches, l => l.Medium.AllocatedPerFrame));
        Report.Figure("real_gen0_per_minute", Median(launches, l => l.Medium.Gen0PerMinute));
        Report.Figure("real_gen2_collections", launches.Max(l => Math.Max(l.Low.Gen2, Math.Max(l.Medium.Gen2, l.High.Gen2))));
        Report.Figure("playable_s", Median(launches, l => l.Medium.PlayableSeconds));

        // The first launch of all finds no icons kept from before, as after an install.
        Report.Figure("playable_first_s", launches[0].Low.PlayableSeconds);
        Report.Figure("peak_mb_1280x720", launches.Max(l => new[] { l.Low, l.Medium, l.High }.Max(launch => launch.PeakMegabytes)));
        Report.Figure("peak_mb_1920x1080", launches.Max(l => l.Large.PeakMegabytes));
    }

    private static double Timed(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median<T>(IEnumerable<T> items, Func<T, double> value)
    {
        var sorted = items.Select(value).Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private sealed record Round(
        double Reference, double Low, double LowWithoutWalkers, int Walkers, double LowWithoutPlants, int Plants,
        double Medium, double High, int DrawCalls)
    {
        public double OneMoreSkrimbo => (Low - LowWithoutWalkers) / Math.Max(1, Walkers);

        public double OneMorePlant => (Low - LowWithoutPlants) / Math.Max(1, Plants);
    }
}
