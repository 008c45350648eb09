namespace Engine;

/// <summary>Keeps the mix under full scale: it ducks at once for a peak and comes back too slowly to be heard.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;
    private const float Release = 1f - 1f / (0.25f * AudioClip.SampleRate);

    private float _envelope = Ceiling;

    public void Apply(Span<StereoSample> mix)
    {
        foreach (ref var sample in mix)
        {
            _envelope = MathF.Max(MathF.Max(sample.Peak, Ceiling), _envelope * Release);
            sample *= Ceiling / _envelope;
        }
    }
}
