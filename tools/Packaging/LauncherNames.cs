using System.Buffers.Binary;
using System.Text;

namespace SkrimboGarden.Packaging;

/// <summary>
/// The Windows launcher is given the version information of the program's library, names and all, so that its
/// properties would call its file the library. This gives it back its own name.
/// </summary>
internal static class LauncherNames
{
    private const string VersionKey = "VS_VERSION_INFO";

    // Ahead of the key are the block's length, its value's length and its kind, two bytes each.
    private const int BlockHeader = 6;

    public static void Rename(string launcher)
    {
        var own = Path.GetFileName(launcher);
        var library = Path.ChangeExtension(own, ".dll");
        if (own.Length != library.Length)
            throw new ArgumentException($"{own} is not a launcher beside its library.", nameof(launcher));

        var file = File.ReadAllBytes(launcher);
        var key = file.AsSpan().IndexOf(Encoding.Unicode.GetBytes(VersionKey + '\0'));
        if (key < BlockHeader)
            throw new InvalidDataException($"{launcher} has no version information.");
        var start = key - BlockHeader;
        var block = file.AsSpan(start, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(start)));

        // Both names are as long, so the information keeps its layout.
        var (from, to) = (Encoding.Unicode.GetBytes(library + '\0'), Encoding.Unicode.GetBytes(own + '\0'));
        for (var at = block.IndexOf(from); at >= 0; at = block.IndexOf(from))
            to.CopyTo(block[at..]);
        if (block.IndexOf(to) < 0)
            throw new InvalidDataException($"The version information of {launcher} names neither {library} nor {own}.");

        File.WriteAllBytes(launcher, file);
    }
}
