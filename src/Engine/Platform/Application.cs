/*
 * Gives game code the focus, pause and quit state of the running game, along with the product
 * details from its definition. The events and flags live in a State object reached through
 * PerGame, while the internal methods let the engine change a flag and raise the matching event.
 */
namespace Engine;

/// <summary>The application's focus, pause and quit.</summary>
public static class Application
{
    public static event Action<bool>? FocusChanged { add => My.FocusChanged += value; remove => My.FocusChanged -= value; }

    /// <summary>True when the window is minimised, false when it comes back.</summary>
    public static event Action<bool>? PauseChanged { add => My.PauseChanged += value; remove => My.PauseChanged -= value; }

    /// <summary>Raised once at the end, while every object still exists.</summary>
    public static event Action? Quitting { add => My.Quitting += value; remove => My.Quitting -= value; }

    public static string ProductName => GameHost.Current.Definition.ProductName;

    public static string CompanyName => GameHost.Current.Definition.CompanyName;

    public static string Identifier => GameHost.Current.Definition.Identifier;

    public static string Version => GameHost.Current.Definition.Version;

    public static bool IsFocused => My.IsFocused;

    public static bool IsPaused => My.IsPaused;

    public static bool IsQuitting => My.IsQuitting;

    /// <summary>
    /// Looked up at each use and not kept, so a handler must be removed while the game it was added
    /// under is current.
    /// </summary>
    private static State My => PerGame<State>.Value;

    /// <summary>Ends the game after the present frame.</summary>
    public static void Quit() => GameHost.Current.QuitRequested = true;

    internal static void SetFocused(bool focused)
    {
        // A repeated report of the same state raises nothing.
        if (My.IsFocused == focused)
            return;
        // Set before the event, so that a handler that reads IsFocused sees the new value. The
        // same order holds for pausing and quitting.
        My.IsFocused = focused;
        Guard.Raise(My.FocusChanged, focused);
    }

    internal static void SetPaused(bool paused)
    {
        if (My.IsPaused == paused)
            return;
        My.IsPaused = paused;
        Guard.Raise(My.PauseChanged, paused);
    }

    internal static void AnnounceQuit()
    {
        My.IsQuitting = true;
        Guard.Raise(My.Quitting);
    }

    private sealed class State
    {
        public Action<bool>? FocusChanged;
        public Action<bool>? PauseChanged;
        public Action? Quitting;
        /// <summary>
        /// A game starts out focused, so the first event is a loss of focus.
        /// </summary>
        public bool IsFocused = true;
        public bool IsPaused;
        public bool IsQuitting;
    }
}
