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

        // The notes share one buffer: beyond the samples kept, the making takes little more than its longest note.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clip = Band.Record(score);
        var kept = clip.Samples.Length * 4L;
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated - kept, 0, 1L << 20);

        Wave Lead(float hertz, float held)
        {
            made.Add((hertz, held));
            return Instruments.Marimba(hertz, held);
        }
    }
}
