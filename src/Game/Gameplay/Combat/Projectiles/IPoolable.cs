namespace Game.Scripts.Combat;

/// <summary>A scene object that is used again and again instead of being destroyed.</summary>
public interface IPoolable : IDestructible
{
    /// <summary>Raised when the object is done and wants to go back to its pool.</summary>
    event Action<IPoolable>? OnReleaseRequested;

    void OnSpawned();

    void OnReleased();
}
