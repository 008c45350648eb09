/*
 * Applies volume changes to the tracker last handed over, at once or through a tween.
 * SetSoundTracker must come first, since without a playing sound SetVolume returns early.
 */
using QOR.Audio;

namespace Game.Scripts.Audio;

/// <summary>Sets or fades the volume of a playing sound.</summary>
public sealed class SoundVolume
{
    private PlayingSound _soundTracker = PlayingSound.Empty;
    private Tween? _volumeChangeTween;

    public void SetSoundTracker(PlayingSound soundTracker) => _soundTracker = soundTracker;

    /// <summary>Does nothing, and does not call back, when there is no sound.</summary>
    public void SetVolume(float volume, float time, Action? onComplete = null, bool killTween = true)
    {
        if (!_soundTracker.IsPlaying)
            return;

        // A fade left running would go on overwriting the new volume. A killed fade does not reach
        // its callback, so a stop waiting on it is dropped too.
        if (killTween)
            _volumeChangeTween?.Kill();

        volume = MathF.Max(0f, volume);
        if (time != 0f)
        {
            Fade(volume, time, onComplete);
            return;
        }

        _soundTracker.Volume(volume);
        onComplete?.Invoke();
    }

    private void Fade(float volume, float time, Action? onComplete)
    {
        // The local copy ties the fade to this sound even if another tracker is set meanwhile.
        var sound = _soundTracker;
        var tween = _volumeChangeTween = Tween.Between(sound.Volume(), volume, time, value => sound.Volume(MathF.Max(0f, value)));
        sound.OnStop(() => tween.Kill());
        if (onComplete is not null)
            tween.WhenDone(onComplete);
    }
}
