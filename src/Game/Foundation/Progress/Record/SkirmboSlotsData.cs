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

    public Vector3Serialized Position { get; set; } = new(Vector3.Zero);
}
