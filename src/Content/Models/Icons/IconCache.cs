using System.Runtime.InteropServices;

namespace SkrimboGarden.Content.Models;

/// <summary>
/// Icons kept from an earlier launch, a file for each item. A file starts with a fingerprint of what it was painted
/// from and its pose, so that a changed model is painted again, and with one of its pixels, so that a damaged file is.
/// </summary>
internal sealed class IconCache(DataFolder folder)
{
    // Raised whenever the painter makes something else of the same model.
    private const int PainterVersion = 1;
    private const int HashLength = Checksum.Length;
    private const int PixelLength = Portrait.Size * Portrait.Size * 4;

    // One file's worth for each thread that reads, so that reading an icon again makes no garbage.
    [ThreadStatic]
    private static byte[]? t_file;

    /// <summary>
    /// The kept icon, or else one newly painted, which is kept for the next time. An icon that cannot be kept or read
    /// is painted, which is all that is lost.
    /// </summary>
    /// <param name="source">Stands for the model, and changes whenever it might: it is read where the model is not built.</param>
    /// <param name="into">Receives a kept icon: the same picture may serve for every reading.</param>
    /// <returns>The icon, and whether it is kept: one that could not be written is only in the picture returned.</returns>
    public (Texture Icon, bool IsKept) Get(
        string id, ReadOnlySpan<byte> source, Quaternion pose, Func<Texture> paint, Texture? into = null)
    {
        var name = DataFolder.SafeName(id) + ".icon";
        var fingerprint = Fingerprint(source, pose);
        var picture = into ?? new Texture(Portrait.Size, Portrait.Size);
        if (Read(name, fingerprint, picture))
            return (picture, true);

        // The icons take some megabytes, which on a nearly full disk would be the room that the next save needs.
        var painted = paint();
        var kept = folder.HasRoomToSpare()
            && DataFolder.Attempt(() => folder.WriteBytes(name, [.. fingerprint, .. Checksum.Bytes(Checksum.Of(painted.Pixels)), .. painted.Pixels]));
        return (painted, kept);
    }

    private bool Read(string name, byte[] fingerprint, Texture picture)
    {
        var file = t_file ??= new byte[2 * HashLength + PixelLength];
        var read = false;
        if (!DataFolder.Attempt(() => read = folder.TryReadExactly(name, file)) || !read || !file.AsSpan(0, HashLength).SequenceEqual(fingerprint))
            return false;

        var pixels = file.AsSpan(2 * HashLength);
        if (Checksum.Of(pixels) != Checksum.Read(file.AsSpan(HashLength, HashLength)))
            return false;

        pixels.CopyTo(picture.Pixels);
        return true;
    }

    private static byte[] Fingerprint(ReadOnlySpan<byte> source, Quaternion pose) => Checksum.Bytes(
        Checksum.Of(source, Checksum.Of(MemoryMarshal.AsBytes([pose]), Checksum.Of(BitConverter.GetBytes(PainterVersion)))));
}
