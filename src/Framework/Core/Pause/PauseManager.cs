using System.Collections;
using QOR.ADS.Core;

namespace QOR;

/// <summary>Stops game time and all sound. It follows the application's own pause, unless the game has paused itself.</summary>
public static class PauseManager
{
    public static event Action<bool>? OnPause { add => My.PauseEvent.Add(value); remove => My.PauseEvent.Remove(value); }

    private static State My => PerGame<State>.Value;

    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(PauseManager));
        ApplicationEventAgent.OnPause += OnApplicationPause;
    }

    public static bool IsPaused() => My.PauseState;

    public static void TogglePause() => SetPause(!IsPaused());

    /// <summary>A pause made here lasts through the application's resume, until it is lifted here.</summary>
    public static void SetPause(bool pause)
    {
        if (pause == My.AllowAppPause)
        {
            My.AllowAppPause = !pause;
            QORDebug.SceneLoader.Log($"App pause {(pause ? "locked" : "unlocked")}");
        }

        Apply(pause);
    }

    private static void OnApplicationPause(bool appPause)
    {
        if (!My.AllowAppPause || AdsInterop.isFullscreenAdVisible)
            return;
        QORDebug.SceneLoader.Log($"App pause changed to {appPause} by the application event");
        Apply(appPause);
    }

    private static void Apply(bool paused)
    {
        if (My.PauseState == paused)
            return;

        My.PauseState = paused;
        Time.Scale = paused ? 0f : 1f;
        AudioListener.IsPaused = paused;
        if (paused)
            CoroutineHandler.Start(UpdateTimeScale());
        My.PauseEvent.Invoke(paused);
    }

    /// <summary>Holds time still against whoever sets its scale during the pause.</summary>
    private static IEnumerator UpdateTimeScale()
    {
        while (IsPaused())
        {
            Time.Scale = 0f;
            yield return null;
        }
    }

    private sealed class State
    {
        public readonly SafeEvent<Action<bool>> PauseEvent = new();
        public bool PauseState;
        public bool AllowAppPause = true;
    }
}
