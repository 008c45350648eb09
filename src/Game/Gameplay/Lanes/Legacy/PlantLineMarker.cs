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

public sealed class PlantSlotMarker : Component
{
    public bool Empty { get; init; }

    public bool Unlocked { get; init; }

    public string PlantId { get; init; } = "";
}

public sealed class SlotSpawnMarker : Component
{
    public SlotType Type { get; init; }

    public bool Empty { get; init; }

    public string ItemId { get; init; } = "";

    public bool Unlocked { get; init; }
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
