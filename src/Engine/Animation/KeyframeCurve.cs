namespace Engine;

/// <summary>A smooth curve through keys that never overshoots them, so that what is authored is what is seen.</summary>
internal sealed class KeyframeCurve
{
    private readonly Keyframe[] _keys;
    private readonly bool _loops;

    /// <param name="rest">Where a clip that does not loop begins, unless it has a key at 0.</param>
    public KeyframeCurve(Keyframe[] keys, bool loops, Vector3 rest)
    {
        if (keys.Length == 0 || keys[0].At < 0f || keys[^1].At > 1f || keys.Zip(keys[1..]).Any(k => k.First.At >= k.Second.At))
            throw new ArgumentException("A track needs keys at rising times from 0 to 1.", nameof(keys));

        _loops = loops;
        if (!loops)
            _keys = keys[0].At > 0f ? [new Keyframe(0f, rest), .. keys] : keys;
        else
            _keys = keys[^1].At - keys[0].At < 1f ? [.. keys, keys[0] with { At = keys[0].At + 1f }] : keys;
    }

    public Vector3 At(float t)
    {
        if (t < _keys[0].At)
            t += 1f;

        var next = Array.FindIndex(_keys, key => key.At > t);
        if (next < 0)
            return _keys[^1].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.At - from.At;
        var s = (t - from.At) / span;
        var bend = Tangent(next - 1) * (1f - s) - Tangent(next) * s;
        return Vector3.Lerp(from.Value, to.Value, Maths.SmoothStep(s)) + bend * (span * s * (1f - s));
    }

    private Vector3 Tangent(int key)
    {
        var last = _keys.Length - 1;
        if (key > 0 && key < last)
            return Mean(Slope(key - 1), Slope(key));
        return _loops ? Mean(Slope(last - 1), Slope(0)) : Vector3.Zero;
    }

    private Vector3 Slope(int key) => (_keys[key + 1].Value - _keys[key].Value) / (_keys[key + 1].At - _keys[key].At);

    private static Vector3 Mean(Vector3 a, Vector3 b) => new(Mean(a.X, b.X), Mean(a.Y, b.Y), Mean(a.Z, b.Z));

    // The harmonic mean, and level at a turning point: together they keep the curve between its keys.
    private static float Mean(float a, float b) => a * b > 0f ? 2f * a * b / (a + b) : 0f;
}
