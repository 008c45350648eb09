using System.Collections;

namespace QOR.Audio;

/// <summary>
/// A handle on a sound. It lets go of its stream when that stops, so it never steers a later sound on the same stream;
/// from then on it is empty and equals null. A routine can yield it to wait for the end.
/// </summary>
public sealed class PlayingSound : IEnumerator, IDisposable
{
    /// <summary>The seconds given for a sound that is not there, so that whoever waits that long still waits.</summary>
    internal const float ShortestLength = 0.1f;

    internal const int Endless = -1;

    private const int HashOffset = -1280045523;

    private readonly bool allowWarnings;
    private AudioStream? stream;

    public PlayingSound()
    {
    }

    public PlayingSound(AudioStream? stream)
    {
        if (stream is not { playing: true })
            return;

        this.stream = stream;
        allowWarnings = true;
        stream.OnStop.Add(Dispose);
    }

    public static PlayingSound Empty { get; } = new();

    public bool IsPlaying => stream?.playing ?? false;

    public bool IsSequence => stream?.IsSequence() ?? false;

    public bool IsPaused => Access()?.paused ?? false;

    public bool IgnoreListenerPause => Access()?.src.IgnoreListenerPause ?? false;

    public AudioClip? Clip => stream ? stream.src.Clip : null;

    public float Length => stream?.GetLength() ?? ShortestLength;

    public float TimeLeft => Access()?.GetTimeLeft() ?? ShortestLength;

    object? IEnumerator.Current => null;

    public static implicit operator float(PlayingSound sound) => sound.TimeLeft;

    public static bool operator ==(PlayingSound? left, PlayingSound? right) => left?.stream == right?.stream;

    public static bool operator !=(PlayingSound? left, PlayingSound? right) => !(left == right);

    public float Volume() => Access()?.volume_self ?? 1f;

    public bool Mute() => Access()?.mute_self ?? false;

    public bool Loop() => Loops() < 0;

    public int Loops() => Access()?.Loops ?? 0;

    public float Time() => Access()?.src.Position ?? 0f;

    public float Pitch() => Access()?.pitch_self ?? 1f;

    public MixerGroup? MixerGroup() => Access()?.src.Output;

    /// <summary>A negative volume is 1.</summary>
    public PlayingSound Volume(float volume) => Change(volume < 0f ? 1f : volume, static (stream, v) => stream.SetVolume(v));

    public PlayingSound Loop(bool loop) => Loops(loop ? Endless : 0);

    public PlayingSound Loops(int repetitions) => Change(repetitions, static (stream, v) => stream.SetLoops(v));

    public PlayingSound Mute(bool mute) => Change(mute, static (stream, v) => stream.SetMute(v));

    public PlayingSound Pitch(float pitch) => Change(pitch, static (stream, v) => stream.SetPitch(v));

    public PlayingSound MixerGroup(MixerGroup? mixer_group) =>
        Change(mixer_group, static (stream, v) => stream.SetOutputMixerGroup(v));

    public PlayingSound Time(float time) => Change(time, static (stream, v) => stream.src.Position = v);

    public PlayingSound Pause(bool paused) => Change(paused, static (stream, v) => stream.Pause(v));

    public PlayingSound FadeVolume(float target, float duration, Action? callback = null)
    {
        Access()?.SetSmoothVolume(duration, target, callback);
        return this;
    }

    /// <summary>Called when the sound ends by itself; in the next frame if there is no sound.</summary>
    public PlayingSound OnComplete(Action? complete_action) =>
        Subscribe(complete_action, static (stream, action) => stream.OnComplete += action);

    /// <summary>Called when the sound ends in any way; in the next frame if there is no sound.</summary>
    public PlayingSound OnStop(Action? stop_action) =>
        Subscribe(stop_action, static (stream, action) => stream.OnStop.Add(action));

    public PlayingSound Stop()
    {
        stream?.Stop();
        return this;
    }

    public PlayingSound Stop(float fade_duration)
    {
        stream?.Stop(fade_duration);
        return this;
    }

    public PlayingSound Wait() => this;

    /// <summary>The sound's source, if that is one of its group's pool.</summary>
    public bool TryGetSource(out AudioSource? custom_source)
    {
        custom_source = Access() is { IsPooled: true } pooled ? pooled.src : null;
        return custom_source is not null;
    }

    /// <summary>Lets go of the sound, which plays on.</summary>
    public void Dispose()
    {
        stream?.OnStop.Remove(Dispose);
        stream = null;
    }

    public override bool Equals(object? obj) => obj is PlayingSound { stream: not null } other && other.stream == stream;

    public override int GetHashCode() => unchecked((stream?.GetHashCode() ?? 0) + HashOffset);

    bool IEnumerator.MoveNext() => stream is not null || !AudioControllerBase.IsValidPlay();

    void IEnumerator.Reset()
    {
    }

    private AudioStream? Access()
    {
        if (stream is null && allowWarnings)
            QORDebug.Audio.Log("Can not access the stream because it is already completed!");
        return stream;
    }

    private PlayingSound Change<T>(T value, Action<AudioStream, T> change)
    {
        if (Access() is { } live)
            change(live, value);
        return this;
    }

    private PlayingSound Subscribe(Action? action, Action<AudioStream, Action?> subscribe)
    {
        if (Access() is { } live)
            subscribe(live, action);
        else if (action is not null)
            NextFrameCall.Add(action);
        return this;
    }
}
