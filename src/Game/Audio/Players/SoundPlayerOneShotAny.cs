using QOR.Audio;

namespace SoundComponents;

/// <summary>Plays whatever it is given, or one of a list at random, cutting short the sound before.</summary>
public sealed class SoundPlayerOneShotAny(StreamGroup streamGroup, AudioSource? audioSource = null)
{
    public PlayingSound PlayingSound { get; private set; } = PlayingSound.Empty;

    public void Play(AudioClip audioClip) => Start(AudioControllerBase.Play(audioClip));

    public void Play(IReadOnlyList<AudioClip> audioClips) => Start(AudioControllerBase.PlayRandom(audioClips));

    public void Play(string audioName) => Start(AudioControllerBase.Play(audioName));

    public void Play(IReadOnlyList<string> audioNames) => Start(AudioControllerBase.PlayRandom(audioNames));

    private void Start(AudioHandler request)
    {
        PlayingSound.Stop();
        PlayingSound = request.AllowDuplicate(false).Group(streamGroup).Loop(false).Start(audioSource);
    }
}
