namespace Engine.Tests;

public class AudioClipTests
{
    // Sixteen bits a side: what is heard differs from what was made by a step at most (full scale itself lies one step
    // beyond the loudest value), and what was made beyond it is kept at full scale rather than wrapped round.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.25f, -0.25f)]
    [InlineData(1e-5f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-3f, -1f)]
    public void A_clip_keeps_its_sound_to_sixteen_bits_and_within_full_scale(float made, float kept)
    {
        var clip = new AudioClip("made", 0.01f, samples => samples.Fill(new(made, -made)));

        Assert.All(clip.Samples.ToArray(), sample =>
        {
            Assert.Equal(kept, sample.Value.Left, 1f / 32768);
            Assert.Equal(-kept, sample.Value.Right, 1f / 32768);
        });
    }

    // A tune is made in pieces of the room: every sample comes out where it was written, across their seams too, and
    // what runs past the room's end is refused rather than written elsewhere.
    [Fact]
    public void A_long_clip_keeps_every_sample_in_its_place()
    {
        static float At(int index) => (index % 2001 - 1000) / 1024f;
        var clip = new AudioClip("long", 7.3f, room =>
        {
            for (var i = 0; i < room.Length; i++)
                room[i] = new(At(i), -At(i));
            Assert.Throws<ArgumentOutOfRangeException>(() => room[room.Length].Left);
        });

        var kept = clip.Samples.ToArray();
        Assert.Equal(clip.SampleCount, kept.Length);
        Assert.All(Enumerable.Range(0, kept.Length), i => Assert.Equal(new StereoSample(At(i), -At(i)), kept[i].Value));
    }
}
