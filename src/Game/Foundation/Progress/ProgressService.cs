namespace Game.Scripts.Infrastructure.Service;

/// <summary>Holds the one live record, which its owners edit in place.</summary>
public interface IPlayerProgressService : IService
{
    PlayerProgress Progress { get; set; }
}

public sealed class ProgressService : IPlayerProgressService
{
    public PlayerProgress Progress { get; set; } = new();
}
