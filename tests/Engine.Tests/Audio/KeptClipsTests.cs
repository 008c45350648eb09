/*
 * Checks that a clip's samples are read back from its file when that still fits, and made again
 * otherwise. The private Get opens a new KeptClips over the test's own temporary folder, so only
 * the file carries anything from one call to the next, and _makings tells reading from making.
 */
using CsCheck;

namespace Engine.Tests;

public sealed class KeptClipsTests : IDisposable
{
    private const int Count = 3000;
    private static readonly Guid[] Builds = [new("6a1c50b4-0d64-4be1-9a6e-3a8bb1f7c201")];
    private readonly DataFolder _folder = new(Directory.CreateTempSubdirectory("skrimbo-sounds-").FullName);
    private int _makings;

    public void Dispose() => Directory.Delete(_folder.Root, recursive: true);

    // Each launch has a keeper of its own over the same folder.
    [Fact]
    public void A_clip_is_made_again_only_when_its_making_or_its_length_changes_or_its_file_is_damaged()
    {
        // The number is the makings so far: it stays at 1 on the second call because the samples
        // were read, not made.
        Assert.Equal((false, 1), Get());
        Assert.Equal((true, 1), Get());

        Assert.Equal((false, 2), Get(builds: [Builds[0], Guid.Empty]));
        Assert.Equal((false, 3), Get(count: Count + 1));
        Assert.Equal((false, 4), Get(name: "track2"));
        Assert.Equal((true, 4), Get(name: "track2"));

        var file = _folder.ReadBytes("track1.sound")!;
        file[^7] ^= 0x10;
        _folder.WriteBytes("track1.sound", file);
        Assert.Equal((false, 5), Get());
        Assert.Equal((true, 5), Get());

        _folder.WriteBytes("track1.sound", file.AsSpan(0, file.Length - 4));
        Assert.Equal((false, 6), Get());
        Assert.Equal((true, 6), Get());
    }

    [Fact]
    public void A_clip_that_the_disk_refuses_is_made_every_time()
    {
        // A file stands where the keeper's folder would have to be, so nothing can be stored
        // beneath it.
        _folder.WriteBytes("taken", []);
        var keeper = new KeptClips(_folder.Folder("taken"));
        Assert.All(Enumerable.Range(0, 2), _ =>
        {
            var (samples, wasKept) = keeper.Get("track1", Count, Builds, Make);
            Assert.False(wasKept);
            Assert.Equal(Made(), samples);
        });

        _folder.Folder("sounds").Create();
        // Here the folder is sound, but a directory has taken the name of the clip's own file.
        Directory.CreateDirectory(_folder.Folder("sounds").PathOf("track1.sound"));
        var (inTheWay, kept) = new KeptClips(_folder.Folder("sounds")).Get("track1", Count, Builds, Make);
        Assert.False(kept);
        Assert.Equal(Made(), inTheWay);
    }

    // Whatever a file holds, the samples are the clip's own: read when the file is whole, made otherwise.
    [Fact]
    public void Whatever_the_file_holds_the_clip_sounds_as_it_was_made()
    {
        var made = Made();
        Get();
        var whole = _folder.ReadBytes("track1.sound")!;
        // Short noise, noise of the right length, one byte replaced, and a file cut short. The
        // last two can also leave the file whole, so whether it was kept is not checked.
        var spoilt = Gen.OneOf(
            Gen.Byte.Array[0, 64],
            Gen.Byte.Array[whole.Length],
            Gen.Int[0, whole.Length - 1].SelectMany(at => Gen.Byte.Select(value => Spoilt(whole, at, value))),
            Gen.Int[0, whole.Length].Select(length => whole[..length]));

        // One thread, because the cases share one file and the count of makings.
        spoilt.Sample(file =>
        {
            _folder.WriteBytes("track1.sound", file);
            var (samples, _) = new KeptClips(_folder).Get("track1", Count, Builds, Make);
            Assert.Equal(made, samples);
        }, iter: 200, threads: 1);
    }

    private static byte[] Spoilt(byte[] whole, int at, byte value)
    {
        var file = whole.ToArray();
        file[at] = value;
        return file;
    }

    private (bool WasKept, int Makings) Get(string name = "track1", int count = Count, Guid[]? builds = null)
    {
        var (samples, wasKept) = new KeptClips(_folder).Get(name, count, builds ?? Builds, () => Made(count, ++_makings));
        Assert.Equal(Made(count), samples);
        return (wasKept, _makings);
    }

    private StoredSample[] Make() => Made(Count, ++_makings);

    /// <summary>
    /// The second parameter is ignored; it lets a caller count a making within the call. For the
    /// counts used here both sides fit sixteen bits, the left running from -9000 to 12000.
    /// </summary>
    private static StoredSample[] Made(int count = Count, int _ = 0) =>
        [.. Enumerable.Range(0, count).Select(i => new StoredSample((short)(i * 7 - 9000), (short)(3 - i)))];
}
