/*
 * Keeps inventory slots by their position in the list; the log summary counts one without an
 * ItemId as unfilled.
 */
namespace Game.Scripts.Infrastructure.Service;

public sealed class InventoryData
{
    public List<InventorySlotData> Slots { get; set; } = [];

    public int Size { get; set; }
}

public sealed class InventorySlotData
{
    public string? ItemId { get; set; }

    public int Amount { get; set; }
}
