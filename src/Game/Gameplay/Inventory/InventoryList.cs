/*
 * Keeps items in slots on top of the saved progress. The constructor wraps each saved record in an
 * InventorySlot, and from then on _slots and Data.Slots run in parallel, so whatever adds or drops
 * an entry in one must do so at the same index in the other. Additions end in Fill, which places
 * what one slot can take and hands back the rest for the next slot. Removals and exchanges end in
 * RemoveEmptySlots, which can shift later indices, so a slot index may name another slot
 * afterwards.
 */
namespace Game.Scripts.Inventory;

/// <summary>
/// The model over the saved slots. The first six, the hotbar, always exist; the others only while they hold something.
/// A refused operation logs an error and changes nothing.
/// </summary>
public sealed class InventoryList : IReadOnlyInventoryList
{
    public const int INITIAL_SIZE = 6;
    public const int MIN_SIZE = 6;

    /// <summary>
    /// A marker, not a quantity: Fill turns it into int.MaxValue before it works out the room.
    /// </summary>
    private const int Unlimited = -1;

    private readonly IPlayerProgressService _progressService;
    private readonly IStaticDataService _staticDataService;
    private readonly List<InventorySlot> _slots;

    public InventoryList(IPlayerProgressService progressService, IStaticDataService staticDataService)
    {
        _progressService = progressService;
        _staticDataService = staticDataService;

        if (Data.Slots is null or [])
            Data.Slots = [.. Enumerable.Range(0, INITIAL_SIZE).Select(_ => new InventorySlotData())];
        Data.Size = Data.Slots.Count;
        _slots = Data.Slots.ConvertAll(slot => new InventorySlot(slot));
        // Pads a short save: with four saved records, two empty ones are added to the progress and
        // to the views.
        while (Size < MIN_SIZE)
            AddNewSlot();
    }

    public event Action<string, int>? ItemsAdded;

    public event Action<string, int>? ItemsRemoved;

    public event Action? ItemsSwitched;

    public event Action<int>? SizeChanged;

    public int Size => _slots.Count;

    /// <summary>
    /// Read through the service each time, while _slots keeps the records found at construction.
    /// The two agree only as long as the progress holds the same slot list.
    /// </summary>
    private InventoryData Data => _progressService.Progress.InventoryData;

    public IReadOnlyInventorySlot? SlotAt(int index) => IsSlot(index) ? _slots[index] : null;

    public IReadOnlyInventorySlot[] GetSlots() => [.. _slots];

    public int GetAmount(string itemId)
    {
        // Summed as a long because two large stacks can exceed an int; the result then stops at
        // int.MaxValue.
        var total = 0L;
        foreach (var slot in _slots)
            total += slot.ItemId == itemId ? slot.Amount : 0;
        return int.CreateSaturating(total);
    }

    public bool Has(string itemId, int amount) => GetAmount(itemId) >= amount;

    /// <summary>Tops up stacks first, then fills empty slots, then appends new ones.</summary>
    public void Add(string itemId, int amount) => AddFrom(0, itemId, amount);

    /// <summary>Adds to one slot; what does not fit there goes anywhere.</summary>
    public void Add(int slotIndex, string itemId, int amount)
    {
        if (!CheckIndex(slotIndex) || amount < 1)
            return;

        var slot = _slots[slotIndex];
        if (!slot.IsEmpty && slot.ItemId != itemId)
        {
            Log.Error($"Slot {slotIndex} already contains different item: {slot.ItemId}");
            return;
        }

        var excess = Fill(slot, itemId, amount);
        // The nested call raises ItemsAdded for the excess, so the call below reports only what
        // landed here. Three of an item that does not stack, added to an empty slot, give one
        // event for 2 and then one for 1.
        if (excess > 0)
            Add(itemId, excess);
        if (excess < amount)
            ItemsAdded?.Invoke(itemId, amount - excess);
    }

    public void AddFrom(int startIndex, string itemId, int amount)
    {
        if (startIndex < 0)
        {
            Log.Error($"Invalid start index: {startIndex}");
            return;
        }

        if (amount < 1)
            return;

        startIndex = Math.Min(startIndex, Size);
        var left = AddToSlotWithSameItemsFrom(startIndex, itemId, amount);
        // Each round tries the empty slots from startIndex on and appends one more if something is
        // left. A new slot takes at least one item, so the loop ends: three unstackable items with
        // no free slot append three slots.
        while ((left = AddToAvailableSlotsFrom(startIndex, itemId, left)) > 0)
            AddNewSlot();
        ItemsAdded?.Invoke(itemId, amount);
    }

