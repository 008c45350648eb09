using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// Long clips kept from one launch to the next, a file for each. A tune takes its maker a second or two of a processor
/// and a room twice its size, where reading it takes a moment and only what it keeps. A file starts with a fingerprint
/// of the clip's name, its length and the builds of the code that made it, so that a clip made otherwise since is made
/// again, and with a checksum of its samples, so that a damaged file is.
/// </summary>
internal sealed class KeptClips(DataFolder folder)
{
    // Raised whenever the file holds its samples otherwise.
    private const int FormatVersion = 1;
    private const int HeadLength = 2 * Checksum.Length;

    /// <summary>The kept samples, or else those newly made, which are kept for the next time.</summary>
    /// <param name="builds">The builds whose code makes the samples: a change in any of them makes them again.</param>
    /// <returns>The samples, and whether they were read rather than made.</returns>
    public (StoredSample[] Samples, bool WasKept) Get(
        string name, int sampleCount, IEnumerable<Guid> builds, Func<StoredSample[]> make)
    {
        var file = DataFolder.SafeName(name) + ".sound";
        var fingerprint = Fingerprint(name, sampleCount, builds);
        if (Read(file, fingerprint, sampleCount) is { } kept)
            return (kept, true);

        // A tune takes some megabytes, which on a nearly full disk would be the room that the next save needs.
        var made = make();
        if (folder.HasRoomToSpare())
        {
            byte[] head = [.. Checksum.Bytes(fingerprint), .. Checksum.Bytes(Checksum.Of(MemoryMarshal.AsBytes(made.AsSpan())))];
            DataFolder.Attempt(() => folder.WriteBytes(file, head, MemoryMarshal.AsBytes(made.AsSpan())));
        }

        return (made, false);
    }

    private StoredSample[]? Read(string file, ulong fingerprint, int sampleCount)
    {
        // The samples' memory is taken only for a file of this clip as it is made now.
        var head = new byte[HeadLength];
        long? length = null;
        if (!DataFolder.Attempt(() => length = folder.TryReadStart(file, head)) || length != HeadLength + (long)Unsafe.SizeOf<StoredSample>() * sampleCount
            || Checksum.Read(head) != fingerprint)
            return null;

        // The head is read again with the samples, as the file may have been replaced meanwhile.
        var kept = GC.AllocateUninitializedArray<StoredSample>(sampleCount);
        var read = false;
        return DataFolder.Attempt(() => read = folder.TryReadExactly(file, head, MemoryMarshal.AsBytes(kept.AsSpan()))) && read
            && Checksum.Read(head) == fingerprint
            && Checksum.Read(head.AsSpan(Checksum.Length)) == Checksum.Of(MemoryMarshal.AsBytes(kept.AsSpan()))
                ? kept
                : null;
    }

    private static ulong Fingerprint(string name, int sampleCount, IEnumerable<Guid> builds)
    {
        var sum = Checksum.Of(BitConverter.GetBytes(FormatVersion));
        sum = Checksum.Of(Encoding.UTF8.GetBytes(name), Checksum.Of(BitConverter.GetBytes(sampleCount), sum));
        foreach (var build in builds)
            sum = Checksum.Of(build.ToByteArray(), sum);
        return sum;
    }
}
