namespace Engine;

/// <summary>One instant of sound. Full scale is from -1 to 1.</summary>
public readonly record struct StereoSample(float Left, float Right)
{
    public float Peak => MathF.Max(MathF.Abs(Left), MathF.Abs(Right));

    public static StereoSample operator +(StereoSample a, StereoSample b) => new(a.Left + b.Left, a.Right + b.Right);

    public static StereoSample operator *(StereoSample sample, float gain) => new(sample.Left * gain, sample.Right * gain);
}
