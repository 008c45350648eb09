namespace Engine;

/// <summary>
/// Turns what a game plays into samples. Give one to the <see cref="GamePlatform"/> and call <see cref="Render"/> at
/// the pace of the sound device, from any thread.
/// </summary>
public sealed class Mixer
{
    private const int Together = AudioClip.SampleRate / 25;
    private const float LoudestCrowd = 2f;
    private const int Backlog = 64;

    private readonly List<Voice> _voices = [];
    private readonly Limiter _limiter = new();

    /// <summary>
    /// A device cannot wait, so a clip whose samples are still being made starts late. A recording can, and is exact.
    /// </summary>
    public bool WaitsForClips { get; init; }

    /// <summary>Held while the voices are rendered or changed.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Fills the buffer with the next stretch of sound, at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Render(Span<StereoSample> mix)
    {
        mix.Clear();
        lock (Gate)
        {
            // Shares are settled first, because rendering moves a voice away from the copies it is in step with.
            Span<float> shares = stackalloc float[_voices.Count];
            for (var i = 0; i < shares.Length; i++)
                shares[i] = ShareOf(_voices[i]);

            for (var i = 0; i < shares.Length; i++)
            {
                if (WaitsForClips || _voices[i].Clip.IsReady)
                    _voices[i].AddTo(mix, shares[i]);
            }

            _voices.RemoveAll(static voice => voice.IsOver);
            _limiter.Apply(mix);
        }
    }

    internal Voice Start(AudioClip clip, double seconds, VoiceControls controls)
    {
        if (!clip.IsReady && !WaitsForClips)
            clip.Prepare().Forget();

        // A device that has stalled finishes no voice, and would play them all at once when it comes back.
        if (_voices.Count >= Backlog)
            _voices.RemoveAll(static voice => voice.IsAbandoned);

        var voice = new Voice(clip, seconds, controls);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Copies of a clip that run in step add up to one very loud sound, so they share the room of a couple.</summary>
    private float ShareOf(Voice voice)
    {
        float sum = 0f, loudest = 0f;
        foreach (var other in _voices)
        {
            if (!voice.IsInStepWith(other, Together))
                continue;
            sum += other.Level;
            loudest = MathF.Max(loudest, other.Level);
        }

        return sum > loudest * LoudestCrowd ? loudest * LoudestCrowd / sum : 1f;
    }
}
