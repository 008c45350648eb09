using QOR;
using QOR.Audio;

namespace Game.Scripts.Audio;

/// <summary>Outlives its scene to start a tune at each scene load, and silences the game during full-screen adverts.</summary>
public abstract class SceneMusic : Component
{
    protected const float FadeSeconds = 1f;

    private float _tuneLevel;

    protected Sound? _music { get; private set; }

    protected override void OnStart()
    {
        AdsManager.OnInterstitialShown += Mute;
        AdsManager.OnRewardedShown += Mute;
        AdsManager.OnInterstitialClosed += Restore;
        AdsManager.OnRewardedClosed += Restore;
        AdsManager.OnRewardedComplete += Restore;
        SceneLoader.OnSceneLoaded += OnSceneLoaded;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        AdsManager.OnInterstitialShown -= Mute;
        AdsManager.OnRewardedShown -= Mute;
        AdsManager.OnInterstitialClosed -= Restore;
        AdsManager.OnRewardedClosed -= Restore;
        AdsManager.OnRewardedComplete -= Restore;
        SceneLoader.OnSceneLoaded -= OnSceneLoaded;
    }

    /// <summary>What a new tune fades in to.</summary>
    protected virtual float TuneVolume => 1f;

    protected abstract void OnSceneLoaded(Scenes from, Scenes to);

    protected void PlayOneOf(IReadOnlyList<string> tunes)
    {
        _tuneLevel = TuneVolume;
        _music = SoundsController.PlayBgMusic(tunes.GetRandomElement()).SetVolume(0f).SetVolume(_tuneLevel, FadeSeconds);
    }

    /// <summary>Brings the playing tune to a changed <see cref="TuneVolume"/> at once; an unchanged one leaves its fade be.</summary>
    protected void FollowTuneVolume()
    {
        if (_music is null || TuneVolume == _tuneLevel)
            return;
        _tuneLevel = TuneVolume;
        _music.SetVolume(_tuneLevel);
    }

    // The master volume is the player's own: full, or nothing while they keep the sound switched off. The music and
    // effect volumes act on their groups alone, so none of them is put on the master as well.
    protected static void Restore() => AudioControllerBase.SetVolume(
        StoredSettings.GetFloat(AudioControllerBase.main_volume_settings_pref, 1f), save_prefs: false);

    private static void Mute() => AudioControllerBase.SetVolume(0f, save_prefs: false);
}
