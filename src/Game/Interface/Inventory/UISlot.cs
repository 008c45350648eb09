using Engine.UI;
using Game.Scripts.Inventory;

namespace Game.Scripts.UI;

/// <summary>Exchanges its slot with the one that is dropped on it.</summary>
public sealed class UISlot : Component, IDropReceiver
{
    private IInventoryService _inventoryService = null!;

    public required InventorySlotView Slot { get; init; }

    public void Construct(IInventoryService inventoryService) => _inventoryService = inventoryService;

    public void OnDrop(PointerEvent pointer)
    {
        if (!SceneObject.IsActiveInHierarchy || pointer.Selected is not { } dragged)
            return;

        Log.Info($"UISlot ON DROp = {dragged.Name}");
        dragged.Get<InventorySlotDragHandler>()?.Cleanup();
        if (dragged.Get<InventorySlotView>() is not { } view)
            return;

        var (target, source) = (Slot.SlotIndex, view.SlotIndex);
        _inventoryService.SwitchSlots(target, source);

        // The selected item has been pushed to where the dragged one was, and the player goes on holding it.
        if (_inventoryService.SelectedSlotIndex == target)
            _inventoryService.SelectSlot(source);
    }
}
