using QOR;

namespace Game.Scripts.Audio;

/// <summary>The game's background music: one of its tunes in every scene, at the player's music volume.</summary>
public sealed class BgMusicScene : SceneMusic
{
    private ISceneLoaderService? _sceneLoaderService;
    private ISettingService? _settingService;

    public IReadOnlyList<string> BgMusic { get; init; } = ["track1", "track2"];

    // The music group carries the music volume too. The tune follows it while it plays, so that one begun with the
    // slider at nothing is heard once the slider goes up. Without the game's services, as in a bare sound test, the
    // tune plays at full volume.
    protected override float TuneVolume => _settingService?.GetMusicVolume() ?? 1f;

    public void Construct(ISceneLoaderService sceneLoaderService, ISettingService settingService) =>
        (_sceneLoaderService, _settingService) = (sceneLoaderService, settingService);

    // The player's master volume holds from the start, not only from the first advert on.
    protected override void OnStart()
    {
        base.OnStart();
        if (_settingService is not null)
            _settingService.OnSettingUpdate += FollowTuneVolume;
        Restore();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_settingService is not null)
            _settingService.OnSettingUpdate -= FollowTuneVolume;
    }

    protected override void OnSceneLoaded(Scenes from, Scenes to) => PlayOneOf(BgMusic);
}
