/*
 * Writes the two looping tunes as scores, which Band.Record turns into clips. The length of a
 * score's Bass pattern sets its bar, so each melody needs that many steps for every chord: 8
 * chords of 8 eighths make 64 steps a section in the first tune, and 8 of 6 make 48 in the waltz.
 * Band checks this while it performs, and a melody that is too short or too long throws a
 * FormatException then, not when the score is built.
 */
using static SkrimboGarden.Content.Sounds.Instruments;

namespace SkrimboGarden.Content.Sounds;

/// <summary>The background music.</summary>
internal static class Tunes
{
    public static IEnumerable<AudioClip> All => [Band.Record(MorningRounds()), Band.Record(WateringCanWaltz())];

    /// <summary>A lightly swung stroll in C major.</summary>
    private static Score MorningRounds() => new()
    {
        Name = "track1",
        BeatsPerMinute = 104,
        Swing = 0.2f,
        Bass = "1--15-5.",
        Strings = "D-DU-UDU",
        Drums = "K.W.K.W.",
        Sections =
        [
            new(Marimba, "C Am F G C Em F G", """
                E5 .  G5 .  C6 -  G5 E5 | A5 -  .  G5 E5 -  C5 .  | F5 .  A5 .  C6 -  A5 F5 | G5 -  -  D5 G5 -  .  .
                E5 .  G5 .  C6 -  D6 C6 | B5 -  G5 .  E5 -  G5 .  | A5 -  G5 F5 C5 -  F5 .  | D5 -  -  -  .  .  C5 D5
                """),
            new(Marimba, "C Am F G Am F G C", """
                E5 .  G5 .  C6 -  G5 E5 | A5 -  .  G5 E5 -  C5 .  | F5 .  A5 .  C6 -  A5 F5 | G5 -  -  A5 B5 -  .  .
                C6 -  B5 A5 E5 -  A5 .  | A5 -  G5 F5 C5 -  F5 .  | G5 .  E5 .  D5 -  B4 .  | C5 -  -  -  .  .  .  .
                """),
            new(Flute, "F G Em Am Dm G C G", """
                A4 -  C5 -  F5 -  -  E5 | D5 -  -  -  G4 -  B4 D5 | E5 -  -  -  G5 -  -  E5 | C5 -  -  -  -  -  A4 C5
                D5 -  F5 -  A5 -  -  F5 | G5 -  -  F5 D5 -  B4 -  | C5 -  E5 -  G5 -  E5 -  | D5 -  -  -  -  -  .  .
                """),
            new(Kalimba, "Am F C G Am F Dm G", """
                E5 -  .  A5 .  .  C6 .  | .  .  A5 -  F5 -  .  .  | E5 -  .  G5 .  .  C6 .  | .  .  B5 -  G5 -  .  .
                C6 -  .  B5 A5 -  E5 .  | F5 -  .  G5 A5 -  C6 .  | D6 -  C6 .  A5 -  F5 .  | G5 -  -  -  .  .  C5 D5
                """) { IsCalm = true },
        ],
    };

    /// <summary>A slow waltz in G major.</summary>
    private static Score WateringCanWaltz()
    {
        // Ends on D, the fifth of the key, and so leads into the G that opens the answer.
        var question = new Section(Flute, "G Bm C D Em C Am D", """
            B4 -  D5 -  G5 -  | F#5 -  -  -  D5 -  | E5 -  G5 -  E5 C5 | D5  -  -  -  .  .
            E5 -  G5 -  B5 -  | A5  -  G5 -  E5 -  | C5 -  E5 -  A5 G5 | F#5 -  -  -  .  .
            """);
        // Opens like the question but comes home to G, with a last bar of rests in the melody
        // while the accompaniment plays on.
        var answer = new Section(Flute, "G Bm C G Am D G G", """
            B4 -  D5 -  G5 -  | F#5 -  -   G5 A5 -   | G5 -  E5 -  C5 E5 | D5 -  -  -  B4 -
            C5 -  E5 -  A5 -  | A5  G5 F#5 -  D5 F#5 | G5 -  -  -  -  -  | .  .  .  .  .  .
            """);
        // Closes on D, so that the end of the loop leads back to the G of the first section.
        var middle = new Section(Kalimba, "Em Bm C G Am Em C D", """
            B5 -  -  A5 G5 -  | F#5 -  -  -  B4 -  | E5 -  -  D5 G5 -  | D5 -  -  -  .  .
            C6 -  -  B5 A5 -  | G5  -  -  -  E5 -  | E5 G5 C6 -  B5 G5 | A5 -  -  -  .  .
            """);

        // The "with" copies change the lead or calm a section and leave the shared originals as
        // they were. Calm sections lose the drums but keep the bass and the shaker. Six sections
        // of 8 bars, at 6 eighths of 30 / 112 seconds, last about 77 seconds.
        return new Score
        {
            Name = "track2",
            BeatsPerMinute = 112,
            Swing = 0.08f,
            Bass = "1---5-",
            Strings = "123432",
            Drums = "K.W.W.",
            Sections =
            [
                question with { Lead = Kalimba, IsCalm = true },
                answer with { Lead = Marimba },
                question,
                answer,
                middle with { Lead = Marimba },
                middle with { Lead = Flute, IsCalm = true },
            ],
        };
    }
}
