/*
 * Keeps CurrentItem in step with the selected inventory slot and tells listeners what belongs in
 * the hand. Events of the inventory lead to Show or Hide: Show looks the item up and raises
 * AttachToHand, while Hide and a failed lookup raise SetEmpty. Watch remembers the slot and item
 * id that were last looked at and moves the subscriptions along, so at most one slot is listened
 * to at a time.
 */
namespace Game.Scripts.Inventory;

/// <summary>What the character holds: always the present item of the selected slot.</summary>
public interface IEquipmentPlayerService
{
    bool Empty { get; }

    event Action<ItemConfig>? AttachToHand;

    event Action? SetEmpty;

    ItemConfig? CurrentItem { get; }
}

public sealed class EquipmentPlayerService : IEquipmentPlayerService, IDisposable
{
    private readonly IInventoryService _inventoryService;
    private readonly IStaticDataService _staticDataService;
    /// <summary>
    /// The id is remembered beside the slot, because the same slot can come to hold another item.
    /// </summary>
    private IReadOnlyInventorySlot? _watchedSlot;
    private string? _watchedItemId;

    public EquipmentPlayerService(IInventoryService inventoryService, IStaticDataService staticDataService)
    {
        _inventoryService = inventoryService;
        _staticDataService = staticDataService;
        _inventoryService.SlotSelected += Show;
        _inventoryService.SlotUnSelected += Hide;
        _inventoryService.AnyItemUpdate += FollowSelectedSlot;
    }

    public event Action<ItemConfig>? AttachToHand;

    public event Action? SetEmpty;

    public bool Empty => CurrentItem is null;

    public ItemConfig? CurrentItem { get; private set; }

    private IReadOnlyInventorySlot? SelectedSlot => _inventoryService.GetInventory().SlotAt(_inventoryService.SelectedSlotIndex);

    public void Dispose()
    {
        // Drops the handlers on the slot and on ItemsSwitched, which the lines below do not cover.
        Watch(null);
        _inventoryService.SlotSelected -= Show;
        _inventoryService.SlotUnSelected -= Hide;
        _inventoryService.AnyItemUpdate -= FollowSelectedSlot;
    }

    private void Show()
    {
        // Has to come first, as it sets the _watchedItemId tested below.
        Watch(SelectedSlot);
        if (string.IsNullOrEmpty(_watchedItemId))
        {
            // Hide also lets go of the empty slot. FollowSelectedSlot then sees a difference at
            // the next update, so an item that arrives in the slot is shown.
            Hide();
        }
        else if (_staticDataService.Data.ItemsDatabase.GetItemConfig(_watchedItemId) is { } item)
        {
            CurrentItem = item;
            AttachToHand?.Invoke(item);
        }
        else
        {
            // The slot stays watched here, unlike in Hide, so further updates with the same
            // unknown id do not repeat the lookup and the error.
            Log.Error($"ItemConfig not found for {_watchedItemId}");
            EmptyHand();
        }
    }

    private void Hide()
    {
        Watch(null);
        EmptyHand();
    }

    private void EmptyHand()
    {
        CurrentItem = null;
        SetEmpty?.Invoke();
    }

    // An exchange, or a backpack slot dropping out below, puts another item under the same index.
    private void FollowSelectedSlot()
    {
        // A mere change of amount matches both the slot and the id, and so does not attach the
        // item again.
        if (SelectedSlot is { } slot && (slot != _watchedSlot || slot.ItemId != _watchedItemId))
            Show();
    }

    private void OnAmountChanged(int amount)
    {
        if (amount <= 0)
            Hide();
    }

    private void Watch(IReadOnlyInventorySlot? slot)
    {
        // The old slot must be released before the fields are overwritten. This also keeps the
        // handlers from doubling when the same slot is watched again.
        if (_watchedSlot is not null)
        {
            _watchedSlot.ItemAmountChanged -= OnAmountChanged;
            _inventoryService.GetInventory().ItemsSwitched -= FollowSelectedSlot;
        }

        (_watchedSlot, _watchedItemId) = (slot, slot?.ItemId);
        if (slot is not null)
        {
            slot.ItemAmountChanged += OnAmountChanged;
            _inventoryService.GetInventory().ItemsSwitched += FollowSelectedSlot;
        }
    }
}
