using QOR;

namespace Game.Scripts.Audio;

/// <summary>Background music that keeps out of some scenes and fades away as soon as a scene switch is asked for.</summary>
public sealed class PlayMusic : SceneMusic
{
    private ISceneLoaderService _sceneLoaderService = null!;

    public IReadOnlyList<Scenes> SceneBlackList { get; init; } = [];

    public IReadOnlyList<string> BgMusic { get; init; } = [];

    public void Construct(ISceneLoaderService sceneLoaderService) => _sceneLoaderService = sceneLoaderService;

    protected override void OnStart()
    {
        base.OnStart();
        _sceneLoaderService.OnSwitchToScene += FadeOut;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _sceneLoaderService.OnSwitchToScene -= FadeOut;
    }

    protected override void OnSceneLoaded(Scenes from, Scenes to)
    {
        Log.Info("Play");
        if (!SceneBlackList.Contains(to))
            PlayOneOf(BgMusic);
    }

    private void FadeOut(Scenes target) => _music?.Release(FadeSeconds);
}
