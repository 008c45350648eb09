/*
 * Decides from the bed and the held item whether the player may plant or dig, and carries that
 * action out. CanInteract both answers and writes the label, so the button names the action last
 * offered. Interact then goes by the bed alone: an empty one receives the held item, a filled one
 * is cleared.
 */
using Engine.UI;
using Game.Scripts.Audio;
using Game.Scripts.Interaction;
using Game.Scripts.Inventory;
using Game.Scripts.UI;

namespace Game.Scripts.Lanes;

/// <summary>Plants what the player holds in an empty bed, or digs a grown plant up with the shovel.</summary>
public sealed class PlantSlotInteraction : Component, IInteractable
{
    private IInventoryService _inventoryService = null!;
    private IEquipmentPlayerService _equipmentPlayerService = null!;

    public event Action<bool>? AvailableChanged;

    public required InteractionButton Canvas { get; init; }

    public required Text CanvasText { get; init; }

    public Transform? UiTracker { get; init; }

    public required PlantSlot Slot { get; init; }

    private ItemConfig? HeldItem => _equipmentPlayerService.CurrentItem;

    public void Construct(IInventoryService inventoryService, IEquipmentPlayerService equipmentPlayerService) =>
        (_inventoryService, _equipmentPlayerService) = (inventoryService, equipmentPlayerService);

    /// <summary>
    /// Bed and hand are matched as a pair: an empty bed needs a seed or a plant, a plant that has
    /// finished growing needs a shovel. A seedling matches neither arm and is refused. A refusal
    /// leaves the previous label in place.
    /// </summary>
    public bool CanInteract(Interactor interactor) => Slot.Unlocked && (Slot.GetPlant(), HeldItem) switch
    {
        (null, { ItemType: ItemType.PlantSeeds or ItemType.Plant }) => Offer("Plant in slot", Color.Hex(0x15BF20)),
        ({ isGrowing: false }, { ItemType: ItemType.Tool, ToolProperties.ToolType: ToolType.Shovel }) =>
            Offer("Remove", Color.Hex(0xBF1516)),
        _ => false,
    };

    public void Interact(Interactor interactor)
    {
        if (!Slot.Unlocked)
            return;

        if (Slot.IsEmpty)
            PlantHeldItem();
        else
            Slot.Remove();
        // Called for its effect on the label, which must follow the changed bed; the answer is
        // dropped.
        CanInteract(interactor);
    }

    public void Availible(bool available)
    {
        Canvas.SceneObject.SetActive(available);
        AvailableChanged?.Invoke(available);
    }

    private bool Offer(string label, Color color)
    {
        (CanvasText.Value, CanvasText.Color) = (label, color);
        return true;
    }

    private void PlantHeldItem()
    {
        if (HeldItem is not { } item)
            return;

        // What could not be planted stays in the hand.
        Slot.Add(item.Id);
        // Success is read from the bed itself, so Slot.Add must have filled it by the time it
        // returns.
        if (Slot.IsEmpty)
            return;
        SoundsController.PlaySound(FXSoundNames.PutPlant);
        _inventoryService.RemoveItemsFromInventory(_inventoryService.SelectedSlotIndex, item.Id, 1);
    }
}
