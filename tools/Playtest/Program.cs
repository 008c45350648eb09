/*
 * Hands the arguments to the subcommand they name, and returns its result as the exit code of the
 * process.
 */
using System.CommandLine;
using SkrimboGarden.Playtest;

var playtest = new RootCommand("Plays Skrimbo Garden by keys and clicks, and prints what it measures as name=value lines.")
{
    GalleryCommand.Create(),
    BenchCommand.Create(),
    FullBaseCommand.Create(),
    PacingCommand.Create(),
    SoakCommand.Create(),
    TutorialCommand.Create(),
};
return playtest.Parse(args).Invoke();
