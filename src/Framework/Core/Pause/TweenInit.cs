/*
 * Pausing stops the running tweens and keeps them in per-game state, and the end of the pause
 * resumes just those.
 */
namespace QOR.Initialize;

/// <summary>Makes tweens, also those in real time, hold still while the game is paused.</summary>
public static class TweenInit
{
    private static List<Tween>? pausedTweens { get => PerGame<State>.Value.Paused; set => PerGame<State>.Value.Paused = value; }

    public static void InitDefault()
    {
        AwakeStatic.Done(typeof(TweenInit));
        PauseManager.OnPause += OnPause;
    }

    public static void OnPause(bool paused)
    {
        if (!paused)
        {
            pausedTweens?.ForEach(static tween => tween.Resume());
            pausedTweens = null;
        }
        else if (Tweens.PauseAll() is { Count: > 0 } stopped)
        {
            // A pause that stops nothing leaves an earlier list in place, so its tweens are still
            // resumed.
            pausedTweens = stopped;
        }
    }

    private sealed class State
    {
        public List<Tween>? Paused;
    }
}
