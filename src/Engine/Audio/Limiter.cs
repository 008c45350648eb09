namespace Engine;

/// <summary>
/// The end of the mix. A crowd of sounds is first pressed down gently, within a fifth of a millisecond of its swell, so
/// that even the first crest of a sudden low thump seldom reaches the last stage. There loud moments are rounded off,
/// never cut, below full scale; an overload that would drive that curve hard is ducked at once and let back too slowly
/// to be heard.
/// </summary>
internal sealed class Limiter
{
    // Above the threshold every 6 dB more comes out as 1 dB more. Below it the mix passes untouched.
    private const float Threshold = 0.4f;
    private const float Slope = 1f - 1f / 6f;
    private static readonly float Attack = 1f - MathF.Exp(-1f / (0.0002f * AudioClip.SampleRate));
    private static readonly float Recovery = MathF.Exp(-1f / (0.15f * AudioClip.SampleRate));

    /// <summary>No sample leaves louder than this: about -1.2 dB of full scale.</summary>
    public const float Ceiling = 0.87f;

    private const float Knee = 0.6f;
    private const float Overload = 1f;
    private static readonly float Release = MathF.Exp(-1f / (0.25f * AudioClip.SampleRate));

    private float _envelope = Overload;
    private float _swell;

    public void Apply(Span<StereoSample> mix)
    {
        foreach (ref var sample in mix)
        {
            var peak = sample.Peak;
            _swell = peak > _swell ? _swell + (peak - _swell) * Attack : _swell * Recovery;
            if (_swell > Threshold)
                sample *= MathF.Pow(Threshold / _swell, Slope);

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
