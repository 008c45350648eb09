/*
 * Points at one hotbar slot and completes when that slot is selected or found empty. Selection is
 * heard from the inventory service; emptiness is checked at the start and again whenever items
 * change or switch places.
 */
using Game.Scripts.Inventory;
using Game.Scripts.UI;

namespace Game.Scripts.Tutorial;

/// <summary>Take the item of one hotbar slot in hand. An empty slot cannot be selected, and ends the step as well.</summary>
public sealed class SelectHotbarSlotTutorialStep(
    int indexHotbarSlot, IInventoryService inventoryService, IWindowService windowService, ITutorialFactory factory)
    : TutorialStep
{
    public override void Execute()
    {
        var hotbar = windowService.TryGet(WindowIds.Character)?.SceneObject.GetInChildren<HotbarView>(includeInactive: true)
            ?? throw new InvalidOperationException("The HUD has no hotbar.");
        ShowFinger(factory, hotbar.GetSlotViewByIndex(indexHotbarSlot).Transform);

        // Kept in a local so that the handler comes off the same inventory it was put on.
        var inventory = inventoryService.GetInventory();
        inventoryService.SlotSelected += OnSlotSelected;
        inventoryService.AnyItemUpdate += CompleteIfEmpty;
        inventory.ItemsSwitched += CompleteIfEmpty;
        AtEnd(() =>
        {
            inventoryService.SlotSelected -= OnSlotSelected;
            inventoryService.AnyItemUpdate -= CompleteIfEmpty;
            inventory.ItemsSwitched -= CompleteIfEmpty;
        });
        // Comes last, once the clean-up is registered, as a slot empty from the start may raise no
        // event.
        CompleteIfEmpty();
    }

    private void OnSlotSelected()
    {
        if (inventoryService.SelectedSlotIndex == indexHotbarSlot)
            Complete();
    }

    private void CompleteIfEmpty()
    {
        // A null slot passes this test too and counts as empty.
        if (inventoryService.GetInventory().SlotAt(indexHotbarSlot) is not { IsEmpty: false })
            Complete();
    }
}
