namespace Game.Scripts.DataTypes;

public readonly record struct FloatRange(float Min, float Max)
{
    public float GetRandom() => Rng.Range(Min, Max);

    public float GetDistance() => MathF.Abs(Max - Min);

    public float Lerp(float delta) => Maths.Lerp(Min, Max, delta);

    public float InverseLerp(float value) => Maths.InverseLerp(Min, Max, value);

    /// <summary>As <see cref="InverseLerp"/>, but an empty range counts as passed.</summary>
    public float GetDelta(float value) => Min == Max ? 1f : InverseLerp(value);
}

public readonly record struct IntRange(int Min, int Max)
{
    public int GetRandom(bool lastExclusive = false) => Rng.Range(Min, lastExclusive ? Max : Max + 1);
}
