/*
 * Plays one seeded game from the tutorial to the last lane and reports the minutes at each
 * milestone. Run lets SensiblePlay take turns until no lane is locked, while its Bought event
 * keeps track of the longest wait between purchases.
 */
using System.CommandLine;

namespace SkrimboGarden.Playtest;

/// <summary>Times a new game up to its last lane, played without rewarded adverts.</summary>
internal static class PacingCommand
{
    private const int FramesPerSecond = 15;
    private const double FirstHour = 60;
    private const double GiveUpAfter = 8 * 60;

    public static Command Create()
    {
        var seed = new SeedOption();
        var verbose = new Option<bool>("--verbose") { Description = "Tell of every purchase." };
        var command = new Command("pacing", "Play a new game to the seventh lane; print the minutes of game time taken.")
        {
            seed, verbose,
        };
        command.SetAction(given =>
        {
            using var game = seed.Newcomer(given);
            return Run(game, given.GetValue(verbose));
        });
        return command;
    }

    private static int Run(Playthrough game, bool verbose)
    {
        game.FramesPerSecond = FramesPerSecond;
        // The count starts at one lane, so the first lane figure is lane2_min. The last purchase
        // starts at 0, so the first wait runs from the start of play.
        var (start, lanes, lastPurchase, longestWait) = (Time.Real, 1, 0.0, 0.0);
        double Minutes() => (Time.Real - start) / 60;

        var play = new SensiblePlay(game);
        // Waits count within the first hour only: purchases at minutes 50 and 65 make a wait of
        // 10, cut off at 60, and later ones leave the longest wait alone.
        play.Bought += what =>
        {
            // Only what is worth buying ends a wait: another Radish is always affordable.
            if (lastPurchase < FirstHour)
                longestWait = Math.Max(longestWait, Math.Min(Minutes(), FirstHour) - lastPurchase);
            lastPurchase = Minutes();
            if (verbose)
                Report.Note($"{Minutes(),6:0.0} min {game.Player.Coins,9} coins {play.PedestalIncome,6}/s  {what}");
        };

        game.Player.FollowTutorial();
        Report.Figure("tutorial_min", Minutes());
        while (game.Player.Lanes.Exists(lane => !lane.Unlocked))
        {
            // Looked at between turns only, so a long turn can run past the limit. Giving up
            // returns 1 and leaves out the longest wait.
            if (Minutes() > GiveUpAfter)
            {
                Report.Note($"Only {lanes} lanes after {GiveUpAfter} minutes.");
                return 1;
            }

            play.TakeTurn();
            if (game.Player.Lanes.Count(lane => lane.Unlocked) > lanes)
                Report.Figure($"lane{++lanes}_min", Minutes());
        }

        Report.Figure("longest_wait_min", longestWait);
        return 0;
    }
}
