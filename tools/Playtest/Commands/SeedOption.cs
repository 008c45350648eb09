/*
 * Carries the --seed value, 1 by default, into a new game's platform settings. The instance listed
 * in the command must also make the game, since it looks itself up in the parse result.
 */
using System.CommandLine;

namespace SkrimboGarden.Playtest;

/// <summary>The option that makes a run repeatable.</summary>
internal sealed class SeedOption : Option<int>
{
    public SeedOption() : base("--seed") =>
        (HelpName, Description, DefaultValueFactory) = ("N", "Start the random numbers from this value.", _ => 1);

    public Playthrough NewGame(ParseResult given) =>
        Playthrough.NewGame(platform => platform with { Seed = given.GetValue(this) });

    public Playthrough Newcomer(ParseResult given) =>
        Playthrough.Newcomer(platform => platform with { Seed = given.GetValue(this) });
}
