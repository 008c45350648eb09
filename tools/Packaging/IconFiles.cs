using System.Buffers.Binary;

namespace SkrimboGarden.Packaging;

/// <summary>Icon files of the kinds that Windows and macOS read, each holding PNG pictures of several sizes.</summary>
internal static class IconFiles
{
    private const int LargestWindowsSide = 256;

    // The macOS names for a square PNG picture of each size.
    private static readonly Dictionary<int, string> MacKinds = new()
    {
        [16] = "icp4",
        [32] = "icp5",
        [64] = "icp6",
        [128] = "ic07",
        [256] = "ic08",
        [512] = "ic09",
        [1024] = "ic10",
    };

    /// <summary>An .ico: a directory of pictures, little-endian, with PNGs in place of bitmaps.</summary>
    public static byte[] Windows(IReadOnlyDictionary<int, byte[]> pictures)
    {
        var chosen = pictures.Where(picture => picture.Key <= LargestWindowsSide).OrderBy(picture => picture.Key).ToList();
        const int headerSize = 6, entrySize = 16;
        var file = new MemoryStream();
        var header = new byte[headerSize + entrySize * chosen.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)chosen.Count);

        var offset = header.Length;
        for (var i = 0; i < chosen.Count; i++)
        {
            var (side, png) = (chosen[i].Key, chosen[i].Value);
            var entry = header.AsSpan(headerSize + entrySize * i);
            entry[0] = entry[1] = (byte)(side % LargestWindowsSide); // 0 stands for 256.
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            offset += png.Length;
        }

        file.Write(header);
        foreach (var (_, png) in chosen)
            file.Write(png);
        return file.ToArray();
    }

    /// <summary>An .icns: a kind and a big-endian length for the file, and then for each picture.</summary>
    public static byte[] Mac(IReadOnlyDictionary<int, byte[]> pictures)
    {
        var file = new MemoryStream();
        file.Write(Chunk("icns", []));
        foreach (var (side, kind) in MacKinds)
        {
            if (pictures.TryGetValue(side, out var png))
                file.Write(Chunk(kind, png));
        }

        var content = file.ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(content.AsSpan(4), (uint)content.Length);
        return content;
    }

    private static byte[] Chunk(string kind, byte[] data)
    {
        var chunk = new byte[8 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(kind, chunk);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(4), (uint)chunk.Length);
        data.CopyTo(chunk, 8);
        return chunk;
    }
}
