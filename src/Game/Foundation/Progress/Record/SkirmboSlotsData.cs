using System.Text.Json.Serialization;

namespace Game.Scripts.Infrastructure.Service;

public sealed class SkirmboSlotsData
{
    public List<SkirmboSlotData> SkirmboSlots { get; set; } = [];
}

public sealed class SkirmboSlotData
{
    public SkirmboSlotData(string id, bool unlocked, bool empty, string skirmboId, Vector3 position) =>
        (Id, Unlocked, Empty, SkirmboId, Position) = (id, unlocked, empty, skirmboId, new Vector3Serialized(position));

    [JsonConstructor]
    private SkirmboSlotData()
    {
    }

    public string? Id { get; set; }

    public bool Unlocked { get; set; }

    public bool Empty { get; set; }

    public string? SkirmboId { get; set; }

    /// <summary>A stored null reads as the origin, as a missing position does, so that the record is written whole.</summary>
    public Vector3Serialized Position { get; set => field = value ?? new(Vector3.Zero); } = new(Vector3.Zero);
}
