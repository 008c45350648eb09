using QOR;

namespace Game.Scripts.Audio;

/// <summary>The game's background music: one of its tunes in every scene, at the player's music volume.</summary>
public sealed class BgMusicScene : SceneMusic
{
    private ISceneLoaderService? _sceneLoaderService;
    private ISettingService? _settingService;

    public IReadOnlyList<string> BgMusic { get; init; } = ["track1", "track2"];

    // Without the game's services, as in a bare sound test, the tune plays at full volume.
    protected override float TuneVolume => _settingService?.GetMusicVolume() ?? 1f;

    public void Construct(ISceneLoaderService sceneLoaderService, ISettingService settingService) =>
        (_sceneLoaderService, _settingService) = (sceneLoaderService, settingService);

    // The player's master volume holds from the start, not only from the first advert on.
    protected override void OnStart()
    {
        base.OnStart();
        Restore();
    }

    protected override void OnSceneLoaded(Scenes from, Scenes to) => PlayOneOf(BgMusic);
}
