using QOR;

namespace Game.Scripts.Infrastructure.States;

/// <summary>Covers the screen, has the framework load a level, and moves on once that level is active.</summary>
public sealed class LoadLevelState(IGameStateMachine stateMachine, IFadeService fadeService, IStaticDataService staticData)
    : IPayLoadedState<string>
{
    private CancellationTokenSource? _entry;

    public void Enter(string payload)
    {
        // A save from another version may name a scene that is no level here.
        var sceneName = staticData.Data.LevelsDatabase.TryGetByScene(payload, out var level)
            ? level.Scenes.ToString()
            : SceneLoaderBase.first_scene;

        _entry = new CancellationTokenSource();
        Load(sceneName, _entry.Token).Forget();
    }

    public void Exit()
    {
        _entry?.Cancel();
        SceneLoaderBase.OnLoadProgressChange -= OnLoadProgress;
    }

    private static bool IsHeldFor(string sceneName) =>
        SceneLoaderBase.GetTransitionHandler()?.IsSceneActivationAllowed() == false
            && SceneLoaderBase.GetTargetSceneName() == sceneName;

    private async Task Load(string sceneName, CancellationToken left)
    {
        await fadeService.Show();
        left.ThrowIfCancellationRequested();

        var takesOver = IsHeldFor(sceneName);
        SceneLoaderBase.GetTransitionHandler()?.AllowSceneActivation();

        // The loader refuses a request while it is busy, and another transition's progress is not this level's.
        if (!takesOver && SceneLoaderBase.IsLoadingLevel())
            await Wait.While(SceneLoaderBase.IsLoadingLevel).AsTask(left);

        SceneLoaderBase.OnLoadProgressChange += OnLoadProgress;
        if (!takesOver)
            SceneLoaderBase.SwitchToScene(sceneName, -1f);
    }

    private void OnLoadProgress(float progress)
    {
        if (progress >= 1f)
            stateMachine.Enter<InitializeLevelState>();
    }
}
