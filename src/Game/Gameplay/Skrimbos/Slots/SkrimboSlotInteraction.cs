using Engine.UI;
using Game.Scripts.Audio;
using Game.Scripts.Interaction;
using Game.Scripts.Inventory;
using Game.Scripts.UI;

namespace Game.Scripts.Skrimbos;

public enum SkrimboSlotInteractionState
{
    Unknown,
    Set,
    Remove,
    Swap,
}

/// <summary>Puts the Skrimbo in hand on a pedestal, takes the one that stands there, or does both.</summary>
public sealed class SkrimboSlotInteraction : Component, IInteractable
{
    private IEquipmentPlayerService _equipment = null!;
    private IInventoryService _inventory = null!;
    private ISendAnalyticsService _analytics = null!;
    private SkrimboSlotInteractionState _state;

    public event Action<bool>? AvailableChanged { add { } remove { } }

    public required SkrimboSlot Slot { get; init; }

    public required InteractionButton Canvas { get; init; }

    public required Text Text { get; init; }

    public required Transform UiTracker { get; init; }

    public string Set { get; init; } = "Set in slot";

    public string Remove { get; init; } = "Remove";

    public string Swap { get; init; } = "Swap";

    private ItemConfig? HeldSkrimbo => _equipment.CurrentItem is { ItemType: ItemType.SlotSkrimbo } item ? item : null;

    public void Construct(IEquipmentPlayerService equipment, IInventoryService inventory, ISendAnalyticsService analytics) =>
        (_equipment, _inventory, _analytics) = (equipment, inventory, analytics);

    public bool CanInteract(Interactor interactor)
    {
        if (!Slot.Unlocked || (Slot.IsEmpty && HeldSkrimbo is null))
            return false;

        if (Slot.IsEmpty)
            Offer(SkrimboSlotInteractionState.Set, Set);
        else if (HeldSkrimbo is null)
            Offer(SkrimboSlotInteractionState.Remove, Remove);
        else
            Offer(SkrimboSlotInteractionState.Swap, Swap);
        return true;
    }

    public void Interact(Interactor interactor)
    {
        // The hand is read first: a Skrimbo that is taken may land in the selected slot, and must not go straight back.
        var held = HeldSkrimbo;
        if (Slot.Get() is { } standing)
        {
            _inventory.AddItemsToInventory(standing.id, 1);
            Slot.Remove();
        }

        if (held is not null)
            Place(held.Id);
        CanInteract(interactor);
    }

    // Shown here and not with its words, or every other pedestal in reach would switch its button on and off each frame.
    public void Availible(bool available)
    {
        Canvas.SceneObject.SetActive(available);
        if (!available)
            _state = SkrimboSlotInteractionState.Unknown;
    }

    protected override void OnStart() => Canvas.Initialize(UiTracker);

    private void Offer(SkrimboSlotInteractionState state, string words)
    {
        if (state == _state)
            return;

        (_state, Text.Value) = (state, words);
    }

    private void Place(string id)
    {
        // A Skrimbo that could not be made stays in the hand.
        Slot.Add(id);
        if (Slot.IsEmpty)
            return;
        SoundsController.PlaySound(FXSoundNames.PutSkrimbo);
        _inventory.RemoveItemsFromInventory(_inventory.SelectedSlotIndex, id, 1);
        _analytics.PlayerIncome();
    }
}
