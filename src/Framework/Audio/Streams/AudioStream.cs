/*
 * Runs one sound at a time on an audio source. Play copies the handler's settings to the source,
 * then starts a single clip or gives the queue to an AudioSequenceStream. A natural end arrives at
 * CompleteStream, from the stop monitor or from the sequence, and goes on to Stop; a stop by
 * request enters Stop directly, so OnStop hears of both but OnComplete only of the first. The
 * stream's own volume, mute and pitch are kept apart from what the source gets, which also depends
 * on the group and the time scale.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace QOR.Audio;

/// <summary>One slot of a stream group: an audio source and the state of the sound that is playing on it.</summary>
public sealed class AudioStream
{
    private readonly AudioStreamContainer container;
    private AudioSequenceStream? sequence_playing;
    private Routine? sound_stop_monitor;
    private Routine? smooth_volume_change_action;

    public AudioStream(AudioSource source, AudioStreamContainer group)
    {
        (src, container) = (source, group);
        src.PlayOnEnable = false;
        // Joins the group's list, through which its volume and mute changes reach this stream.
        container.BindStream(this);
    }

    public AudioSource src { get; }

    public bool playing { get; private set; }

    public bool paused { get; private set; }

    public bool mute_self { get; private set; }

    public float volume_self { get; private set; } = 1f;

    public float pitch_self { get; private set; } = 1f;

    internal Action? OnComplete { get; set; }

    internal SafeEvent<Action> OnStop { get; } = new();

    /// <summary>
    /// True while the source sits on the group's own object. Such a stream stays in the group after
    /// a stop and is used again; it turns false once the source is gone.
    /// </summary>
    internal bool IsPooled => IsAttachedTo(container.src_parent);

    /// <summary>
    /// The passes left for a queue; for a single clip -1 if it loops, else 0.
    /// </summary>
    internal int Loops => sequence_playing?.repeats ?? (src.Loop ? PlayingSound.Endless : 0);

    internal bool FollowsTimeScale => container.HandleTimeScale && !src.IgnoreListenerPause;

    /// <summary>Whether there is a stream and its source still exists.</summary>
    public static implicit operator bool([NotNullWhen(true)] AudioStream? stream) => stream is not null && stream.src.Exists();

    /// <param name="handler">What to play, and how.</param>
    /// <param name="firstOnly">Plays the first clip alone instead of the whole queue.</param>
    public PlayingSound Play(AudioHandler handler, bool firstOnly)
    {
        if (!src.Exists())
        {
            QORDebug.Audio.Error("Play is called on null AudioSource");
            return PlayingSound.Empty;
        }

        OnComplete = handler.complete_action;
        OnStop.Clear();
        OnStop.Add(handler.stop_action);

        (playing, paused) = (true, false);
        // Must come before SetPitch, which reads this flag through FollowsTimeScale to decide
        // whether to scale.
        src.IgnoreListenerPause = handler.ignore_pause;
        SetOutputMixerGroup(handler.mixer_group);
        SetPitch(handler.pitch);
        SetMute(false);
        SetVolume(handler.volume);

        if (firstOnly)
            PlayFirstClip(handler);
        else
            PlayQueue(handler);
        // The handle attaches itself only to a stream whose playing flag is set, so it is made
        // last.
        return new PlayingSound(this);
    }

    public void SetVolume(float volume)
    {
        volume_self = volume;
        // The source gets the product: an own volume of 0.5 in a group at 0.8 gives 0.4. Keeping
        // the 0.5 lets a later group change be worked out afresh.
        OnGroupVolume(container.VolumeMultiplierForStreams());
    }

    /// <param name="volume">The group's effective volume.</param>
    public void OnGroupVolume(float volume) => src.Volume = volume_self * volume;

    public void SetMute(bool mute)
    {
        mute_self = mute;
        // Either mute silences the source. As the own wish is kept in mute_self, unmuting the
        // group does not unmute a stream that was muted by itself.
        src.Mute = mute || container.IsMuted();
    }

    public void SetPitch(float pitch)
    {
        pitch_self = pitch;
        // A pitch of 1 at time scale 0.5 plays at 0.5. WaitForEndAudio calls this again with
        // pitch_self as it waits, which must therefore stay unscaled, or the scale would pile up.
        src.Pitch = FollowsTimeScale ? pitch * Time.Scale : pitch;
    }

    public void SetLoops(int repetitions)
    {
        // In a queue the source itself must not loop, or its clip would never end and the next
        // would never start; the number goes to the sequence as passes. A single clip loops on a
        // negative number and needs no monitor, plays out on 0 or 1, and refuses more.
        src.Loop = repetitions < 0 && sequence_playing is null;
        if (sequence_playing is not null)
            sequence_playing.repeats = repetitions;
        else if (repetitions < 0)
            sound_stop_monitor.Kill();
        else if (repetitions <= 1)
            StartStopMonitor();
        else
            RefuseRepetitions();
    }

    public void SetOutputMixerGroup(MixerGroup? group) => src.Output = group;

    /// <summary>For a queue, its whole length.</summary>
    public float GetTimeLeft()
    {
        if (!playing)
            return PlayingSound.ShortestLength;
        return sequence_playing?.length ?? (src.Clip?.Length ?? 0f) / pitch_self - src.Position;
    }

    /// <summary>
    /// At pitch 2 or -2 a clip of 6 seconds lasts 3. The time scale is left out, and no clip gives
    /// 0.
    /// </summary>
    public float GetLength() => sequence_playing?.length ?? src.Clip?.Length / MathF.Abs(pitch_self) ?? 0f;

    public bool IsSequence() => sequence_playing is not null;

    public string GetClipName() => src.Exists() ? src.Clip?.Name ?? "" : "";

    public bool IsPlayingClip(string clip_name, bool searchInWholeSequence)
    {
        bool IsNamed(AudioClip? clip) => string.Equals(clip?.Name, clip_name, StringComparison.OrdinalIgnoreCase);

        // Without the whole-sequence search, a queue matches by the clip now on the source.
        return playing && (searchInWholeSequence && sequence_playing is { } queue ? queue.clips.Any(IsNamed) : IsNamed(src.Clip));
    }

    public bool IsAttachedTo(SceneObject gameObject) => src.Exists() && src.SceneObject == gameObject;

    /// <summary>Fades the stream's own volume. It replaces a fade under way, also one that would have ended in a stop.</summary>
    public void SetSmoothVolume(float duration, float target, Action? callback)
    {
        // Two fades at once would pull the volume in different directions.
        smooth_volume_change_action.Kill();
        if (duration > 0f)
        {
            smooth_volume_change_action = CoroutineHandler.Start(SmoothVolume(duration, Maths.Clamp01(target), callback));
            return;
        }

        SetVolume(target);
        callback?.Invoke();
    }

    public void Stop(float fade_duration)
    {
        // The fade is cut to the time left, so that it reaches silence before a clip ends: with
        // 0.5 seconds left, a fade of 2 takes 0.5. A looping clip has no end and gets the full
        // fade.
        if (playing && src.Exists())
            SetSmoothVolume(src.Loop ? fade_duration : MathF.Min(fade_duration, GetTimeLeft()), 0f, Stop);
        else
            Stop();
    }

    public void Stop()
    {
        // Makes a second call harmless: the subscribers are not called twice.
        if (!playing)
            return;

        smooth_volume_change_action.Kill();
        sound_stop_monitor.Kill();
        CoroutineHandler.Stop(sequence_playing);
        sequence_playing = null;
        // A stream on a foreign source leaves the group here, and so does one whose source has
        // been destroyed, since IsPooled is then false.
        if (!IsPooled)
            container.UnbindStream(this);

        (playing, paused) = (false, false);
        StopSource();
        OnComplete = null;
        // Comes last, when the stream is already idle, so a subscriber may start a new sound on it
        // without this method wiping out the new state.
        OnStop.InvokeAndClear();
    }

    public void Pause(bool pause)
    {
        if (!src.Exists() || !playing)
        {
            QORDebug.Audio.Error(
                src.Exists() ? "Pause is called on non-playing AudioStream" : "Pause is called on null AudioSource");
            return;
        }

        // AudioSequenceStream reads this flag and takes no further step while it is set.
        paused = pause;
        if (pause)
            src.Pause();
        else
            src.Resume();
    }

    internal void CompleteStream()
    {
        if (!playing)
            return;

        // Stop clears OnComplete, so it is saved first. It runs after Stop and so after the OnStop
        // subscribers, on a stream that is free again.
        var completed = OnComplete;
        LogClip("Completed");
        Stop();
        CatchedException.Try("Audio On Complete", completed);
    }

    private void PlayFirstClip(AudioHandler handler)
    {
        var clip = handler.audio_clips[0]!;
        src.Stop();
        src.Loop = handler.loop;
        src.Clip = clip;
        // A start beyond the end wraps round: 10 seconds into a clip of 4 starts at 2. A negative
        // start is 0.
        src.Position = handler.start_time > 0f ? handler.start_time % clip.Length : 0f;
        src.Play();
        // Without a monitor nothing notices the clip's end, and playing stays true until Stop is
        // called or SetLoops starts one.
        if (!handler.loop && handler.managed_call_stop)
            StartStopMonitor();
        LogClip("Play");
    }

    private void PlayQueue(AudioHandler handler)
    {
        src.Stop();
        src.Loop = false;
        // Starts its own routine and calls CompleteStream after the last pass, so a queue needs no
        // stop monitor.
        sequence_playing = new AudioSequenceStream(this, handler);
        if (QORDebug.Audio.IsEnabled())
            QORDebug.Audio.Log($"Playing sequence {handler.audio_clips.ConvertToString()}");
    }

    private void RefuseRepetitions()
    {
        LogClip(
            "Set repetitions not supported for started single play. Try set number of repetitions before Start playback.",
            error: true);

        // The clip loops no longer, so someone must see its end.
        StartStopMonitor();
    }

    private void StartStopMonitor()
    {
        // SetLoops may ask again while a monitor runs; that one is kept.
        if (sound_stop_monitor is not { IsRunning: true })
            sound_stop_monitor = CoroutineHandler.Start(new WaitForEndAudio(this), CompleteStream, bindOnScene: false);
    }

    private void StopSource()
    {
        if (!src.Exists())
        {
            QORDebug.Audio.Log("Stop is called on null AudioSource");
            return;
        }

        // Logged before the clip is cleared, because the message takes its name from there.
        LogClip("Stopped");
        src.Stop();
        src.Clip = null;
    }

    private IEnumerator SmoothVolume(float duration, float target, Action? callback)
    {
        // Units per second: from 1 to 0.2 in 2 seconds is 0.4. At the target already, the loop is
        // skipped and the callback comes at once.
        var rate = MathF.Abs(volume_self - target) / duration;
        while (volume_self != target)
        {
            // A sound that ignores the listener's pause fades in real time, so its fade goes on
            // when game time stands still.
            SetVolume(Maths.MoveTowards(volume_self, target, rate * (src.IgnoreListenerPause ? Time.RealDelta : Time.Delta)));
            yield return null;
        }

        callback?.Invoke();
    }

    private void LogClip(string msg, bool error = false)
    {
        // Errors are written regardless of the debug setting.
        if (!error && !QORSettings.settings.audio_controller_debug)
            return;

        var owner = src.Exists() ? src.SceneObject.Name : "source is missing";
        Log.Write(new LogEntry(error ? LogLevel.Error : LogLevel.Info, $"Audio: {owner} [{GetClipName()}] {msg}"));
    }
}
