using System.Globalization;
using System.Runtime.InteropServices;

namespace SkrimboGarden.Desktop;

/// <summary>
/// The code of the compiler that a driver makes its shaders with. A software renderer's is some fifty megabytes, and
/// once its pages have been read in for the shaders made behind a loading cover, they stay with the game.
/// </summary>
internal static partial class CompilerPages
{
    private const int DontNeed = 4;

    /// <summary>
    /// Hands back the pages of the compiler's code, which the system still keeps among its files: a shader compiled
    /// later reads them in again from there. Only code that cannot have been written to is given back.
    /// </summary>
    /// <returns>The bytes given back.</returns>
    public static ulong Release()
    {
        if (!OperatingSystem.IsLinux())
            return 0;

        var released = 0UL;
#pragma warning disable RS0030 // Not one of the game's files.
        var mappings = Unwritten(File.ReadLines("/proc/self/smaps"), IsCompiler).ToList();
#pragma warning restore RS0030
        foreach (var (start, length) in mappings)
        {
            if (Advise((nint)start, (nuint)length, DontNeed) == 0)
                released += length;
        }

        return released;
    }

    /// <summary>The mappings of a file that are neither writable nor copied on write, from a listing such as smaps'.</summary>
    internal static IEnumerable<(ulong Start, ulong Length)> Unwritten(IEnumerable<string> smaps, Func<string, bool> isWanted)
    {
        (ulong Start, ulong Length)? candidate = null;
        foreach (var line in smaps)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                candidate = null;
                var range = fields[0].Split('-');
                var path = fields.Length == 6 ? fields[5] : "";
                if (range.Length == 2 && fields[1].Length == 4 && fields[1][1] != 'w' && isWanted(path)
                    && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                    && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                    && end > start)
                    candidate = (start, end - start);
            }
            else if (candidate is { } mapping && line.StartsWith("Anonymous:", StringComparison.Ordinal))
            {
                // A page of its own, as a relocated table has, would be lost: such a mapping is left alone.
                if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, "0", ..])
                    yield return mapping;
                candidate = null;
            }
        }
    }

    private static bool IsCompiler(string path) => Path.GetFileName(path).StartsWith("libLLVM", StringComparison.Ordinal);

    [LibraryImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static partial int Advise(nint start, nuint length, int advice);
}
