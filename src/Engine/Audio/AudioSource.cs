namespace Engine;

/// <summary>
/// Plays one clip at a time. Its position follows the game's real time, whether or not there is a sound device, and
/// returns to 0 when the clip ends.
/// </summary>
public sealed class AudioSource : Component
{
    private PlayState _state;
    private double _position;
    private bool _justStarted;
    private Voice? _voice;

    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>Choosing another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>The speed of playback: 2 is an octave up, a negative value plays backwards.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool IgnoreListenerPause { get; set; }

    public bool PlayOnEnable { get; set; }

    public MixerGroup? Output { get; set; }

    /// <summary>False while the source itself is paused. The listener's pause does not change it.</summary>
    public bool IsPlaying => _state == PlayState.Playing;

    public bool IsPaused => _state == PlayState.Paused;

    /// <summary>Seconds into the clip. Set on a stopped source, it is where the next <see cref="Play"/> begins.</summary>
    public float Position
    {
        get => (float)_position;
        set
        {
            _position = Math.Clamp(value, 0f, Clip?.Length ?? 0f);
            ReleaseVoice();
        }
    }

    internal bool IsStopped => _state == PlayState.Stopped;

    /// <summary>Starts the clip; a source that is already under way starts over.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;

        if (!IsStopped)
            Stop();
        _state = PlayState.Playing;
        _justStarted = true;
        SceneObject.Host.Playback.Add(this);
    }

    public void Stop()
    {
        _state = PlayState.Stopped;
        _position = 0;
        ReleaseVoice();
    }

    public void Pause()
    {
        if (IsPlaying)
            _state = PlayState.Paused;
    }

    public void Resume()
    {
        if (IsPaused)
            _state = PlayState.Playing;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    internal void Advance(double seconds, bool listenerPaused)
    {
        // A source started between two frames must not lose its beginning.
        if (_justStarted || IsHeld(listenerPaused))
            return;

        double length = Clip!.Length;
        _position += seconds * Pitch;
        if (_position >= 0 && _position < length)
            return;

        if (Loop)
        {
            _position -= Math.Floor(_position / length) * length;
            return;
        }

        // The device runs a little behind the game, so the voice is left to reach the end by itself.
        _voice?.RingOut();
        _voice = null;
        Stop();
    }

    internal void Publish(Mixer? mixer, float listenerVolume, bool listenerPaused)
    {
        _justStarted = false;
        if (mixer is null)
            return;

        var gain = Mute ? 0f : Volume * Clip!.Gain * (Output?.Volume ?? 1f) * listenerVolume;
        var controls = new VoiceControls(gain, Pitch, Loop, IsHeld(listenerPaused));
        _voice ??= mixer.Start(Clip!, _position, controls);
        _voice.Controls = controls;
    }

    private bool IsHeld(bool listenerPaused) => !IsPlaying || Pitch == 0f || (listenerPaused && !IgnoreListenerPause);

    private void ReleaseVoice()
    {
        _voice?.FadeOut();
        _voice = null;
    }
}
