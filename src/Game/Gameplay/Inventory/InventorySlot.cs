/*
 * Wraps one saved slot record so that reads and writes go straight to it and listeners hear of
 * real changes only. Each setter ignores an equal value and stores a new one before raising its
 * event.
 */
namespace Game.Scripts.Inventory;

public interface IReadOnlyInventorySlot
{
    event Action<string?>? ItemIdChanged;

    event Action<int>? ItemAmountChanged;

    string? ItemId { get; }

    int Amount { get; }

    bool IsEmpty { get; }
}

/// <summary>The live view of one saved slot: every change is at once a change of the progress.</summary>
public sealed class InventorySlot(InventorySlotData data) : IReadOnlyInventorySlot
{
    public event Action<string?>? ItemIdChanged;

    public event Action<int>? ItemAmountChanged;

    public string? ItemId
    {
        get => data.ItemId;
        set
        {
            if (data.ItemId == value)
                return;
            data.ItemId = value;
            ItemIdChanged?.Invoke(value);
        }
    }

    public int Amount
    {
        get => data.Amount;
        set
        {
            if (data.Amount == value)
                return;
            data.Amount = value;
            ItemAmountChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Both parts must be clear: an item id with amount 0 still occupies the slot.
    /// </summary>
    public bool IsEmpty => Amount == 0 && string.IsNullOrEmpty(ItemId);
}
