namespace Engine;

/// <summary>
/// A clip on its way through the mixer. It keeps its own position, so that the sound runs on evenly however unevenly
/// the frames come, and it slides to every new gain, because a jump would click.
/// </summary>
internal sealed class Voice(AudioClip clip, double seconds, VoiceControls controls)
{
    private const float GainStep = 1f / (0.008f * AudioClip.SampleRate);

    private double _position = seconds * AudioClip.SampleRate;
    private float _gain;
    private volatile bool _fadingOut;
    private volatile bool _ringingOut;

    public AudioClip Clip { get; } = clip;

    public VoiceControls Controls { get; set; } = controls;

    /// <summary>The gain that the voice is heading for, before the mixer has its say.</summary>
    public float Level => IsSilenced ? 0f : Controls.Gain;

    public bool IsOver { get; private set; }

    /// <summary>Its source has let go of it.</summary>
    public bool IsAbandoned => _fadingOut || _ringingOut;

    private bool IsSilenced => _fadingOut || Controls.IsHeld;

    public void FadeOut() => _fadingOut = true;

    public void RingOut() => _ringingOut = true;

    public bool IsInStepWith(Voice other, int samples) => Clip == other.Clip && Math.Abs(_position - other._position) < samples;

    public void AddTo(Span<StereoSample> mix, float share)
    {
        var samples = Clip.Samples;
        var target = Level * share;
        var silenced = IsSilenced;
        var loops = Controls.Loop && !_ringingOut;
        var pitch = Controls.Pitch;

        // A clip's own beginning needs no easing, and easing would blunt it.
        if (_position == 0)
            _gain = target;

        foreach (ref var output in mix)
        {
            if (silenced && _gain == 0f)
            {
                IsOver = _fadingOut;
                return;
            }

            if (_position < 0 || _position >= samples.Length)
            {
                IsOver = !loops;
                if (IsOver)
                    return;
                _position -= Math.Floor(_position / samples.Length) * samples.Length;
            }

            _gain = Maths.MoveTowards(_gain, target, GainStep);
            output += Interpolate(samples, loops) * _gain;
            _position += pitch;
        }
    }

    private StereoSample Interpolate(ReadOnlySpan<StoredSample> samples, bool loops)
    {
        var index = Math.Min((int)_position, samples.Length - 1);
        var next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : default;
        var blend = (float)(_position - index);
        return samples[index].Value * (1f - blend) + next.Value * blend;
    }
}

internal readonly record struct VoiceControls(float Gain, float Pitch, bool Loop, bool IsHeld);
