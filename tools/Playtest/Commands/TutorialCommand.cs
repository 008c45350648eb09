using System.CommandLine;

namespace SkrimboGarden.Playtest;

/// <summary>Times a newcomer who has nothing to go by but the game's hints.</summary>
internal static class TutorialCommand
{
    public static Command Create()
    {
        var seed = new SeedOption();
        var command = new Command("tutorial", "Play the tutorial by its hints; print the minutes of game time taken.") { seed };
        command.SetAction(given =>
        {
            using var game = seed.Newcomer(given);
            var start = Time.Real;
            game.Player.FollowHints();
            Report.Figure("tutorial_min", (Time.Real - start) / 60);
        });
        return command;
    }
}
