using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace SkrimboGarden.Content.Models;

/// <summary>
/// Icons kept from an earlier launch, a file for each item. A file starts with a fingerprint of what it was painted
/// from and its pose, so that a changed model is painted again, and with one of its pixels, so that a damaged file is.
/// </summary>
internal sealed class IconCache(DataFolder folder)
{
    // Raised whenever the painter makes something else of the same model.
    private const int PainterVersion = 1;
    private const int HashLength = SHA256.HashSizeInBytes;
    private const int PixelLength = Portrait.Size * Portrait.Size * 4;

    /// <param name="source">Stands for the model, and changes whenever it might: it is read where the model is not built.</param>
    public Texture Get(string id, ReadOnlySpan<byte> source, Quaternion pose, Func<Texture> paint)
    {
        var name = DataFolder.SafeName(id) + ".icon";
        var fingerprint = Fingerprint(source, pose);
        if (Read(name, fingerprint) is { } kept)
            return kept;

        var picture = paint();
        Attempt(() => folder.WriteBytes(name, [.. fingerprint, .. SHA256.HashData(picture.Pixels), .. picture.Pixels]));
        return picture;
    }

    private Texture? Read(string name, byte[] fingerprint)
    {
        byte[]? file = null;
        Attempt(() => file = folder.ReadBytes(name));
        if (file is null || file.Length != 2 * HashLength + PixelLength || !file.AsSpan(0, HashLength).SequenceEqual(fingerprint))
            return null;

        var pixels = file.AsSpan(2 * HashLength);
        if (!SHA256.HashData(pixels).AsSpan().SequenceEqual(file.AsSpan(HashLength, HashLength)))
            return null;

        var picture = new Texture(Portrait.Size, Portrait.Size);
        pixels.CopyTo(picture.Pixels);
        return picture;
    }

    private static byte[] Fingerprint(ReadOnlySpan<byte> source, Quaternion pose)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(BitConverter.GetBytes(PainterVersion));
        hash.AppendData(MemoryMarshal.AsBytes([pose]));
        hash.AppendData(source);
        return hash.GetHashAndReset();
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
