using QOR;

namespace Game.Scripts.Audio;

/// <summary>Outlives its scene to start a tune at each scene load.</summary>
public abstract class SceneMusic : Component
{
    protected const float FadeSeconds = 1f;

    protected Sound? _music { get; private set; }

    protected override void OnStart()
    {
        SceneLoader.OnSceneLoaded += OnSceneLoaded;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroy() => SceneLoader.OnSceneLoaded -= OnSceneLoaded;

    protected abstract void OnSceneLoaded(Scenes from, Scenes to);

    /// <summary>Fades in to full volume. The player's music setting acts on the group, so it can change at any time.</summary>
    protected void PlayOneOf(IReadOnlyList<string> tunes) =>
        _music = SoundsController.PlayBgMusic(tunes.GetRandomElement()).SetVolume(0f).SetVolume(1f, FadeSeconds);
}
