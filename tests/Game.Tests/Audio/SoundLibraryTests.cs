/*
 * Measures the samples of the library's clips without running a game, taking the names by
 * reflection from FXSoundNames, so that a constant added there is tested too, along with four
 * written out.
 */
using Game.Scripts.Audio;
using SkrimboGarden.Content.Sounds;

namespace Game.Tests.Audio;

public class SoundLibraryTests
{
    public static TheoryData<string> Names =>
    [
        .. typeof(FXSoundNames).GetFields().Select(constant => (string)constant.GetValue(null)!),
        "SFX_gravity_change", "Button - Click", "track1", "track2",
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_named_sound_is_audible_and_begins_ends_or_loops_without_a_click(string name)
    {
        var clip = Assert.Single(SoundLibrary.Clips, clip => clip.Name == name);
        var samples = clip.Samples.ToArray().Select(sample => sample.Value).ToArray();

        Assert.True(samples.All(sample => sample.Peak < 1f));
        Assert.InRange(Math.Sqrt(samples.Average(sample => sample.Left * sample.Left)), 0.015, 0.2);
        // A last sample close to the first leaves no jump where a loop comes round.
        Assert.Equal(samples[0].Left, samples[^1].Left, 0.01f);
        Assert.True(name.StartsWith("track") ? clip.Length >= 45 : clip.Length < 3);
    }
}
