namespace SkrimboGarden.Desktop;

/// <summary>
/// A window's place and size on the desktop, in the units that SDL places windows in, and whether it fills its display.
/// A maximised window keeps the place and size that it goes back to.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen, bool Maximized = false)
{
    private const string Prefix = "Window";

    // How much of a window must be on a display, its top edge included, for the player to take hold of it.
    private const int GraspWidth = 100;
    private const int GraspHeight = 50;

    // Room that a system's frame and title bar may take around a window that it sizes.
    private const float FrameRoom = 0.9f;

    private static readonly (int Width, int Height) Usual = (1280, 720);

    /// <summary>
    /// The usual size, enlarged as the desktop enlarges everything, and then made smaller, in the same shape, until it
    /// fits the usable area with room for the window's frame.
    /// </summary>
    public static (int Width, int Height) UsualSize(float scale, (int Width, int Height)? usable)
    {
        var fit = usable is var (width, height) && width > 0 && height > 0
            ? MathF.Min(1f, FrameRoom * MathF.Min(width / (Usual.Width * scale), height / (Usual.Height * scale)))
            : 1f;
        var factor = scale * fit;
        return (Math.Max(GameWindow.SmallestSize.Width, (int)MathF.Round(Usual.Width * factor)),
            Math.Max(GameWindow.SmallestSize.Height, (int)MathF.Round(Usual.Height * factor)));
    }

    /// <summary>The placement that the last run left in the stored settings, if it left a whole one.</summary>
    public static WindowPlacement? Stored()
    {
        // A place or size that is missing, or that the file holds as no whole number, as one past what 32 bits hold
        // that a hand edit left, is no place: a window put at a made-up one could open in the screen's corner.
        if (StoredSettings.FindInt(Key(nameof(X))) is not { } x || StoredSettings.FindInt(Key(nameof(Y))) is not { } y
            || StoredSettings.FindInt(Key(nameof(Width))) is not { } width
            || StoredSettings.FindInt(Key(nameof(Height))) is not { } height)
            return null;

        var placement = new WindowPlacement(
            x,
            y,
            width,
            height,
            StoredSettings.GetInt(Key(nameof(Fullscreen))) != 0,
            StoredSettings.GetInt(Key(nameof(Maximized))) != 0);
        return placement.Width >= GameWindow.SmallestSize.Width && placement.Height >= GameWindow.SmallestSize.Height
            ? placement
            : null;
    }

    /// <summary>Keeps this in the stored settings, to be written with them.</summary>
    public void Store()
    {
        StoredSettings.SetInt(Key(nameof(X)), X);
        StoredSettings.SetInt(Key(nameof(Y)), Y);
        StoredSettings.SetInt(Key(nameof(Width)), Width);
        StoredSettings.SetInt(Key(nameof(Height)), Height);
        StoredSettings.SetInt(Key(nameof(Fullscreen)), Fullscreen ? 1 : 0);
        StoredSettings.SetInt(Key(nameof(Maximized)), Maximized ? 1 : 0);
    }

    /// <summary>
    /// Where to put a window left so, with these usable areas: nowhere when the player could not see and take hold of
    /// it on any, or else as it was left, unless it is larger than the area that shows its top; then it is made smaller
    /// in the same shape, with room for its frame, and put in the middle of that area, or nowhere when that would make
    /// it smaller than the smallest window.
    /// </summary>
    public WindowPlacement? On(IEnumerable<WindowPlacement> displays)
    {
        // In whole numbers of 64 bits: a stored place and size may add up to more than 32 bits hold.
        var window = this;
        var shown = displays.Where(display =>
                window.Y >= display.Y && window.Y <= (long)display.Y + display.Height - GraspHeight
                && Math.Min((long)window.X + window.Width, (long)display.X + display.Width) - Math.Max(window.X, display.X)
                    >= GraspWidth
                && window.Height >= GraspHeight)
            .Select(display => (WindowPlacement?)display)
            .FirstOrDefault();
        if (shown is not { } area)
            return null;
        if (Width <= area.Width && Height <= area.Height)
            return this;

        var fit = FrameRoom * MathF.Min((float)area.Width / Width, (float)area.Height / Height);
        var (width, height) = ((int)MathF.Round(Width * fit), (int)MathF.Round(Height * fit));
        // Of a shape that no window takes, as a hand edit's, the window could show too little, or hang off the area.
        if (width < GameWindow.SmallestSize.Width || height < GameWindow.SmallestSize.Height)
            return null;
        return this with
        {
            X = area.X + ((area.Width - width) / 2),
            Y = area.Y + ((area.Height - height) / 2),
            Width = width,
            Height = height,
        };
    }

    private static string Key(string part) => Prefix + part;
}
