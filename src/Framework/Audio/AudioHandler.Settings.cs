namespace QOR.Audio;

public sealed partial class AudioHandler
{
    private int stream_group_id = AudioGroupSettings.FX;
    private bool duplicates_allowed = true;

    internal bool loop => repeats < 0;

    internal float volume { get; private set; } = 1f;

    internal bool ignore_pause { get; private set; }

    internal bool managed_call_stop { get; private set; } = true;

    internal int repeats { get; private set; }

    internal float pitch { get; private set; } = 1f;

    internal float start_time { get; private set; }

    internal float[]? intervals { get; private set; }

    internal MixerGroup? mixer_group { get; private set; }

    internal Action? complete_action { get; private set; }

    internal Action? stop_action { get; private set; }

    public bool Loop() => loop;

    public float Pitch() => pitch;

    public float Volume() => volume;

    public AudioHandler Group(int index) => BeforeStart("Group", () => stream_group_id = index);

    public AudioHandler LikeVoice() => Group(AudioGroupSettings.VOICE);

    public AudioHandler LikeMusic() => Group(AudioGroupSettings.MUSIC);

    /// <summary>Plays on while the listener is paused, and counts its pauses and fades in real time.</summary>
    public AudioHandler IgnorePause(bool ignore_pause) => BeforeStart("Ignore Pause", () => this.ignore_pause = ignore_pause);

    /// <summary>The pause before each clip, in seconds. One entry more is a pause after the last.</summary>
    public AudioHandler Intervals(params float[]? intervals) => BeforeStart("Intervals", () => this.intervals = intervals);

    public AudioHandler AddIntervals(params float[]? intervals) =>
        intervals is null or []
            ? this
            : Intervals(this.intervals?.Select((pause, i) => pause + intervals.ElementAtOrDefault(i)).ToArray() ?? intervals);

    /// <summary>When not allowed, a request for a clip that is playing in the group takes that sound over.</summary>
    public AudioHandler AllowDuplicate(bool duplicates_allowed) =>
        BeforeStart("AllowDuplicate", () => this.duplicates_allowed = duplicates_allowed);

    public AudioHandler StartTime(float start_time) => BeforeStart("StartTime", () => this.start_time = start_time);

    /// <summary>A negative volume is 1.</summary>
    public AudioHandler Volume(float volume) =>
        AnyTime(() => this.volume = volume < 0f ? 1f : volume, sound => sound.Volume(volume));

    public AudioHandler Loop(bool loop) => Loops(loop ? PlayingSound.Endless : 0);

    /// <summary>The number of passes: 0 and 1 are one pass, a negative number never ends.</summary>
    public AudioHandler Loops(int repetitions) => AnyTime(() => repeats = repetitions, sound => sound.Loops(repetitions));

    public AudioHandler Pitch(float pitch) => AnyTime(() => this.pitch = pitch, sound => sound.Pitch(pitch));

    public AudioHandler MixerGroup(MixerGroup? mixer_group) =>
        AnyTime(() => this.mixer_group = mixer_group, sound => sound.MixerGroup(mixer_group));

    /// <inheritdoc cref="PlayingSound.OnComplete"/>
    public AudioHandler OnComplete(Action? complete_action) =>
        AnyTime(() => this.complete_action += complete_action, sound => sound.OnComplete(complete_action));

    /// <inheritdoc cref="PlayingSound.OnStop"/>
    public AudioHandler OnStop(Action? stop_action) =>
        AnyTime(() => this.stop_action += stop_action, sound => sound.OnStop(stop_action));

    public AudioHandler SetVolume(float volume) => Volume(volume);

    public AudioHandler SetLoop(bool loop) => Loop(loop);

    public AudioHandler SetPitch(float pitch) => Pitch(pitch);

    public AudioHandler SetIgnorePause(bool ignore_pause) => IgnorePause(ignore_pause);

    public AudioHandler SetIntervals(params float[]? intervals) => Intervals(intervals);

    public AudioHandler SetMixerGroup(MixerGroup? mixer_group) => MixerGroup(mixer_group);

    /// <summary>Keeps nothing: a caller's own source is passed to <see cref="Start"/>.</summary>
    public AudioHandler Source(AudioSource? custom_source) => this;

    /// <summary>Says that the request may never be started, which a running game takes no notice of.</summary>
    public AudioHandler DisableWarning() => this;

    /// <summary>A single clip then holds its stream, even past its end, until it is stopped.</summary>
    public AudioHandler DisableManagedStopCall()
    {
        managed_call_stop = false;
        return this;
    }

    public bool CheckAllowSetBefore(string variable_name)
    {
        if (isSoundStarted)
            QORDebug.Audio.Error($"Can't be changed {variable_name} after start");
        return !isSoundStarted;
    }

    private AudioHandler BeforeStart(string label, Action change)
    {
        if (CheckAllowSetBefore(label))
            change();
        return this;
    }

    private AudioHandler AnyTime(Action changeRequest, Action<PlayingSound> changeSound)
    {
        if (isSoundStarted)
            changeSound(playingSound);
        else
            changeRequest();
        return this;
    }
}
