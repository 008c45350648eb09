using Game.Scripts.Economy;
using Game.Scripts.Skrimbos;
using Game.Scripts.Tutorial;
using Game.Scripts.UI;
using QOR;

namespace Game.Scripts.Infrastructure.States;

/// <summary>Turns a freshly loaded game scene into a playable one.</summary>
public sealed class GameSceneLoopState(
    IGameStateMachine stateMachine,
    IStaticDataService staticDataService,
    IUiFactory uiFactory,
    IGameFactory gameFactory,
    IFactoryContainer factoryContainer,
    IProgressRegistry progressRegistry,
    IPlayerProvider playerProvider,
    IPlayerProgressService progressService,
    ISaveLoadService saveLoadService,
    IOfflineEarningsService offlineEarningsService,
    ISkrimboSlotVisibilityService slotVisibilityService,
    ITutorialService tutorialService,
    IFadeService fadeService,
    IAutoSaveService autoSaveService) : IState
{
    private Scene? _level;
    private bool _toldOfDamagedSave;

    public Task Enter()
    {
        InitGameWorld();
        InformProgressReaders();
        uiFactory.CreateCollectOfflineEarnings(null).Hide();
        offlineEarningsService.CalculateOfflineEarnings();
        slotVisibilityService.Initialize();
        tutorialService.TryStart();
        fadeService.Hide();
        autoSaveService.SetInitialized();
        TellOfDamagedSave();
        stateMachine.Enter<GameLoopState>();
        return Task.CompletedTask;
    }

    private void InitGameWorld()
    {
        var start = LevelStaticData().SpawnPoints[0].Position;
        var character = gameFactory.CreateCharacter(start, Quaternion.Euler(0f, 180f, 0f));
        playerProvider.Register(character.Transform);
        gameFactory.CreateCamera(start, character);
        MakeUi();
        character.Initialize();
    }

    private LevelStaticData LevelStaticData() => staticDataService.Data.LevelsDatabase.GetByScene(Stage.ActiveScene.Name);

    private void MakeUi()
    {
        var hud = uiFactory.CreateCharacterUi(null).Transform;
        uiFactory.CreateHotbarView(hud);
        uiFactory.CreateMoneyUi(hud);

        BaseWindow[] windows =
            [uiFactory.CreateInventoryPanel(null), uiFactory.CreatePlanSeedsShop(null), uiFactory.CreateWikiPanel(null)];
        foreach (var window in windows)
            window.Hide();
    }

    private void InformProgressReaders()
    {
        foreach (var reader in factoryContainer.ProgressReaders.Concat(progressRegistry.ProgressReaders))
            reader.LoadProgress(progressService.Progress);

        _level = Stage.ActiveScene;
        Stage.SceneUnloading += KeepStateOfLevel;
    }

    private void TellOfDamagedSave()
    {
        if (_toldOfDamagedSave || saveLoadService.Recovery == SaveRecovery.NotNeeded)
            return;

        _toldOfDamagedSave = true;
        var key = saveLoadService.Recovery == SaveRecovery.FromBackup ? "save_from_backup" : "save_started_anew";
        WarningPanel.Show(LocalizationManager.GetString(key), layer_above_fade: true).OnAccept(null);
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
