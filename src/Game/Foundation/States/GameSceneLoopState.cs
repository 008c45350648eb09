using System.Globalization;
using Game.Scripts.Economy;
using Game.Scripts.Inventory;
using Game.Scripts.Lanes;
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
    IInventoryService inventoryService,
    IOfflineEarningsService offlineEarningsService,
    ISkrimboSlotVisibilityService slotVisibilityService,
    ITutorialService tutorialService,
    IFadeService fadeService,
    IAutoSaveService autoSaveService) : IState
{
    private Scene? _level;
    private bool _toldOfDamagedSave;
    private bool _wasChecked;

    public Task Enter()
    {
        CheckSavedGarden();
        InitGameWorld();
        InformProgressReaders();
        uiFactory.CreateCollectOfflineEarnings(null).Hide();
        Try("The offline earnings", () => offlineEarningsService.CalculateOfflineEarnings());
        slotVisibilityService.Initialize();
        Try("The tutorial", tutorialService.TryStart);
        saveLoadService.SettleDoubts();
        fadeService.Hide();
        autoSaveService.SetInitialized();
        TellOfDamagedSave();
        stateMachine.Enter<GameLoopState>();
        return Task.CompletedTask;
    }

    // Once a run: a later set-up meets the record that this run has been playing on.
    private void CheckSavedGarden()
    {
        if (_wasChecked)
            return;
        _wasChecked = true;
        new SavedGardenCheck(staticDataService.Data.ItemsDatabase, inventoryService, saveLoadService.Doubt)
            .Check(progressService.Progress, progressRegistry.ProgressReaders, saveLoadService.IsStored);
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
        {
            if (!Read(NameOf(reader), () => reader.LoadProgress(progressService.Progress)))
                Read(NameOf(reader), () => reader.LoadProgress(Blank()));
        }

        _level = Stage.ActiveScene;
        Stage.SceneUnloading += KeepStateOfLevel;
    }

    private static string NameOf(ISaveProgressReader reader) => reader switch
    {
        PlantLine lane => $"Lane {lane.Id}",
        PlantSlot bed => $"Bed {bed.Id}",
        SkrimboSlot pedestal => $"Pedestal {pedestal.Id}",
        _ => reader.GetType().Name,
    };

    private static PlayerProgress Blank()
    {
        var blank = new PlayerProgress();
        blank.InitializeFields();
        return blank;
    }

    /// <summary>
    /// A part of the garden that cannot read its share of the record costs that part of this run, and not the start: it
    /// keeps the state it starts with, and the record counts as doubtful, so that the save that held it is kept.
    /// </summary>
    private bool Read(string part, Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception fault)
        {
            Log.Error($"[Progress] {part} could not read its part of the record: {fault}");
            saveLoadService.Doubt($"{part} keeps the state it starts with.");
            return false;
        }
    }

    /// <summary>A step of the set-up whose fault is its own, not the record's: play goes on without it.</summary>
    private static void Try(string step, Action work)
    {
        try
        {
            work();
        }
        catch (Exception fault)
        {
            Log.Error($"{step} failed at the start of play: {fault}");
        }
    }

    /// <summary>
    /// Tells what became of a save that could not be read; or else whether the start's own saves failed, so that a
    /// folder that takes no writes is known before the first focus loss. Beside a damaged save, that waits for the next.
    /// </summary>
    private void TellOfDamagedSave()
    {
        if (_toldOfDamagedSave || saveLoadService.Recovery == SaveRecovery.NotNeeded)
        {
            autoSaveService.TellOfFailure();
            return;
        }

        _toldOfDamagedSave = true;
        var (what, where) = saveLoadService.Recovery switch
        {
            SaveRecovery.FromBackup => ("save_from_backup", "save_damaged_kept"),
            SaveRecovery.NewGame => ("save_started_anew", "save_damaged_kept"),
            _ => ("save_partly_read", saveLoadService.KeptThePreviousSave ? "save_previous_kept" : "save_damaged_kept"),
        };
        var message = LocalizationManager.GetString(what);
        if (where is not null && saveLoadService.KeptAs is { } file)
            message += " " + string.Format(CultureInfo.CurrentCulture, LocalizationManager.GetString(where), file);
        WarningPanel.Show(message, layer_above_fade: true).OnAccept(null);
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
