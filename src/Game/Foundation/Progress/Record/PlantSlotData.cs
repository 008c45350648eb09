/*
 * Holds the saved state of one plant slot, which the log summary counts as filled by its PlantId,
 * whatever Empty says.
 */
namespace Game.Scripts.Infrastructure.Service;

public sealed class PlantSlotData
{
    public string? Id { get; set; }

    /// <summary>Never filled, but part of the format.</summary>
    public Vector3Serialized? Position { get; set; }

    public bool Empty { get; set; }

    public string? PlantId { get; set; }

    public float GrowTimeLeft { get; set; }

    public bool Unlocked { get; set; }
}
