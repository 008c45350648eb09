using SkrimboGarden.Content.Sounds;

namespace Game.Tests.Audio;

public class WaveTests
{
    // A tone of one frequency is the same as one whose frequency is asked for at every sample, to a hundredth of a step
    // of the sound as it is kept, over seconds and for partials high and low.
    [Theory]
    [InlineData(82.4f, 3f)]
    [InlineData(440f, 2.7f)]
    [InlineData(3000f, 1f)]
    public void A_tone_of_one_frequency_keeps_to_its_sine(float hertz, float seconds)
    {
        Partial[] partials = [new(1f, 0.6f), new(1.004f, 0.3f, 0.8f), new(2.76f, 0.2f), new(9.2f, 0.05f, 0.02f)];

        var asked = Wave.Tone(seconds, _ => hertz, partials).Samples.ToArray();
        var fixedOnce = Wave.Tone(seconds, hertz, partials).Samples.ToArray();

        Assert.Equal(asked.Length, fixedOnce.Length);
        Assert.All(asked.Zip(fixedOnce), pair => Assert.Equal(pair.First, pair.Second, 1f / 32768 / 100));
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
