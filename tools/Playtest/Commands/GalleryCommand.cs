/*
 * Runs named chapters, each of which adds pictures to one shared album, and reports how many were
 * taken. The table's keys are also the values that --only accepts, so an entry added there can be
 * chosen and joins the default run at once.
 */
using System.CommandLine;

namespace SkrimboGarden.Playtest;

/// <summary>Pictures of all that a player sees, to judge the look by.</summary>
internal static class GalleryCommand
{
    private static readonly Dictionary<string, Action<Album>> Chapters = new()
    {
        ["tutorial"] = PlayPictures.Tutorial,
        ["holding"] = PlayPictures.Holding,
        ["fence"] = PlayPictures.Fence,
        ["base"] = PlayPictures.FullBase,
        ["devices"] = PlayPictures.Devices,
        ["windows"] = WindowPictures.English,
        ["russian"] = WindowPictures.Russian,
        ["models"] = ModelSheets.All,
    };

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string[]>("--only") { Description = "Take these chapters alone." };
        // Unknown names are refused in parsing, so the lookup below finds an action for each one.
        only.AcceptOnlyFromAmong([.. Chapters.Keys]);
        var command = new Command("gallery", "Play the game and write PNG pictures of it. Needs a display.") { folder, only };
        command.SetAction(given =>
        {
            using var album = new Album(given.GetRequiredValue(folder));
            // Without --only the value is null or empty and fails the pattern, so every chapter
            // runs.
            foreach (var chapter in given.GetValue(only) is [_, ..] chosen ? chosen : [.. Chapters.Keys])
                Chapters[chapter](album);
            Report.Figure("pictures", album.Count);
        });
        return command;
    }
}
