/*
 * Relays the engine's Application events to the game's own subscribers. Registration hooks the
 * three private announcers to Application and unregistration unhooks the same three, while the
 * subscriber lists live in the per-game State, outside the agent. Subscribing goes through
 * Listening, which calls CheckAgent before it hands out the lists; unsubscribing goes straight to
 * My and asks for no agent.
 */
namespace QOR;

/// <summary>Passes the application's pause, focus and quit on as safe events, and saves the stored settings at the end.</summary>
public sealed class ApplicationEventAgent : AgentObject<ApplicationEventAgent>
{
    public static event Action<bool>? OnPause { add => Listening.Pause.Add(value); remove => My.Pause.Remove(value); }

    public static event Action<bool>? OnFocus { add => Listening.Focus.Add(value); remove => My.Focus.Remove(value); }

    public static event Action? OnQuit { add => Listening.Quit.Add(value); remove => My.Quit.Remove(value); }

    private static State My => PerGame<State>.Value;

    private static State Listening
    {
        get
        {
            CheckAgent();
            return My;
        }
    }

    protected override void OnRegistered()
    {
        Application.PauseChanged += AnnouncePause;
        Application.FocusChanged += AnnounceFocus;
        Application.Quitting += AnnounceQuit;
    }

    protected override void OnUnregistered()
    {
        Application.PauseChanged -= AnnouncePause;
        Application.FocusChanged -= AnnounceFocus;
        Application.Quitting -= AnnounceQuit;
    }

    private static void AnnouncePause(bool paused) => My.Pause.Invoke(paused);

    private static void AnnounceFocus(bool focused) => My.Focus.Invoke(focused);

    private static void AnnounceQuit()
    {
        My.Quit.Invoke();
        // Saved after the quit subscribers have run, so that a setting they change on the way out
        // is still written.
        StoredSettings.Save();
    }

    private sealed class State
    {
        public SafeEvent<Action<bool>> Pause { get; } = new();

        public SafeEvent<Action<bool>> Focus { get; } = new();

        public SafeEvent<Action> Quit { get; } = new();
    }
}
