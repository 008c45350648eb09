namespace Game.Scripts.Infrastructure.Service;

/// <summary>The configuration assets that take remote values.</summary>
public sealed class RemoteRegistry
{
    public List<object> Updatables { get; init; } = [];
}
