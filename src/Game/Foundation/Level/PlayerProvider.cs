namespace Game.Scripts.Infrastructure.Service;

/// <summary>The player's transform, for everything that follows the player.</summary>
public interface IPlayerProvider
{
    event Action? Spawned;

    /// <summary>None before the character has been made, and once it has gone with its scene.</summary>
    Transform? Player { get; }

    void Register(Transform player);
}

public sealed class PlayerProvider : IPlayerProvider
{
    public event Action? Spawned;

    public Transform? Player { get => field.Exists() ? field : null; private set; }

    public void Register(Transform player)
    {
        Player = player;
        Spawned?.Invoke();
    }
}
