using System.CommandLine;
using SkrimboGarden.Content;

namespace SkrimboGarden.Playtest;

/// <summary>Leaves the end of a long game in a data folder, so that the program itself can be watched or heard with it.</summary>
internal static class FullBaseCommand
{
    public static Command Create()
    {
        var seed = new SeedOption();
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The data folder to give the program." };
        var command = new Command("fullbase", "Save a full base, every plant grown and every pedestal taken, in DIR.")
        {
            seed, folder,
        };
        command.SetAction(given =>
        {
            SkrimboGardenGame.PrepareItems().Wait();
            using var game = seed.NewGame(given);
            game.FillBase();
            game.Player.Wait(seconds: 2);
            Report.Figure("beds", game.Player.OpenBeds.Count);
            game.Quit();

            var target = given.GetRequiredValue(folder);
            target.Create();
            foreach (var file in Directory.GetFiles(game.DataPath, "settings.json*"))
                File.Copy(file, Path.Combine(target.FullName, Path.GetFileName(file)), overwrite: true);
        });
        return command;
    }
}
