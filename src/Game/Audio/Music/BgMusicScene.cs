using QOR;

namespace Game.Scripts.Audio;

/// <summary>The game's background music: one of its tunes in every scene.</summary>
public sealed class BgMusicScene : SceneMusic
{
    public IReadOnlyList<string> BgMusic { get; init; } = ["track1", "track2"];

    protected override void OnSceneLoaded(Scenes from, Scenes to) => PlayOneOf(BgMusic);
}
