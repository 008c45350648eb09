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

    /// <param name="source">Stands for the model, and changes whenever it might: it is read where the model is not built.</param>
    public Texture Get(string id, ReadOnlySpan<byte> source, Quaternion pose, Func<Texture> paint)
    {
        var name = DataFolder.SafeName(id) + ".icon";
        var fingerprint = Fingerprint(source, pose);
        if (Read(name, fingerprint) is { } kept)
            return kept;

        // The icons take some megabytes, which on a nearly full disk would be the room that the next save needs.
        var picture = paint();
        if (folder.HasRoomToSpare())
            Attempt(() => folder.WriteBytes(name, [.. fingerprint, .. Bytes(Checksum(picture.Pixels)), .. picture.Pixels]));
        return picture;
    }

    private Texture? Read(string name, byte[] fingerprint)
    {
        byte[]? file = null;
        Attempt(() => file = folder.ReadBytes(name));
        if (file is null || file.Length != 2 * HashLength + PixelLength || !file.AsSpan(0, HashLength).SequenceEqual(fingerprint))
            return null;

        var pixels = file.AsSpan(2 * HashLength);
        if (Checksum(pixels) != BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(HashLength, HashLength)))
            return null;

        var picture = new Texture(Portrait.Size, Portrait.Size);
        pixels.CopyTo(picture.Pixels);
        return picture;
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

    // An icon that cannot be kept is painted again at the next launch, which is all that is lost.
    private static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
        }
    }
}
