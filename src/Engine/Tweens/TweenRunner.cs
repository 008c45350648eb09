namespace Engine;

/// <summary>Advances a game's tweens in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public IEnumerable<Tween> Running => _tweens.Where(IsRunning);

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Advance(float delta, float realDelta)
    {
        // A tween made by one of these begins in the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is { IsPlaying: true, IsNested: false } tween)
                tween.Advance(delta, realDelta);
        }

        _tweens.RemoveAll(static tween => !IsRunning(tween));
    }

    private static bool IsRunning(Tween tween) => tween is { IsAlive: true, IsNested: false };
}
