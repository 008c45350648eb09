/*
 * Puts the saved or a new progress in place, then readies the remote configuration and the
 * inventory, and enters the level load with the recorded scene name. The progress must be set
 * before InitAsync, which checks and replaces the documents inside it.
 */
using Game.Scripts.Inventory;

namespace Game.Scripts.Infrastructure.States;

public sealed class LoadPlayerProgressState(
    IGameStateMachine stateMachine,
    IPlayerProgressService progressService,
    ISaveLoadService saveLoadService,
    IInventoryService inventoryService,
    IRemoteConfigService remoteConfigService) : IState
{
    private const int StartingCoins = 200;

    public async Task Enter()
    {
        var progress = progressService.Progress = saveLoadService.LoadProgress() ?? NewProgress();
        progress.InitializeFields();
        progress.GameData.AutoCollect = true;

        // The record itself may be large, and the log must not take the room that the next save needs.
        Log.Info($"[Progress] Loaded Progress: {ProgressSummary.Of(progress)}");

        await remoteConfigService.InitAsync();
        inventoryService.InitializePlayerInventory();
        stateMachine.Enter<LoadLevelState, string>(progress.GameData.SceneName);
    }

    /// <summary>
    /// The braces without new fill objects that PlayerProgress has already created, so
    /// PlantShopData and InventoryData must exist as soon as it is constructed, before
    /// InitializeFields runs.
    /// </summary>
    private static PlayerProgress NewProgress() => new()
    {
        PlantShopData = { NextRefreshTime = WallClock.UtcNow },
        InventoryData = { Slots = [new() { ItemId = "bat", Amount = 1 }, new() { ItemId = "shovel", Amount = 1 }] },
        CurrencyCount = StartingCoins,
    };
}
