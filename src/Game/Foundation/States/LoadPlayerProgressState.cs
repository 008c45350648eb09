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
        progress.CurrencyCount = Math.Max(progress.CurrencyCount, 0);
        progress.GameData.AutoCollect = true;
        Log.Info($"[Progress] Loaded Progress:\n{SaveJson.WriteIndented(progress)}");

        await remoteConfigService.InitAsync();
        inventoryService.InitializePlayerInventory();
        stateMachine.Enter<LoadLevelState, string>(progress.GameData.SceneName);
    }

    private static PlayerProgress NewProgress() => new()
    {
        PlantShopData = { NextRefreshTime = WallClock.UtcNow },
        InventoryData = { Slots = [new() { ItemId = "bat", Amount = 1 }, new() { ItemId = "shovel", Amount = 1 }] },
        CurrencyCount = StartingCoins,
    };
}
