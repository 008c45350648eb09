/*
 * Gives readers item totals and change events, with no means of changing the contents.
 */
namespace Game.Scripts.Inventory;

public interface IReadOnlyInventory
{
    event Action<string, int>? ItemsAdded;

    event Action<string, int>? ItemsRemoved;

    int GetAmount(string itemId);

    bool Has(string itemId, int amount);
}
