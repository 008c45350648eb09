namespace Engine;

/// <summary>
/// The end of the mix. Loud moments are rounded off, never cut, below full scale; an overload that would drive that
/// curve hard is first ducked at once and let back too slowly to be heard.
/// </summary>
internal sealed class Limiter
{
    /// <summary>No sample leaves louder than this: about -1.2 dB of full scale.</summary>
    public const float Ceiling = 0.87f;

    private const float Knee = 0.6f;
    private const float Overload = 1f;
    private static readonly float Release = MathF.Exp(-1f / (0.25f * AudioClip.SampleRate));

    private float _envelope = Overload;

    public void Apply(Span<StereoSample> mix)
    {
        foreach (ref var sample in mix)
        {
            _envelope = MathF.Max(MathF.Max(sample.Peak, Overload), _envelope * Release);
            var gain = Overload / _envelope;
            sample = new StereoSample(Round(sample.Left * gain), Round(sample.Right * gain));
        }
    }

    // Past the knee the curve bends smoothly towards the ceiling, which it never reaches.
    private static float Round(float value)
    {
        var size = MathF.Abs(value);
        if (size <= Knee)
            return value;
        return MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((size - Knee) / (Ceiling - Knee)), value);
    }
}
