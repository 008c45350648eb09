/*
 * Keeps a list of clips or of clip names and leaves the random choice, the stopping of the
 * previous sound and the start to a SoundPlayerOneShotAny. Each constructor fills one list and
 * leaves the other empty, which is how Play tells them apart.
 */
using QOR.Audio;

namespace SoundComponents;

/// <summary>Plays one of its clips at random, cutting short the one before.</summary>
public sealed class SoundPlayerOneShot
{
    private readonly SoundPlayerOneShotAny _player;
    private readonly IReadOnlyList<AudioClip> audioClips = [];
    private readonly IReadOnlyList<string> audioClipNames = [];

    public SoundPlayerOneShot(StreamGroup streamGroup, AudioClip audioClip)
        : this(streamGroup, [audioClip])
    {
    }

    public SoundPlayerOneShot(StreamGroup streamGroup, string audioClip)
        : this(streamGroup, [audioClip])
    {
    }

    /// <summary>
    /// The list is kept, not copied, so a later change to the caller's list affects the next Play.
    /// </summary>
    public SoundPlayerOneShot(StreamGroup streamGroup, IReadOnlyList<AudioClip> audioClips) =>
        (_player, this.audioClips) = (new SoundPlayerOneShotAny(streamGroup), audioClips);

    public SoundPlayerOneShot(StreamGroup streamGroup, IReadOnlyList<string> audioClipNames) =>
        (_player, this.audioClipNames) = (new SoundPlayerOneShotAny(streamGroup), audioClipNames);

    public PlayingSound PlayingSound => _player.PlayingSound;

    public void Play()
    {
        if (audioClips.Count > 0)
            _player.Play(audioClips);
        else
            _player.Play(audioClipNames);
    }
}
