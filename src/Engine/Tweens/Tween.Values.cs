namespace Engine;

// The tweens of plain values. All ease out unless told otherwise.
public abstract partial class Tween
{
    public static Tween Between(float from, float to, float seconds, Action<float> apply) =>
        Towards(() => from, to, seconds, apply, float.Lerp);

    public static Tween Between(int from, int to, float seconds, Action<int> apply) =>
        Towards(() => from, to, seconds, apply, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)));

    /// <summary>Starts from what <paramref name="read"/> gives when its turn comes, after any delay.</summary>
    public static Tween Towards<T>(Func<T> read, T to, float seconds, Action<T> apply, Func<T, T, float, T> blend) =>
        new ValueTween<T>(read, to, seconds, apply, blend);

    private sealed class ValueTween<T>(Func<T> read, T to, float seconds, Action<T> apply, Func<T, T, float, T> blend)
        : Tween(seconds, Ease.OutQuad)
    {
        private T _from = default!;
        private bool _begun;

        private protected override void Show(float progress, bool skipping)
        {
            if (!_begun)
                (_from, _begun) = (read(), true);
            apply(blend(_from, to, progress));
        }
    }
}
