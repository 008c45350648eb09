/*
 * Holds one bed's authoring values, which PlantLineMarker gathers in its Slots.
 */
namespace Game.Scripts.Entities.Plant.Data;

public sealed class PlantSlotMarker : Component
{
    public bool Empty { get; init; }

    public bool Unlocked { get; init; }

    public string PlantId { get; init; } = "";
}
