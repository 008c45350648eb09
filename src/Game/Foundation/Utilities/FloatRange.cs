namespace Game.Scripts.DataTypes;

public readonly record struct FloatRange(float Min, float Max)
{
    private const int RandomSteps = 1 << 24;

    /// <summary>Either end can come up: the draw is one of evenly spaced steps from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float GetRandom()
    {
        var share = Rng.Range(0, RandomSteps + 1) / (float)RandomSteps;
        return (Min * (1f - share)) + (Max * share);
    }

    public float GetDistance() => MathF.Abs(Max - Min);

    public float Lerp(float delta) => Maths.Lerp(Min, Max, delta);

    public float InverseLerp(float value) => Maths.InverseLerp(Min, Max, value);

    /// <summary>
    /// How far the value has come from <see cref="Min"/>, as a share of the range; an empty range counts as passed. The
    /// low end of the clamp is tried first, so an inverted range only tells whether the value has reached its start.
    /// </summary>
    public float GetDelta(float value)
    {
        var span = Max - Min;
        if (span == 0f)
            return 1f;
        var come = value - Min;
        return (come < 0f ? 0f : come > span ? span : come) / span;
    }
}
