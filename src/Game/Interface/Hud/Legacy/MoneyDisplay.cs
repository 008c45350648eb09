/*
 * Shows the quantity of one item and animates the label when an inventory signal reports a new
 * one. Enabling reads the quantity straight from the service, and later changes come through the
 * signal bus until the component is disabled. The last number shown is remembered, as the start of
 * the next count and to tell a gain from a loss.
 */
using Engine.UI;
using Game.Scripts.Infrastructure.Signals;
using Game.Scripts.Inventory;

namespace Game.Scripts.UI;

/// <summary>A counter of how many of one item the inventory holds.</summary>
public sealed class MoneyDisplay : Component
{
    private const int TestAmount = 100;

    private IInventoryService _inventoryService = null!;
    private SignalBus _signalBus = null!;
    private int _currentValue;

    public required ItemConfig ItemConfig { get; init; }

    public required Image Icon { get; init; }

    public required Text Count { get; init; }

    public Color GainColor { get; init; } = new(0f, 1f, 0f);

    public Color SpendColor { get; init; } = new(1f, 0f, 0f);

    public float AnimDuration { get; init; } = 0.5f;

    public void Construct(IInventoryService inventoryService, SignalBus signalBus) =>
        (_inventoryService, _signalBus) = (inventoryService, signalBus);

    public void Test1() => _inventoryService.AddItemsToInventory(ItemConfig.Id, TestAmount);

    public void Test2() => _inventoryService.RemoveItemsFromInventory(ItemConfig.Id, TestAmount);

    protected override void OnEnable()
    {
        _signalBus.Subscribe<UpdateInventorySignal>(OnInventoryUpdated);
        // Signals sent while this was disabled were missed, so the number is read anew, without
        // animation.
        RefreshImmediate();
    }

    protected override void OnDisable() => _signalBus.Unsubscribe<UpdateInventorySignal>(OnInventoryUpdated);

    private void RefreshImmediate()
    {
        _currentValue = _inventoryService.GetItemQuantity(ItemConfig.Id);
        Icon.Sprite = ItemConfig.Icon;
        Count.Value = NumberFormatter.Format(_currentValue);
    }

    private void OnInventoryUpdated(UpdateInventorySignal signal)
    {
        // The signal is sent for other items too, and those must not touch this counter.
        if (signal.ItemId != ItemConfig.Id)
            return;

        Count.TweenNumber(_currentValue, signal.NewValue, AnimDuration);
        // A change from 5 to 8 flashes in the gain colour, one from 8 to 5 in the spend colour.
        // With 0.5 seconds, the flash takes 0.25 there and 0.25 back.
        Count.Flash(_currentValue < signal.NewValue ? GainColor : SpendColor, AnimDuration);
        Count.Punch(AnimDuration);
        // Stored last, because the count and the colour above both need the old number.
        _currentValue = signal.NewValue;
    }
}
