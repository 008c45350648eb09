using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace SkrimboGarden.Desktop;

/// <summary>A native window with an OpenGL context, for use on the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float PlainDpi = 96f;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly InputTranslator _input = new();
    private WindowPlacement? _windowed;
    private bool _closeRequested;

    /// <summary>
    /// Makes the window, unseen until <see cref="Show"/>. Without a size it takes the usual one, enlarged as the desktop
    /// enlarges everything, but never more than the display's usable area.
    /// </summary>
    /// <exception cref="DisplayException">There is no display, or it has no OpenGL 3.3.</exception>
    public GameWindow(string title, (int Width, int Height)? size, WindowMode mode = WindowMode.Windowed)
    {
        Allocator.KeepFreedMemory();
        StartVideo(title, mode);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (mode == WindowMode.Fullscreen)
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;

        var (width, height) = size ?? UsualSize();
        _window = SDL_CreateWindow(title, width, height, flags);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw Failure("The game needs OpenGL 3.3, which this display does not offer");

        SDL_SetWindowMinimumSize(_window, SmallestSize.Width, SmallestSize.Height);
        SDL_GL_SetSwapInterval(1);

        // Leaving fullscreen, SDL gives the window this size; it is what a later run should remember, not the screen's.
        SDL_Rect usable;
        if (mode == WindowMode.Fullscreen && SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            _windowed = new(usable.x + (usable.w - width) / 2, usable.y + (usable.h - height) / 2, width, height, false);
        Renderer = new FrameRenderer(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        LostWindow.Watch(_window);
    }

    public static (int Width, int Height) SmallestSize => (320, 240);

    public FrameRenderer Renderer { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Minimised, or wholly covered where the system says so.</summary>
    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(_window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>Whether the player is using the window, rather than another.</summary>
    public bool HasFocus => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>The player closed the window, or another program took it away.</summary>
    public bool CloseRequested
    {
        get => _closeRequested || LostWindow.IsLost;
        private set => _closeRequested = value;
    }

    /// <summary>Where the window is when it is not fullscreen, and whether it is.</summary>
    public WindowPlacement Placement
    {
        get
        {
            var flags = SDL_GetWindowFlags(_window);
            var fullscreen = (flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
            var maximized = (flags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0;
            if ((fullscreen || maximized) && _windowed is { } windowed)
                return windowed with { Fullscreen = fullscreen, Maximized = maximized };

            int x, y, width, height;
            SDL_GetWindowPosition(_window, &x, &y);
            SDL_GetWindowSize(_window, &width, &height);
            return new WindowPlacement(x, y, width, height, fullscreen, maximized);
        }
    }

    private bool IsPlainWindow =>
        (SDL_GetWindowFlags(_window) & (SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
            | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) == 0;

    /// <summary>Pictures a second on the display that the window is on.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode is not null && mode->refresh_rate > 0f ? mode->refresh_rate : 60f;
        }
    }

    public void SetIcon(Engine.Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * 4);
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Puts the window where it was left, if a display still shows that place and has room for it, and shows it.</summary>
    public void Show(WindowPlacement? left)
    {
        if (left?.On(Displays()) is { } placement)
        {
            SDL_SetWindowSize(_window, placement.Width, placement.Height);
            SDL_SetWindowPosition(_window, placement.X, placement.Y);
            if (placement.Maximized)
                SDL_MaximizeWindow(_window);
            SDL_SetWindowFullscreen(_window, placement.Fullscreen);
            _windowed = placement with { Fullscreen = false, Maximized = false };
        }

        SDL_ShowWindow(_window);
    }

    /// <summary>Shows a failure in a box of the system's own, where there is a display to show one on.</summary>
    public static bool TryShowError(string title, string message)
    {
        ChooseVideoDriver();
        return SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }

    /// <summary>Tells the game all that has happened to the window since the last call.</summary>
    public void Report(WindowEvents game)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EVENT_QUIT:
                    CloseRequested = true;
                    break;
                case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    game.Resize(PixelSize.Width, PixelSize.Height, PlainDpi * SDL_GetWindowDisplayScale(_window));
                    break;
                case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                    game.SetFocused(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                    game.SetMinimized(next.Type == SDL_EVENT_WINDOW_MINIMIZED);
                    break;
                case SDL_EVENT_WINDOW_MOVED or SDL_EVENT_WINDOW_RESIZED when IsPlainWindow:
                    _windowed = Placement;
                    break;
                case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when IsFullscreenToggle(next.key):
                    if (next.key.down && !next.key.repeat)
                        SDL_SetWindowFullscreen(_window, (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);
                    break;
                default:
                    _input.Report(next, game, new Vector2(PixelSize.Width, PixelSize.Height), SDL_GetWindowPixelDensity(_window));
                    break;
            }
        }

        if (LostWindow.TakeReport() is { } report)
            Log.Warning(report);
    }

    /// <summary>Tells the log why the window went, when it was not the player who closed it.</summary>
    public void ReportLoss()
    {
        if (LostWindow.IsLost)
        {
            Log.Warning(LostWindow.IsDisconnected
                ? "The connection to the display broke; the game quits."
                : "Another program took the window away; the game quits.");
        }
    }

    /// <summary>Shows what has been drawn, in step with the display where the driver can.</summary>
    public void Present() => SDL_GL_SwapWindow(_window);

    /// <summary>Sleeps until something happens to the window, or the time is up.</summary>
    public void WaitForEvent(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);

    /// <summary>Only while this is on do keys type text; that keeps input methods away from the keys that steer.</summary>
    public void SetTyping(bool typing)
    {
        if (typing != SDL_TextInputActive(_window))
            _ = typing ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
    }

    public void KeepDisplayAwake(bool awake)
    {
        if (awake == SDL_ScreenSaverEnabled())
            _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void Dispose()
    {
        // What is left of a broken connection is the library's to clean up as the process ends.
        if (LostWindow.IsDisconnected)
            return;
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        LostWindow.Forget();
    }

    private static bool IsFullscreenToggle(SDL_KeyboardEvent key) =>
        key.scancode == SDL_Scancode.SDL_SCANCODE_F11
        || (key.scancode is SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER
            && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0);

    private static List<WindowPlacement> Displays()
    {
        using var displays = SDL_GetDisplays();
        var areas = new List<WindowPlacement>();
        for (var i = 0; displays is not null && i < displays.Count; i++)
        {
            SDL_Rect bounds;
            if (SDL_GetDisplayUsableBounds(displays[i], &bounds))
                areas.Add(new WindowPlacement(bounds.x, bounds.y, bounds.w, bounds.h, false));
        }

        return areas;
    }

    // Looking for a Wayland display where there is none makes its library complain on the console.
    private static void ChooseVideoDriver()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,offscreen");
    }

    private static void StartVideo(string title, WindowMode mode)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");

        ChooseVideoDriver();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure("There is no display to open a window on");

        // With no display, SDL falls back on a driver that shows nothing, and the game would run unseen for ever.
        if (mode != WindowMode.Hidden && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new DisplayException("There is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        // The window keeps the same colour as the world's pictures, which a graphics card resolves into it from several
        // samples a pixel only where the two match.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        // The world is drawn apart, with depth of its own, and the window takes only finished pictures: a software
        // renderer copies or scales a picture into a window without depth along a path far quicker than its general one.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    private static (int Width, int Height) UsualSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(1f, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(display, &usable)
            ? WindowPlacement.UsualSize(scale, (usable.w, usable.h))
            : WindowPlacement.UsualSize(scale, null);
    }

    private static DisplayException Failure(string what) => new($"{what} ({SDL_GetError()}).");
}

public enum WindowMode
{
    Windowed,
    Fullscreen,

    /// <summary>For tools that only capture pictures.</summary>
    Hidden,
}
