using Game.Scripts.Combat;

namespace Game.Scripts.Lanes;

/// <summary>The creatures that have been registered for each lane.</summary>
public interface ILineEnemyProvider
{
    /// <summary>The creature must carry a <see cref="Health"/>.</summary>
    void Register(string lineId, SceneObject enemie);

    /// <summary>Forgets the creatures that no longer exist.</summary>
    void Unregister();

    event Action<string, SceneObject>? EnemyEnteredToLine;
}

public sealed class LineEnemyProvider : ILineEnemyProvider
{
    private readonly Dictionary<string, List<SceneObject>> _enemiesByLine = [];

    public event Action<string, SceneObject>? EnemyEnteredToLine;

    public void Register(string lineId, SceneObject enemie)
    {
        enemie.Require<Health>().OnDeath += Unregister;
        _enemiesByLine.TryAdd(lineId, []);
        _enemiesByLine[lineId].Add(enemie);
        EnemyEnteredToLine?.Invoke(lineId, enemie);
    }

    public void Unregister()
    {
        foreach (var enemies in _enemiesByLine.Values)
            enemies.RemoveAll(enemy => enemy.IsDestroyed);
    }
}