    /// <summary>Takes from the highest slots first, so the backpack is used up before the hotbar.</summary>
    public void Remove(string itemId, int amount)
    {
        if (!Has(itemId, amount))
        {
            Log.Error($"Cannot remove item {itemId} x{amount} - not enough items in inventory");
            return;
        }

        var left = amount;
        for (var i = Size - 1; i >= 0 && left > 0; i--)
        {
            // The nested Remove can drop slots and runs listeners, so the index is tested again.
            // Going downwards, dropping the slot just emptied shifts only indices already visited.
            if (!IsSlot(i) || _slots[i].ItemId != itemId)
                continue;
            var share = Math.Min(left, _slots[i].Amount);
            Remove(i, itemId, share);
            left -= share;
        }

        RemoveEmptySlots();
        ItemsRemoved?.Invoke(itemId, amount);
    }

    public void Remove(int slotIndex, string itemId, int amount)
    {
        if (!CheckIndex(slotIndex))
            return;

        var slot = _slots[slotIndex];
        if (slot.IsEmpty || slot.ItemId != itemId)
        {
            Log.Error($"Cannot remove {itemId} from slot {slotIndex}");
            return;
        }

        if (slot.Amount < amount)
        {
            Log.Error($"Not enough items in slot {slotIndex}. Has: {slot.Amount}, trying to remove: {amount}");
            return;
        }

        slot.Amount -= amount;
        // IsEmpty needs both a zero amount and no item id. With the id left in place, the slot
        // would stay reserved for this item and would not be dropped.
        if (slot.Amount == 0)
            slot.ItemId = null;
        RemoveEmptySlots();
        ItemsRemoved?.Invoke(itemId, amount);
    }

    public void SwitchSlots(int slotIndexA, int slotIndexB)
    {
        if (!IsSlot(slotIndexA) || !IsSlot(slotIndexB))
        {
            Log.Error("Invalid slot indices for switch");
            return;
        }

        // Contents are exchanged, not the slot objects, so listeners on a slot stay tied to its
        // position. Equal items are not merged.
        var (a, b) = (_slots[slotIndexA], _slots[slotIndexB]);
        (a.ItemId, a.Amount, b.ItemId, b.Amount) = (b.ItemId, b.Amount, a.ItemId, a.Amount);
        RemoveEmptySlots();
        ItemsSwitched?.Invoke();
    }

    private bool IsSlot(int index) => index >= 0 && index < Size;

    private bool CheckIndex(int index)
    {
        if (!IsSlot(index))
            Log.Error($"Invalid slot index: {index}");
        return IsSlot(index);
    }

    /// <summary>
    /// An item without a configuration counts as unlimited, as only an explicit false limits it to
    /// one.
    /// </summary>
    private int GetItemSlotCapacity(string itemId) =>
        _staticDataService.Data.ItemsDatabase.GetItemConfig(itemId) is { StackInInventory: false } ? 1 : Unlimited;

    private int AddToSlotWithSameItemsFrom(int startIndex, string itemId, int amount) =>
        FillEach(startIndex, slot => slot.ItemId == itemId, itemId, amount);

    private int AddToAvailableSlotsFrom(int startIndex, string itemId, int amount) =>
        FillEach(startIndex, slot => slot.IsEmpty, itemId, amount);

    private int FillEach(int startIndex, Predicate<InventorySlot> suits, string itemId, int amount)
    {
        for (var i = startIndex; i < Size && amount > 0; i++)
        {
            if (suits(_slots[i]))
                amount = Fill(_slots[i], itemId, amount);
        }

        return amount;
    }

    /// <summary>Puts in what fits and returns the rest.</summary>
    private int Fill(InventorySlot slot, string itemId, int amount)
    {
        var capacity = GetItemSlotCapacity(itemId);
        // Room is negative when a slot already holds more than its capacity, as with 5 of an
        // unstackable item: 1 - 5 = -4, clamped to 0, so nothing is placed. The amount must not be
        // negative, or Clamp throws.
        var room = (capacity == Unlimited ? int.MaxValue : capacity) - slot.Amount;
        var placed = Math.Clamp(room, 0, amount);
        slot.ItemId = itemId;
        slot.Amount += placed;
        return amount - placed;
    }

    private void AddNewSlot()
    {
        var record = new InventorySlotData();
        Data.Slots.Add(record);
        _slots.Add(new InventorySlot(record));
        AnnounceSize();
    }

    private void RemoveEmptySlots()
    {
        // Runs backwards so that a removal does not shift slots still to be checked, and stops at
        // MIN_SIZE to spare the hotbar.
        for (var i = Size - 1; i >= MIN_SIZE; i--)
        {
            if (!_slots[i].IsEmpty)
                continue;
            _slots.RemoveAt(i);
            Data.Slots.RemoveAt(i);
        }

        // Data.Size still holds the last announced size, so dropping several slots raises a single
        // event: from 9 slots to 7, listeners hear only 7.
        if (Data.Size != Size)
            AnnounceSize();
    }

    private void AnnounceSize()
    {
        Data.Size = Size;
        SizeChanged?.Invoke(Size);
    }
}
