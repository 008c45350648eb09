using System.Runtime.InteropServices;

namespace SkrimboGarden.Desktop;

/// <summary>The C library's memory allocator.</summary>
internal static class Allocator
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;

    /// <summary>
    /// A software renderer frees and claims megabytes in every frame. Left to itself, glibc hands them back to the
    /// system each time, which more than doubles the length of a frame. Pictures of their own mappings cost a software
    /// renderer dearly too: at high quality, shadow maps so placed made each frame a tenth longer.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        if (Export("mallopt") is not { } export)
            return;

        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(TrimThreshold, 1 << 30);
        setOption(MappingThreshold, 32 << 20);
    }

    /// <summary>
    /// Hands back what is free, after a scene has loaded and once a minute: the megabytes of depth that the sunlight is
    /// baked over, for one, or the maps of live shadows after a change of level, would otherwise stay with the game for
    /// good.
    /// </summary>
    public static unsafe void ReturnFreedMemory()
    {
        if (Export("malloc_trim") is { } export)
            ((delegate* unmanaged<nuint, int>)export)(0);
    }

    private static nint? Export(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var export)
            ? export
            : null;
}
