/*
 * Keeps the group's volume and mute, passes changes on to its streams and tells subscribers. Both
 * values are stored on request, under keys that end in the group's name, from which the
 * constructor reads them back. Streams and subscribers receive the effective volume, while the
 * field and the store hold the group's own, without the multiplier.
 */
using System.Collections;

namespace QOR.Audio;

public sealed partial class AudioStreamContainer
{
    public const string settings_volume_pref = "qorgroupvolume";
    public const string settings_muted_pref = "qorgroupmuted";

    private const float FadeInterval = 0.2f;

    private readonly SafeEvent<Action<bool>> groupMuted = new();
    private float volume;
    private bool mute;
    private Routine? fadeVolumeAction;

    /// <summary>Gives the effective volume: the group's own times its multiplier.</summary>
    public event Action<float>? OnGroupVolumeChanged;

    public event Action<bool>? OnGroupMuted { add => groupMuted.Add(value); remove => groupMuted.Remove(value); }

    public float Volume { get => volume; set => SetVolume(value, save_prefs: false); }

    /// <summary>The group's effective volume, by which each of its streams' own is multiplied.</summary>
    public float VolumeMultiplierForStreams() => volume * group_settings.volume_multiplier;

    public void SetVolume(float volume, bool save_prefs)
    {
        if (save_prefs)
            StoreVolume(volume);
        // Announce works from its argument, not from the field, so Volume still gives the old
        // value to a subscriber that reads it during the call.
        Announce(volume);
        this.volume = volume;
    }

    /// <summary>Fades in real time, a step every fifth of a second.</summary>
    public void SetVolume(float volume, float duration, bool save_prefs)
    {
        if (duration <= 0f)
        {
            SetVolume(volume, save_prefs);
            return;
        }

        // Stores the goal, not the steps, so a run that ends in mid-fade still keeps the requested
        // volume.
        if (save_prefs)
            StoreVolume(volume);
        // An older fade would go on pulling towards its own target.
        fadeVolumeAction.Kill();
        fadeVolumeAction = CoroutineHandler.Start(Fade(Maths.Clamp01(volume), duration));
    }

    public bool IsMuted() => mute;

    public void Mute(bool param, bool save_prefs)
    {
        mute = param;
        if (save_prefs)
        {
            StoredSettings.SetInt(settings_muted_pref + stream_type_name, param ? 1 : 0);
            NextFrameCall.SavePrefs();
        }

        // Hands each stream its own setting again, which makes it combine that with the group's
        // mute. The field must be set before, as SetMute reads it through IsMuted.
        foreach (var stream in elements)
            stream.SetMute(stream.mute_self);
        groupMuted.Invoke(param);
    }

    private IEnumerator Fade(float target, float duration)
    {
        // The change for one interval: from 1 to 0 in 2 seconds is 0.5 a second, so 0.1 a step and
        // ten steps.
        var step = MathF.Abs(volume - target) / duration * FadeInterval;
        var interval = Wait.RealSeconds(FadeInterval);
        while (volume != target)
        {
            // Rounding must not leave a sliver for a step of its own.
            var next = Maths.MoveTowards(volume, target, step);
            volume = MathF.Abs(next - target) < 1e-5f ? target : next;
            Announce(volume);
            yield return interval;
        }
    }

    private void StoreVolume(float value)
    {
        StoredSettings.SetFloat(settings_volume_pref + stream_type_name, value);
        NextFrameCall.SavePrefs();
    }

    private void Announce(float value)
    {
        // A volume of 0.5 with a multiplier of 0.8 is announced as 0.4.
        var effective = value * group_settings.volume_multiplier;
        foreach (var stream in elements)
            stream.OnGroupVolume(effective);
        CatchedException.Try(LogPrefix, () => OnGroupVolumeChanged?.Invoke(effective));
    }
}
