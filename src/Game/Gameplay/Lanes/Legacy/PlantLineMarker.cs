namespace Game.Scripts.Entities.Plant.Data;

// What a level's author can note down about lanes and slots. These are data only; the running game reads none of them.

public enum SlotType
{
    Unknown,
    Plant,
    Skirmbo,
}

public sealed class PlantLineMarker : Component
{
    public bool Unlocked { get; init; }

    public List<PlantSlotMarker> Slots { get; init; } = [];
}

public sealed record PlantLineData(string UniqueId, bool Unlocked, List<PlantSlotData> PlantSlots);

public sealed record PlantSlotData
{
    public PlantSlotData(string id, bool unlocked, bool empty, string plantId, Vector3 position) =>
        (Id, Unlocked, Empty, PlantId, Position) = (id, unlocked, empty, plantId, new Vector3Serialized(position));

    public string Id { get; }

    public bool Empty { get; }

    public string PlantId { get; }

    public Vector3Serialized Position { get; }

    public bool Unlocked { get; }
}
