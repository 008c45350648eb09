/*
 * Carries the prices of the skrimbo slots from a remote document, and decides in Validate whether
 * that document may be stored and applied.
 */
using static Game.Scripts.Infrastructure.Service.DocumentCheck;

namespace Game.Scripts.Infrastructure.Service;

public sealed class RemoteSkrimboSlotsWrapper : IRemoteDocument
{
    public string ConfigName { get; set; } = "";

    public List<RemoteSkrimboSlotData> Slots { get; set; } = [];

    /// <summary>
    /// The checks stop at the first that fails. The list pattern is false for null as well as for
    /// an empty list, so All runs only on a list with entries.
    /// </summary>
    public bool Validate() =>
        RequireText(ConfigName, "SkrimboSlots ConfigName is empty")
        && Require(Slots is [_, ..], $"Invalid Slots list in config '{ConfigName}'")
        && Slots.All(slot =>
            RequireText(slot.Id, $"Slot with empty Id in config '{ConfigName}'")
            && WarnIf(slot.Price < 0, $"Slot '{slot.Id}' has negative price"));
}

public sealed class RemoteSkrimboSlotData
{
    public string Id { get; set; } = "";

    public int Price { get; set; }
}
