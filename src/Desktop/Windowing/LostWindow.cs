using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace SkrimboGarden.Desktop;

/// <summary>
/// On X11 another program can destroy the window instead of asking it to close, and the connection to the server can
/// break. The library's own answer to either is to end the process there and then, before the game could save; so is
/// its answer to any other error, such as one from a window of the window manager that went away a moment earlier.
/// These answers note a loss instead, so that the game leaves by its quit, and let every other error pass.
/// </summary>
/// <remarks>
/// The library calls them in the middle of its own calls, on the thread that made them. They only write down what
/// happened and return; the game loop reads that afterwards.
/// </remarks>
internal static unsafe partial class LostWindow
{
    private const string Library = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;
    private const ulong ReportEveryNs = 10_000_000_000;

    private static nuint _window;
    private static volatile bool _isLost;
    private static volatile bool _isDisconnected;
    private static int _errors;
    private static int _reported;
    private static ulong _nextReport;
    private static ErrorEvent _lastError;
    private static bool _isWatching;

    /// <summary>The window was destroyed by another program, or the connection to the display broke.</summary>
    public static bool IsLost => _isLost;

    /// <summary>The connection to the display broke: nothing more can be asked of it.</summary>
    public static bool IsDisconnected => _isDisconnected;

    /// <summary>Call once the window exists, so that nothing set up with it replaces these answers.</summary>
    public static void Watch(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return;

        var properties = SDL_GetWindowProperties(window);
        _window = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        try
        {
            XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnConnectionBroken);
            _isWatching = true;
            XSetIOErrorExitHandler(display, &OnConnectionGone, 0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A driver called x11 without the usual library is no X11 this code knows; one older than 1.7 cannot be kept
            // from ending the process when the connection breaks, but still answers the other errors here.
        }
    }

    /// <summary>Gives the library back its own answers, once the display is closed and no more can come.</summary>
    public static void Forget()
    {
        if (!_isWatching)
            return;
        XSetErrorHandler(null);
        XSetIOErrorHandler(null);
        _isWatching = false;
    }

    /// <summary>What the display has complained of since the last report, or null; a report at most every ten seconds.</summary>
    public static string? TakeReport()
    {
        var errors = _errors;
        var now = SDL_GetTicksNS();
        if (errors == _reported || now < _nextReport)
            return null;

        var last = _lastError;
        var report = $"The display reported {errors - _reported} error(s), the last {last.ErrorCode} from request "
            + $"{last.RequestCode}.{last.MinorCode} on 0x{last.ResourceId:x}; the game goes on.";
        (_reported, _nextReport) = (errors, now + ReportEveryNs);
        return report;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (error->ResourceId == _window && error->ErrorCode is BadWindow or BadDrawable)
            _isLost = true;
        else
            (_lastError, _errors) = (*error, _errors + 1);
        return 0;
    }

    // The library calls this first, and then the exit answer; without one of ours that would end the process.
    [UnmanagedCallersOnly]
    private static int OnConnectionBroken(nint display)
    {
        (_isDisconnected, _isLost) = (true, true);
        return 0;
    }

    [UnmanagedCallersOnly]
    private static void OnConnectionGone(nint display, nint data) => (_isDisconnected, _isLost) = (true, true);

    // The start of what the library hands over, as it lays it out.
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(Library)]
    private static partial void XSetIOErrorExitHandler(nint display, delegate* unmanaged<nint, nint, void> handler, nint data);
}
