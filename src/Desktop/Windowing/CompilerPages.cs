using System.Globalization;
using System.Runtime.InteropServices;

namespace SkrimboGarden.Desktop;

/// <summary>
/// The code of the compiler that a driver makes its shaders with. A software renderer's is some fifty megabytes, and
/// once its pages have been read in for the shaders that a level or a new sight calls for, they stay with the game.
/// </summary>
internal static partial class CompilerPages
{
    private const int DontNeed = 4;

    /// <summary>
    /// Hands back the pages of the compiler's code, which the system still keeps among its files: a shader compiled
    /// later reads what it needs in again from there. Only code is given back, which nothing writes to.
    /// </summary>
    /// <returns>The bytes of the mappings given back, read in or not.</returns>
    public static ulong Release() => Release(IsCompiler);

    /// <summary>Hands back the pages of the code of the libraries whose paths are wanted.</summary>
    internal static ulong Release(Func<string, bool> isWanted)
    {
        if (!OperatingSystem.IsLinux())
            return 0;

        var released = 0UL;
#pragma warning disable RS0030 // Not one of the game's files.
        var mappings = Code(File.ReadLines("/proc/self/maps"), isWanted).ToList();
#pragma warning restore RS0030
        foreach (var (start, length) in mappings)
        {
            if (Advise((nint)start, (nuint)length, DontNeed) == 0)
                released += length;
        }

        return released;
    }

    /// <summary>The mappings of a file's code, read-only and executable, from a listing such as the system's maps.</summary>
    internal static IEnumerable<(ulong Start, ulong Length)> Code(IEnumerable<string> maps, Func<string, bool> isWanted)
    {
        foreach (var line in maps)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[1] != "r-xp" || !isWanted(fields[5].Trim()))
                continue;

            var range = fields[0].Split('-');
            if (range.Length == 2
                && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                && end > start)
                yield return (start, end - start);
        }
    }

    private static bool IsCompiler(string path) => Path.GetFileName(path).StartsWith("libLLVM", StringComparison.Ordinal);

    [LibraryImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static partial int Advise(nint start, nuint length, int advice);
}
