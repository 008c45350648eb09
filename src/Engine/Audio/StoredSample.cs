namespace Engine;

/// <summary>
/// One instant of a clip as it is kept: sixteen bits a side, half the room of a <see cref="StereoSample"/>. A tune of a
/// minute and more is megabytes, and its quietest tails still lie some 90 dB above the step between two values.
/// </summary>
public readonly record struct StoredSample(short Left, short Right)
{
    // A power of two, so that a half or a quarter is kept as it is.
    private const float FullScale = 32768f;

    /// <summary>The sample to the nearest step, and what lies beyond full scale at full scale.</summary>
    public static StoredSample From(StereoSample sample) => new(Step(sample.Left), Step(sample.Right));

    public StereoSample Value => new(Left / FullScale, Right / FullScale);

    private static short Step(float value) => (short)Math.Clamp(MathF.Round(value * FullScale), short.MinValue, short.MaxValue);
}
