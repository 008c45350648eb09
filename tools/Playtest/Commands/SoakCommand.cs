/*
 * Plays one random game in four equal stretches, measures the managed heap after each, and turns
 * what was found into notes, figures and an exit code. Create gives the same seed to the game and
 * to the SoakRun that plays it.
 */
using System.CommandLine;

namespace SkrimboGarden.Playtest;

/// <summary>Hours of random play, in search of errors, broken invariants and leaks.</summary>
internal static class SoakCommand
{
    private const int FindingsShown = 20;
    private const double Megabyte = 1 << 20;

    public static Command Create()
    {
        var seed = new SeedOption();
        var hours = new Option<double>("--hours") { HelpName = "H", Description = "Of game time.", DefaultValueFactory = _ => 1 };
        var command = new Command("soak", "Play at random; fail on any error or broken invariant.") { seed, hours };
        command.SetAction(given =>
        {
            using var game = seed.Newcomer(given);
            return Run(new SoakRun(game, given.GetValue(seed)), TimeSpan.FromHours(given.GetValue(hours)));
        });
        return command;
    }

    private static int Run(SoakRun soak, TimeSpan length)
    {
        // The first quarter fills the caches. The last is one sitting, as a restart would sweep a leak away.
        var heaps = new List<double>();
        // A stop ends the loop, but the stretch it fell in still adds its heap, so the list has an
        // entry for the sums below.
        for (var quarter = 1; quarter <= 4 && soak.StoppedBy is null; quarter++)
        {
            soak.MayRestart = quarter < 4;
            // The target is the total time played, not the length of a stretch: one hour gives 15,
            // 30, 45 and 60 minutes.
            soak.PlayUntil(length * quarter / 4);
            // The forced collection leaves out garbage that merely awaits its turn, which would
            // blur the growth.
            heaps.Add(GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
            Report.Note($"{soak.Played.TotalHours:0.00} h: heap {heaps[^1]:0.0} MB, fingerprint {soak.Fingerprint}");
        }

        if (soak.StoppedBy is { } stop)
            Report.Note($"The run stopped early, at {stop}");
        List<string>[] findings = [soak.ErrandsGivenUp, soak.Errors, soak.BrokenInvariants];
        // Each list shows its first 20 findings at most; the figures below count them all.
        foreach (var finding in findings.SelectMany(list => list.Take(FindingsShown)))
            Report.Note(finding);
        Report.Figure("hours_played", soak.Played.TotalHours);
        Report.Figure("restarts", soak.Restarts);
        Report.Figure("hidden_menu_visits", soak.HiddenMenuVisits);
        Report.Figure("failed_adverts", soak.FailedAdverts);
        Report.Figure("errands_given_up", soak.ErrandsGivenUp.Count);
        Report.Figure("errors", soak.Errors.Count);
        Report.Figure("broken_invariants", soak.BrokenInvariants.Count);
        // Growth since the end of the first quarter; a run stopped within that quarter gives 0.
        Report.Figure("heap_growth_mb", heaps[^1] - heaps[0]);
        // Errands given up are reported but do not fail the run.
        return soak.Errors.Count + soak.BrokenInvariants.Count == 0 ? 0 : 1;
    }
}
