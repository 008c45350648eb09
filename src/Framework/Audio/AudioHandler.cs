namespace QOR.Audio;

/// <summary>
/// A request to play a clip, or a queue of clips with pauses: chain its settings, then start it. Once its sound has
/// ended it counts as not started again.
/// </summary>
public sealed partial class AudioHandler
{
    private const float RefusedStopDelay = 1f;

    private PlayingSound playingSound = PlayingSound.Empty;

    internal AudioHandler(AudioClip?[] clips) => audio_clips = clips;

    public bool isSoundStarted => playingSound.IsPlaying;

    internal AudioClip?[] audio_clips { get; }

    private bool IsSingleClip => audio_clips.Length <= 1 && repeats <= 1 && intervals is null;

    /// <summary>The seconds that the sound will still take. A request that is not started starts.</summary>
    public static implicit operator float(AudioHandler request) =>
        request.isSoundStarted ? request.playingSound.TimeLeft : request.Start().Length;

    /// <summary>Starts on the caller's own source, or without one on a pooled source of the group.</summary>
    public PlayingSound Start(AudioSource? source = null) => playingSound = Launch(source);

    /// <inheritdoc cref="Start"/>
    public PlayingSound Play(AudioSource? source = null) => Start(source);

    /// <summary>The sound, which starts if it has not.</summary>
    public PlayingSound Playing() => isSoundStarted ? playingSound : Start();

    /// <inheritdoc cref="Playing"/>
    public PlayingSound Wait() => Playing();

    /// <summary>Speaks in the voice group, telling the speaker when to begin and end moving. None when that is muted.</summary>
    public PlayingSound? StartPhrase(Action<bool>? animation_action)
    {
        if (!isSoundStarted)
            LikeVoice();
        if (AudioControllerBase.GetGroup(stream_group_id)?.IsMuted() ?? true)
            return null;

        if (animation_action is not null)
        {
            animation_action(true);
            OnComplete(() => animation_action(false));
        }

        return Playing();
    }

    /// <summary>The seconds of one pass, allowing a frame for each change of clip.</summary>
    public float CalculateFullLength()
    {
        var total = PlayingSound.ShortestLength;
        foreach (var (index, clip) in audio_clips.Index())
        {
            total += intervals?.ElementAtOrDefault(index) ?? 0f;
            if (clip is not null)
                total += Time.Delta + clip.Length / MathF.Abs(pitch);
        }

        return total;
    }

    private PlayingSound Launch(AudioSource? source)
    {
        if (audio_clips.Length == 0)
            return PlayingSound.Empty.OnComplete(complete_action).OnStop(stop_action);

        if (!AudioControllerBase.IsValidPlay())
        {
            if (stop_action is not null)
                DelayedCallHandler.DelayedCallScaled(stop_action, RefusedStopDelay, undestroyable: false);
            return PlayingSound.Empty;
        }

        if (AudioControllerBase.GetGroup(stream_group_id) is not { } group)
            return PlayingSound.Empty;

        if (!duplicates_allowed && group.GetPlaying(audio_clips[0]?.Name) is { } running)
            return TakeOver(running);

        group.OnPrepareNewSound();
        var stream = source.Exists() ? new AudioStream(source, group) : group.GetEmpty();
        var sound = stream.Play(this, IsSingleClip);
        complete_action = null;
        return sound;
    }

    private PlayingSound TakeOver(PlayingSound running)
    {
        running.OnComplete(complete_action).OnStop(stop_action).Volume(volume).Pitch(pitch).MixerGroup(mixer_group);
        return running.IsSequence ? running.Loops(repeats) : running.Loop(loop);
    }
}
