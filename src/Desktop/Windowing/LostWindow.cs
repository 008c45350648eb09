using System.Runtime.InteropServices;

namespace SkrimboGarden.Desktop;

/// <summary>
/// On X11 a window can be destroyed by another program, not closed by the player. The library's own answer to the errors
/// that follow is to end the process at once, before the game could save. This answer notes the loss instead, so that
/// the game quits as if the window had been closed.
/// </summary>
internal static unsafe partial class LostWindow
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static volatile bool _isLost;

    public static bool IsLost => _isLost;

    /// <summary>Call once the window exists, so that nothing set up with it replaces this answer.</summary>
    public static void Watch()
    {
        if (!OperatingSystem.IsLinux() || SDL.SDL3.SDL_GetCurrentVideoDriver() != "x11")
            return;
        try
        {
            XSetErrorHandler(&OnError);
        }
        catch (DllNotFoundException)
        {
            // A driver called x11 without the usual library is no X11 this code knows.
        }
    }

    // What Xlib hands over, up to the code of the error: the event's type, its display, the resource, the serial number.
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable)
            _isLost = true;
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);
}
