using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace SkrimboGarden.Content.Models;

/// <summary>
/// Icons kept from an earlier launch, a file for each item. A file starts with a fingerprint of what it was painted
/// from and its pose, so that a changed model is painted again, and with one of its pixels, so that a damaged file is.
/// Both are plain checksums: they guard against change and damage, not against anyone, and a cryptographic hash would
/// bring a whole library into the launch for nothing.
/// </summary>
internal sealed class IconCache(DataFolder folder)
{
    // Raised whenever the painter makes something else of the same model.
    private const int PainterVersion = 1;
    private const int HashLength = sizeof(ulong);
    private const ulong FirstSum = 14695981039346656037;
    private const ulong SumFactor = 1099511628211;
    private const int PixelLength = Portrait.Size * Portrait.Size * 4;

    // One file's worth for each thread that reads, so that reading an icon again makes no garbage.
    [ThreadStatic]
    private static byte[]? t_file;

    /// <summary>The kept icon, or else one newly painted, which is kept for the next time.</summary>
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
            && Attempt(() => folder.WriteBytes(name, [.. fingerprint, .. Bytes(Checksum(painted.Pixels)), .. painted.Pixels]));
        return (painted, kept);
    }

    private bool Read(string name, byte[] fingerprint, Texture picture)
    {
        var file = t_file ??= new byte[2 * HashLength + PixelLength];
        var read = false;
        if (!Attempt(() => read = folder.TryReadExactly(name, file)) || !read || !file.AsSpan(0, HashLength).SequenceEqual(fingerprint))
            return false;

        var pixels = file.AsSpan(2 * HashLength);
        if (Checksum(pixels) != BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(HashLength, HashLength)))
            return false;

        pixels.CopyTo(picture.Pixels);
        return true;
    }

    private static byte[] Fingerprint(ReadOnlySpan<byte> source, Quaternion pose) =>
        Bytes(Checksum(source, Checksum(MemoryMarshal.AsBytes([pose]), Checksum(BitConverter.GetBytes(PainterVersion)))));

    /// <summary>
    /// Folds the bytes in a word at a time. Each step is one to one, so a change in any one word, as a flipped bit is,
    /// always changes the sum.
    /// </summary>
    private static ulong Checksum(ReadOnlySpan<byte> data, ulong sum = FirstSum)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (var word in words)
            sum = (sum ^ word) * SumFactor;
        foreach (var rest in data[(words.Length * sizeof(ulong))..])
            sum = (sum ^ rest) * SumFactor;
        return sum;
    }

    private static byte[] Bytes(ulong sum)
    {
        var bytes = new byte[HashLength];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, sum);
        return bytes;
    }

    // An icon that cannot be kept is painted again, which is all that is lost.
    private static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            return false;
        }
    }
}
