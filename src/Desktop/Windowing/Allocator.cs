using System.Runtime.InteropServices;

namespace SkrimboGarden.Desktop;

/// <summary>The C library's memory allocator.</summary>
internal static class Allocator
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;

    /// <summary>
    /// A software renderer frees and claims megabytes in every frame. Left to itself, glibc hands them back to the
    /// system each time, which more than doubles the length of a frame.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var export))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(TrimThreshold, 1 << 30);
        setOption(MappingThreshold, 32 << 20);
    }
}
