/*
 * Holds one line's unlock state; the JSON reader matches constructor parameters to properties by
 * name.
 */
namespace Game.Scripts.Infrastructure.Service;

public sealed class PlantLineData(string id, bool unlocked)
{
    public string Id { get; set; } = id;

    public bool Unlocked { get; set; } = unlocked;
}
