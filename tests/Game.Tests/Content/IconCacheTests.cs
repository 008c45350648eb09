/*
 * Tests when IconCache paints an icon and when it reads the kept one from disk. Paint stands in
 * for the painter and writes its running count into the first pixel, so a picture tells which
 * painting it came from. xUnit makes a new instance for each test, so folder and count start
 * afresh.
 */
using SkrimboGarden.Content.Models;

namespace Game.Tests;

public sealed class IconCacheTests : IDisposable
{
    private readonly DataFolder _folder = new(Directory.CreateTempSubdirectory("skrimbo-icons-").FullName);
    private readonly byte[] _ball = "ball"u8.ToArray();
    private readonly byte[] _box = "box"u8.ToArray();
    private int _paintings;

    public void Dispose() => Directory.Delete(_folder.Root, recursive: true);

    [Fact]
    public void An_icon_is_painted_again_only_when_its_model_changes_or_its_file_is_damaged()
    {
        Icon(_ball);
        var into = new Texture(Portrait.Size, Portrait.Size);
        var kept = Icon(_ball, into);
        Assert.Equal((1, 1), (_paintings, kept.Pixels[0]));
        Assert.Same(into, kept);

        Icon(_box);
        Assert.Equal(2, _paintings);

        var file = _folder.ReadBytes("Radish.icon")!;
        // Flips one byte and keeps the length, so the damage shows only in the content.
        file[^100] ^= 0xFF;
        _folder.WriteBytes("Radish.icon", file);
        var repainted = Icon(_box);
        Assert.Equal((3, 3), (_paintings, repainted.Pixels[0]));

        _folder.WriteBytes("Radish.icon", file.AsSpan(0, 50));
        Icon(_box);
        Assert.Equal(4, _paintings);
        // Still 4, since the fourth painting replaced the cut-off file and is now read back.
        Assert.Equal(4, Icon(_box).Pixels[0]);
    }

    [Fact]
    public void An_icon_that_the_disk_refuses_is_not_taken_for_kept()
    {
        // A file already has the name that the cache wants for its folder, so the icon is painted
        // but cannot be stored.
        _folder.WriteBytes("taken", []);
        var (icon, isKept) = new IconCache(_folder.Folder("taken")).Get("Radish", _ball, Quaternion.Identity, Paint);
        Assert.Equal((1, false), (icon.Pixels[0], isKept));
    }

    // Each launch has a cache of its own over the same folder.
    private Texture Icon(byte[] model, Texture? into = null) =>
        new IconCache(_folder).Get("Radish", model, Quaternion.Identity, Paint, into).Icon;

    private Texture Paint()
    {
        var picture = new Texture(Portrait.Size, Portrait.Size);
        picture.Pixels[0] = (byte)++_paintings;
        return picture;
    }
}
