namespace Engine;

/// <summary>All the tweens of the running game. A sequence counts as one.</summary>
public static class Tweens
{
    private static IEnumerable<Tween> Running => PerGame<TweenRunner>.Value.Running;

    /// <summary>Pauses every playing tween and returns those, without the ones that were paused already.</summary>
    public static List<Tween> PauseAll()
    {
        var playing = Running.Where(tween => tween.IsPlaying).ToList();
        playing.ForEach(tween => tween.Pause());
        return playing;
    }

    /// <summary>Kills, without completing them, the tweens that are bound to the owner.</summary>
    public static void KillTweens(this IDestructible owner)
    {
        foreach (var tween in Running.Where(tween => tween.Owner == owner))
            tween.Kill();
    }
}
