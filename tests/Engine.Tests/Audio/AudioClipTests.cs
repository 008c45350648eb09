using System.Runtime.InteropServices;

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

    // Only a long clip is kept, and one read rather than made leaves nothing behind to collect.
    [Theory]
    [InlineData(AudioClip.LongSeconds - 0.01f, false)]
    [InlineData(AudioClip.LongSeconds, true)]
    public void A_long_clip_is_kept_and_read_at_the_next_launch(float seconds, bool isKept)
    {
        var folder = new DataFolder(Directory.CreateTempSubdirectory("skrimbo-sounds-").FullName);
        var makings = 0;
        AudioClip Clip() => new("tune", seconds, room =>
        {
            makings++;
            room[room.Length / 2] = new(0.5f, -0.25f);
        }, new KeptClips(folder));

        var first = Clip().Samples.ToArray();
        var counted = AudioClip.LongClipsMade;
        var again = Clip().Samples.ToArray();
        var kept = folder.Exists("tune.sound");
        Directory.Delete(folder.Root, recursive: true);

        Assert.Equal(isKept, kept);
        Assert.Equal(isKept ? 1 : 2, makings);
        Assert.Equal(first, again);
        if (isKept)
            Assert.Equal(counted, AudioClip.LongClipsMade);
    }

    // The program collects what the making of a long clip leaves behind once it is counted here; a clip is counted once,
    // when it is made, and only if it is long.
    [Theory]
    [InlineData(9.99f, 0)]
    [InlineData(AudioClip.LongSeconds, 1)]
    [InlineData(12f, 1)]
    public void A_long_clip_is_counted_once_as_it_is_made(float seconds, int counted)
    {
        var clip = AudioClip.Silence("tune", seconds);
        var before = AudioClip.LongClipsMade;

        _ = clip.Samples.Length;
        _ = clip.Samples.Length;

        Assert.Equal(counted, AudioClip.LongClipsMade - before);
    }
}

// It narrows what the whole process may open, so nothing else runs beside it.
[CollectionDefinition(nameof(FewFilesTests), DisableParallelization = true)]
public sealed class FewFilesCollection;

[Collection(nameof(FewFilesTests))]
public sealed class FewFilesTests
{
    // The number by which Linux knows the limit on open files.
    private const int OpenFiles = 7;

    // A room that the system can give only part of gives that part back: its pieces stay mapped until they are let go.
    [Fact]
    public void A_room_that_cannot_be_had_whole_keeps_none_of_its_pieces()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The process's mappings are listed only on Linux.");
        var clip = new AudioClip("long", 77f, _ => { });
        var (mapped, open) = (Mapped(), Directory.GetFiles("/proc/self/fd").Length);
        Assert.Equal(0, GetLimit(OpenFiles, out var limit));
        var few = limit with { Current = (ulong)open + 8 };

        Assert.Equal(0, SetLimit(OpenFiles, in few));
        try
        {
            Assert.Throws<IOException>(() => clip.Samples.Length);
        }
        finally
        {
            Assert.Equal(0, SetLimit(OpenFiles, in limit));
        }

        Assert.Equal(mapped, Mapped());

        static int Mapped() => File.ReadLines("/proc/self/maps").Count(line => line.Contains("memfd:/") || line.Contains("/dev/shm/"));
    }

    private readonly record struct Limit(ulong Current, ulong Most);

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetLimit(int resource, in Limit limit);
}
