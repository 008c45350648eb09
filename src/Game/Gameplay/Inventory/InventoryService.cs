/*
 * Puts one entry point in front of InventoryList and keeps the slot selection in step with it.
 * InitializePlayerInventory must run first, since it builds the list and subscribes to its events.
 * Item calls pass straight to the list, whose events then come back to OnItemsChanged or
 * OnItemsSwitched. These handlers check whether the selected position still holds something, and
 * clear the selection through SelectSlot if not.
 */
namespace Game.Scripts.Inventory;

/// <summary>The one way to handle items: the inventory list, and which of its slots is selected.</summary>
public interface IInventoryService
{
    event Action? SlotSelected;

    event Action? SlotUnSelected;

    /// <summary>Follows every addition and removal, but no exchange.</summary>
    event Action? AnyItemUpdate;

    /// <summary>A position, not an item. Negative while nothing is selected.</summary>
    int SelectedSlotIndex { get; }

    void AddItemsToInventory(string itemId, int amount);

    void AddItemsToInventorySlot(int slotIndex, string itemId, int amount);

    void RemoveItemsFromInventory(string itemId, int amount);

    void RemoveItemsFromInventory(int slotIndex, string itemId, int amount);

    bool Has(string itemId, int amount);

    IReadOnlyInventoryList GetInventory();

    void AddItemsToInventoryFrom(int startIndex, string itemId, int amount);

    /// <summary>Selecting the selected slot clears the selection.</summary>
    void SelectSlot(int slotIndex);

    int GetItemQuantity(string itemId);

    void InitializePlayerInventory();

    void SwitchSlots(int slotIndexA, int slotIndexB);
}

public sealed class InventoryService(IPlayerProgressService progressService, IStaticDataService staticDataService)
    : IInventoryService, IDisposable
{
    /// <summary>
    /// Being negative, it makes SlotAt return null and fails the check in ClearSelectionIfEmpty, so
    /// no separate flag is needed.
    /// </summary>
    private const int NoSelection = int.MinValue;

    private InventoryList? _inventory;
    /// <summary>
    /// The slot object seen at the selected index at the last check. It can outlive its place in
    /// the list, which is how OnItemsSwitched notices that it was emptied and dropped.
    /// </summary>
    private IReadOnlyInventorySlot? _selectedSlot;

    public event Action? SlotSelected;

    public event Action? SlotUnSelected;

    public event Action? AnyItemUpdate;

    public int SelectedSlotIndex { get; private set; } = NoSelection;

    /// <summary>
    /// Throws until InitializePlayerInventory has run. Dispose reads the field instead, so it also
    /// works on a service that was never initialised.
    /// </summary>
    private InventoryList Inventory =>
        _inventory ?? throw new InvalidOperationException("The inventory has not been initialised.");

    public void InitializePlayerInventory()
    {
        _inventory = new InventoryList(progressService, staticDataService);
        _inventory.ItemsAdded += OnItemsChanged;
        _inventory.ItemsRemoved += OnItemsChanged;
        _inventory.ItemsSwitched += OnItemsSwitched;
    }

    public void AddItemsToInventory(string itemId, int amount) => Inventory.Add(itemId, amount);

    public void AddItemsToInventorySlot(int slotIndex, string itemId, int amount) => Inventory.Add(slotIndex, itemId, amount);

    public void AddItemsToInventoryFrom(int startIndex, string itemId, int amount) =>
        Inventory.AddFrom(startIndex, itemId, amount);

    public void RemoveItemsFromInventory(string itemId, int amount) => Inventory.Remove(itemId, amount);

    public void RemoveItemsFromInventory(int slotIndex, string itemId, int amount) => Inventory.Remove(slotIndex, itemId, amount);

    public void SwitchSlots(int slotIndexA, int slotIndexB) => Inventory.SwitchSlots(slotIndexA, slotIndexB);

    public bool Has(string itemId, int amount) => Inventory.Has(itemId, amount);

    public int GetItemQuantity(string itemId) => Inventory.GetAmount(itemId);

    public IReadOnlyInventoryList GetInventory() => Inventory;

    /// <summary>
    /// Works as a toggle: with 2 selected, passing 4 raises only SlotSelected, and passing 4 again
    /// raises SlotUnSelected. The index is not checked against the list, and an empty slot can be
    /// selected too. Both fields are set before the event, so listeners read the new state.
    /// </summary>
    public void SelectSlot(int slotIndex)
    {
        Log.Info($"Select SLot = {slotIndex} current slot index = {SelectedSlotIndex}");
        var clears = slotIndex == SelectedSlotIndex;
        SelectedSlotIndex = clears ? NoSelection : slotIndex;
        _selectedSlot = Inventory.SlotAt(SelectedSlotIndex);
        (clears ? SlotUnSelected : SlotSelected)?.Invoke();
    }

    public void Dispose()
    {
        if (_inventory is null)
            return;
        _inventory.ItemsAdded -= OnItemsChanged;
        _inventory.ItemsRemoved -= OnItemsChanged;
        _inventory.ItemsSwitched -= OnItemsSwitched;
    }

    private void OnItemsChanged(string itemId, int amount)
    {
        // The selection is settled first, so that listeners to AnyItemUpdate do not see an emptied
        // slot as selected.
        ClearSelectionIfEmpty();
        AnyItemUpdate?.Invoke();
    }

    private void OnItemsSwitched()
    {
        // An emptied backpack slot is dropped at once, so by now a neighbour may stand at its index.
        if (_selectedSlot is { IsEmpty: true })
            SelectSlot(SelectedSlotIndex);
        else
            ClearSelectionIfEmpty();
    }

    private void ClearSelectionIfEmpty()
    {
        // Looked up afresh, because dropped slots may have moved another one to this index or left
        // none there. Passing the selected index to SelectSlot clears it; the check for a negative
        // index keeps this from running with nothing selected.
        _selectedSlot = Inventory.SlotAt(SelectedSlotIndex);
        if (SelectedSlotIndex >= 0 && _selectedSlot is not { IsEmpty: false })
            SelectSlot(SelectedSlotIndex);
    }
}
