namespace Engine;

/// <summary>The drawing surface, in pixels from its bottom left corner.</summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSleepTimeout = -2;

    public static int Width => My.Width;

    public static int Height => My.Height;

    public static Vector2 Size
    {
        get
        {
            var my = My;
            return new Vector2(my.Width, my.Height);
        }
    }

    /// <summary>The part of the screen that no notch or rounded corner covers.</summary>
    public static Rect SafeArea => My.SafeArea ?? new Rect(0, 0, Width, Height);

    public static float Dpi => My.Dpi;

    public static ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <summary>Set by a game that does not follow the screen when it turns.</summary>
    public static bool IsOrientationLocked { get => My.IsOrientationLocked; set => My.IsOrientationLocked = value; }

    /// <summary><see cref="NeverSleep"/> keeps the display awake; any other value leaves that to the system.</summary>
    public static int SleepTimeout { get => My.SleepTimeout; set => My.SleepTimeout = value; }

    private static State My => PerGame<State>.Value;

    internal static void Resize(int width, int height, float dpi, Rect? safeArea) =>
        (My.Width, My.Height, My.Dpi, My.SafeArea) = (Math.Max(1, width), Math.Max(1, height), dpi, safeArea);

    private sealed class State
    {
        public int Width = GameHost.Current.Platform.ScreenSize.Width;
        public int Height = GameHost.Current.Platform.ScreenSize.Height;
        public float Dpi = 96;
        public Rect? SafeArea;
        public bool IsOrientationLocked;
        public int SleepTimeout = SystemSleepTimeout;
    }
}

public enum ScreenOrientation
{
    Landscape,
    Portrait,
}
