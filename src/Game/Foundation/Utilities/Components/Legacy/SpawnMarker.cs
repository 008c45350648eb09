namespace Game.Scripts.Infrastructure;

/// <summary>Marks the place in a scene where something is to appear.</summary>
public sealed class SpawnMarker : Component
{
    public PointType PointType { get; init; }
}
