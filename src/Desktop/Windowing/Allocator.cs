using System.Runtime.InteropServices;

namespace SkrimboGarden.Desktop;

/// <summary>The C library's memory allocator.</summary>
internal static class Allocator
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;

    // Larger than anything the software renderer claims for a frame, and smaller than its pictures: the shadow and
    // sunlight maps, the interface's atlas pages and the depths the sunlight is baked with.
    private const int LargestKept = 4 << 20;

    /// <summary>
    /// A software renderer frees and claims megabytes in every frame. Left to itself, glibc hands them back to the
    /// system each time, which more than doubles the length of a frame. A picture of its own, though, is given back as
    /// soon as it is let go: kept, the megabytes of depth that the sunlight is baked over, once, would stay with the
    /// game for good.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var export))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(TrimThreshold, 1 << 30);
        setOption(MappingThreshold, LargestKept);
    }
}
