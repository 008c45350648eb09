using SkrimboGarden.Content.Sounds;

namespace Game.Tests.Audio;

public class BandTests
{
    // A note is made once however often it is struck, and, held for another length, once more: a tune of a hundred
    // notes and a thousand strikes would otherwise take many times as long to make.
    [Fact]
    public void A_tune_makes_each_of_its_notes_once()
    {
        var made = new List<(float Hertz, float Held)>();
        var score = new Score
        {
            Name = "test",
            BeatsPerMinute = 120,
            Bass = "1.......",
            Strings = "1.......",
            Drums = "K.......",
            Sections = [new(Lead, "C G", "C5 E5 C5 E5 C5 E5 C5 -  | E5 C5 E5 C5 E5 C5 E5 -")],
        };

        _ = Band.Record(score).Samples.Length;

        var (c, e, eighth) = (Note.Parse("C5").Hertz, Note.Parse("E5").Hertz, score.Eighth);
        Assert.Equal([(c, eighth), (e, eighth), (c, 2 * eighth), (e, 2 * eighth)], made);

        Wave Lead(float hertz, float held)
        {
            made.Add((hertz, held));
            return Instruments.Marimba(hertz, held);
        }
    }

    // Waves lent one buffer are made in it one after another, each silent to begin with; an older one can no longer
    // be read, rather than read as the newer. Outside a lending each wave has samples of its own.
    [Fact]
    public void Waves_lent_one_buffer_are_read_only_while_they_are_the_newest()
    {
        Wave first, second;
        using (Wave.Lending.Begin())
        {
            first = Instruments.Marimba(440f, 0f);
            var loudest = first.Samples.ToArray().Max(MathF.Abs);
            second = Instruments.Chime(880f, 0f);

            Assert.Throws<InvalidOperationException>(() => first.Samples.Length);
            Assert.Equal(Instruments.Chime(880f, 0f).Length, second.Length);
            Assert.Throws<InvalidOperationException>(() => second.Samples.Length);
            Assert.Equal(loudest, Instruments.Marimba(440f, 0f).Samples.ToArray().Max(MathF.Abs));
        }

        (first, second) = (Instruments.Marimba(440f, 0f), Instruments.Chime(880f, 0f));
        Assert.NotEqual(0, first.Samples.Length + second.Samples.Length);
    }
}
