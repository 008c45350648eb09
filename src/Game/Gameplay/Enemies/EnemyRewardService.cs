using Game.Scripts.DataTypes;
using Game.Scripts.Inventory;

namespace Game.Scripts.Enemies;

/// <summary>Turns a defeated enemy's loot list into inventory items.</summary>
public interface IEnemyRewardService
{
    /// <summary>An enemy without a definition drops nothing.</summary>
    void GrantRewards(EnemyConfig? enemyConfig);
}

public sealed class EnemyRewardService(IInventoryService inventoryService) : IEnemyRewardService
{
    public void GrantRewards(EnemyConfig? enemyConfig)
    {
        foreach (var loot in enemyConfig?.LootList ?? [])
        {
            if (loot?.ItemConfig is { } item && new IntRange(loot.MinCount, loot.MaxCount).GetRandom() is var count and > 0)
                inventoryService.AddItemsToInventory(item.Id, count);
        }
    }
}
