using Engine.UI;
using Game.Scripts.Inventory;

namespace Game.Scripts.UI;

/// <summary>Moves a hotbar stack that is dropped on it into the backpack.</summary>
public sealed class PanelDropZone : Component, IDropReceiver
{
    private const int FirstBackpackSlot = InventoryList.MIN_SIZE;

    private IInventoryService _inventoryService = null!;

    public void Construct(IInventoryService inventoryService) => _inventoryService = inventoryService;

    public void OnDrop(PointerEvent pointer)
    {
        if (pointer.Selected?.Get<InventorySlotView>() is not { SlotIndex: var index })
            return;

        Log.Info($"PanelDropZone slot id = {index}");
        if (index >= FirstBackpackSlot)
        {
            Log.Info("PanelDropZone slot id > 5 RETURN");
            return;
        }

        // The game goes on behind the window, so the stack may have been used up on the way.
        if (_inventoryService.GetInventory().SlotAt(index) is not { ItemId: { } itemId, Amount: var amount })
            return;

        if (_inventoryService.SelectedSlotIndex == index)
            _inventoryService.SelectSlot(index);
        _inventoryService.AddItemsToInventoryFrom(FirstBackpackSlot, itemId, amount);
        _inventoryService.RemoveItemsFromInventory(index, itemId, amount);
    }
}
