/*
 * Wraps one clip, given as an object or by name, and keeps the handle of its latest start, on
 * which pausing, resuming and stopping act. Before the first Play that handle is
 * PlayingSound.Empty.
 */
using QOR.Audio;

namespace SoundComponents;

/// <summary>Plays, pauses and stops one clip. A loop that is under way is resumed, never started again.</summary>
public sealed class SoundPlayerSingle
{
    private readonly StreamGroup streamGroup;
    private readonly AudioClip? audioClip;
    private readonly string audioClipName = "";
    private readonly AudioSource? audioSource;
    private readonly bool loop;

    public SoundPlayerSingle(StreamGroup streamGroup, AudioClip audioClip, bool loop = false, AudioSource? audioSource = null) =>
        (this.streamGroup, this.audioClip, this.loop, this.audioSource) = (streamGroup, audioClip, loop, audioSource);

    public SoundPlayerSingle(StreamGroup streamGroup, string audioClipName, bool loop = false) =>
        (this.streamGroup, this.audioClipName, this.loop) = (streamGroup, audioClipName, loop);

    public PlayingSound PlayingSound { get; private set; } = PlayingSound.Empty;

    public void Play()
    {
        // Resuming a paused loop here depends on IsPlaying staying true during the pause. A sound
        // that does not loop skips this branch, so Play makes a new request for it even after
        // Pause.
        if (loop && PlayingSound.IsPlaying)
        {
            PlayingSound.Pause(false);
            return;
        }

        // A null clip means that the constructor taking a name was used.
        var request = audioClip is null ? AudioControllerBase.Play(audioClipName) : AudioControllerBase.Play(audioClip);
        PlayingSound = request.AllowDuplicate(false).Group(streamGroup).Loop(loop).Start(audioSource);
    }

    public void SwitchPlayPause(bool value)
    {
        if (value)
            Play();
        else
            Pause();
    }

    public void Pause()
    {
        if (PlayingSound.IsPlaying)
            PlayingSound.Pause(true);
    }

    public void Stop() => PlayingSound.Stop();
}
