using QOR;
using QOR.Audio;

namespace Game.Scripts.Audio;

/// <summary>Outlives its scene to start a tune at each scene load, and silences the game during full-screen adverts.</summary>
public abstract class SceneMusic : Component
{
    protected const float FadeSeconds = 1f;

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

    /// <summary>What the master volume is outside adverts, and what a new tune fades in to.</summary>
    protected virtual float ListeningVolume => 1f;

    protected abstract void OnSceneLoaded(Scenes from, Scenes to);

    protected void PlayOneOf(IReadOnlyList<string> tunes) => _music =
        SoundsController.PlayBgMusic(tunes.GetRandomElement()).SetVolume(0f).SetVolume(ListeningVolume, FadeSeconds);

    // A player who switched the sound off keeps it off, advert or not. That choice is the one master volume kept for
    // the next run; a silence of the moment, such as a music volume of 0 the last time round, is not one.
    protected void Restore()
    {
        var switchedOff = StoredSettings.GetFloat(AudioControllerBase.main_volume_settings_pref, 1f) == 0f;
        AudioControllerBase.SetVolume(switchedOff ? 0f : ListeningVolume, save_prefs: false);
    }

    private static void Mute() => AudioControllerBase.SetVolume(0f, save_prefs: false);
}
