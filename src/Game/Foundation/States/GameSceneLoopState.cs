using Game.Scripts.UI;

namespace Game.Scripts.Infrastructure.States;

/// <summary>Turns a freshly loaded game scene into a playable one.</summary>
public sealed class GameSceneLoopState(
    IGameStateMachine stateMachine,
    IUiFactory uiFactory,
    IFactoryContainer factoryContainer,
    IProgressRegistry progressRegistry,
    IPlayerProgressService progressService,
    ISaveLoadService saveLoadService,
    IFadeService fadeService,
    IAutoSaveService autoSaveService) : IState
{
    private Scene? _level;

    public Task Enter()
    {
        InitGameWorld();
        InformProgressReaders();
        fadeService.Hide();
        autoSaveService.SetInitialized();
        stateMachine.Enter<GameLoopState>();
        return Task.CompletedTask;
    }

    private void InitGameWorld()
    {
        MakeUi();
    }

    private void MakeUi()
    {
        uiFactory.CreateCharacterUi(null);
    }

    private void InformProgressReaders()
    {
        foreach (var reader in factoryContainer.ProgressReaders.Concat(progressRegistry.ProgressReaders))
            reader.LoadProgress(progressService.Progress);

        _level = Stage.ActiveScene;
        Stage.SceneUnloading += KeepStateOfLevel;
    }

    // The base outlives its scene in the record, whoever unloads it.
    private void KeepStateOfLevel(Scene scene)
    {
        if (scene != _level)
            return;

        Stage.SceneUnloading -= KeepStateOfLevel;
        saveLoadService.CollectProgress();
        progressRegistry.Cleanup();
    }
}
