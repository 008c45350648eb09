using QOR;
using QOR.Audio;

namespace Game.Scripts.Audio;

/// <summary>Outlives its scene to start a tune at each scene load, and silences the game during full-screen adverts.</summary>
public abstract class SceneMusic : Component
{
    protected const float FadeSeconds = 1f;

    protected Sound? _music { get; private set; }

    // Shared, so that a second music component cannot take the first one's silence for the player's choice.
    private static float? VolumeBeforeAdvert
    {
        get => PerGame<State>.Value.VolumeBeforeAdvert;
        set => PerGame<State>.Value.VolumeBeforeAdvert = value;
    }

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

    protected abstract void OnSceneLoaded(Scenes from, Scenes to);

    /// <summary>Fades in to full volume. The player's music setting acts on the group, so it can change at any time.</summary>
    protected void PlayOneOf(IReadOnlyList<string> tunes) =>
        _music = SoundsController.PlayBgMusic(tunes.GetRandomElement()).SetVolume(0f).SetVolume(1f, FadeSeconds);

    private void Mute()
    {
        VolumeBeforeAdvert ??= AudioControllerBase.GetVolume();
        AudioControllerBase.SetVolume(0f, save_prefs: false);
    }

    private void Restore()
    {
        if (VolumeBeforeAdvert is { } volume)
            AudioControllerBase.SetVolume(volume, save_prefs: false);
        VolumeBeforeAdvert = null;
    }

    private sealed class State
    {
        public float? VolumeBeforeAdvert;
    }
}
