namespace Engine;

/// <summary>Knocks a vector away from its value and lets it swing back to rest.</summary>
internal sealed class PunchTween(
    Func<Vector3> read, Action<Vector3> apply, Vector3 strength, float seconds, int swings, float elasticity)
    : Tween(seconds, Ease.Linear)
{
    private Vector3 _rest;
    private Vector3 _offset;

    private protected override void Show(float progress, bool skipping)
    {
        // Following what others write meanwhile is what lets overlapping punches end at the true rest.
        var current = read();
        if (current != _rest + _offset)
            _rest = current - _offset;

        _offset = strength * Swing(progress);
        apply(_rest + _offset);
    }

    private float Swing(float t)
    {
        var firstPeak = 0.5f / swings;
        var fade = MathF.Min(1f, (1f - t) / (1f - firstPeak));
        var swing = float.SinPi(t * swings) * fade * fade;
        return swing < 0f ? swing * elasticity : swing;
    }
}
