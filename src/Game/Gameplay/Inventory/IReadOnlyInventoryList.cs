namespace Game.Scripts.Inventory;

public interface IReadOnlyInventoryList : IReadOnlyInventory
{
    event Action<int>? SizeChanged;

    event Action? ItemsSwitched;

    int Size { get; }

    /// <summary>The slot at an index, or none. Unlike <see cref="GetSlots"/>, this allocates nothing.</summary>
    IReadOnlyInventorySlot? SlotAt(int index);

    IReadOnlyInventorySlot[] GetSlots();
}
