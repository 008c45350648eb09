/*
 * Holds authoring values for one slot, with SlotType telling its kind.
 */
namespace Game.Scripts.Entities.Plant.Data;

public sealed class SlotSpawnMarker : Component
{
    public SlotType Type { get; init; }

    public bool Empty { get; init; }

    public string ItemId { get; init; } = "";

    public bool Unlocked { get; init; }
}
