/*
 * Counts items by id in a dictionary, without slots or stack limits. AddItem accepts only ids
 * found in the catalogue, while RemoveItem looks only at what is stored. Both go through Change,
 * which fires a signal with the old and new quantity, and then raise OnAnyItemUpdate. The drop and
 * show methods change no quantity; they pass requests on to listeners.
 */
using Game.Scripts.Infrastructure.Signals;

namespace Game.Scripts.Inventory;

/// <summary>The inventory from before there were slots: a quantity for each item, never saved.</summary>
public interface OLDIInventoryService
{
    event Action? OnAnyItemUpdate;

    event Action<string, int>? OnTryItemDrop;

    event Action<string>? OnTryItemShow;

    bool AddItem(string itemId, int quantity);

    bool RemoveItem(string itemId, int quantity);

    bool HasItem(string itemId, int quantity);

    int GetItemQuantity(string itemId);

    /// <summary>Whether the catalogue has the item.</summary>
    bool IsItemAvailable(string itemId);

    ItemConfig? GetItemConfig(string itemId);

    /// <summary>The definition given to <see cref="TryItemShow"/> last.</summary>
    ItemConfig? GetSelectedConfig();

    List<ItemConfig> GetInventoryVisualItem();

    void TryItemDrop(string itemId, int quantity);

    void TryItemShow(string itemId);
}

public sealed class OLDInventoryService(IStaticDataService staticDataService, SignalBus signalBus) : OLDIInventoryService
{
    /// <summary>
    /// Null until the first TryItemShow, and again after one with an unknown id.
    /// </summary>
    private ItemConfig? _shown;

    public event Action? OnAnyItemUpdate;

    public event Action<string, int>? OnTryItemDrop;

    public event Action<string>? OnTryItemShow;

    public Dictionary<string, int> Inventory { get; } = [];

    private List<ItemConfig> Catalogue => staticDataService.Data.ItemsDatabase.ItemsConfigs;

    public bool AddItem(string itemId, int quantity)
    {
        if (GetItemConfig(itemId) is null)
            return false;

        Log.Info($"Adding item with ID '{itemId}'.");
        Change(itemId, quantity);
        OnAnyItemUpdate?.Invoke();
        return true;
    }

    public bool RemoveItem(string itemId, int quantity)
    {
        if (!Inventory.TryGetValue(itemId, out var stored))
            return Refuse($"Item with ID '{itemId}' is not present in the inventory.");
        if (stored < quantity)
            return Refuse($"Not enough items with ID '{itemId}' to remove. Inventory has: {stored}, required: {quantity}.");

        // The entry is still present, perhaps with 0, while the signal fires, and is deleted only
        // afterwards. Taking 5 of 5 signals 5 to 0; by the time OnAnyItemUpdate is raised the key
        // is gone.
        Change(itemId, -quantity);
        if (GetItemQuantity(itemId) <= 0)
            Inventory.Remove(itemId);
        OnAnyItemUpdate?.Invoke();
        return true;
    }

    /// <summary>
    /// An absent item gives false even for a quantity of 0, whereas GetItemQuantity reports it as
    /// 0.
    /// </summary>
    public bool HasItem(string itemId, int quantity) => Inventory.TryGetValue(itemId, out var stored) && stored >= quantity;

    public int GetItemQuantity(string itemId) => Inventory.GetValueOrDefault(itemId);

    public bool IsItemAvailable(string itemId) => Catalogue.Exists(item => item.Id == itemId);

    /// <summary>
    /// Logs when the id is unknown; IsItemAvailable asks the same question silently.
    /// </summary>
    public ItemConfig? GetItemConfig(string itemId)
    {
        var config = Catalogue.Find(item => item.Id == itemId);
        if (config is null)
            Refuse($"Item with ID '{itemId}' is not available in the database.");
        return config;
    }

    public ItemConfig? GetSelectedConfig() => _shown;

    /// <summary>
    /// Chosen by the catalogue flag alone, so items that the player does not hold are included.
    /// </summary>
    public List<ItemConfig> GetInventoryVisualItem() => Catalogue.FindAll(item => item.ShowInInventory);

    public void TryItemDrop(string itemId, int quantity) => OnTryItemDrop?.Invoke(itemId, quantity);

    public void TryItemShow(string itemId)
    {
        // Stored before the event so that a listener can fetch it through GetSelectedConfig. The
        // event is raised for an unknown id too.
        _shown = GetItemConfig(itemId);
        OnTryItemShow?.Invoke(itemId);
    }

    /// <summary>
    /// Returns false in every case, so that a caller can log and refuse in one statement.
    /// </summary>
    private static bool Refuse(string reason)
    {
        Log.Info($"Error: {reason}");
        return false;
    }

    private void Change(string itemId, int by)
    {
        var old = GetItemQuantity(itemId);
        Inventory[itemId] = old + by;
        signalBus.Fire(new UpdateInventorySignal(itemId, old, old + by));
    }
}
