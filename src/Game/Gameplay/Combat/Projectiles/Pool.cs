namespace Game.Scripts.Combat;

/// <summary>Keeps released objects, and hands out the one released last.</summary>
public abstract class Pool<T> where T : IPoolable
{
    private readonly Stack<T> _pool = new();
    private readonly Action<IPoolable> _release;

    protected Pool() => _release = Release;

    public bool HasFree()
    {
        // A pool outlives the scene in which its objects were made.
        while (_pool.TryPeek(out var top) && top.IsDestroyed)
            _pool.Pop();
        return _pool.Count > 0;
    }

    public T Get()
    {
        var item = _pool.Pop();
        Add(item);
        return item;
    }

    /// <summary>Adopts an object that is in use; it comes here when it asks to be released.</summary>
    public void Add(T item)
    {
        item.OnReleaseRequested += _release;
        item.OnSpawned();
    }

    public void Return(T item)
    {
        item.OnReleaseRequested -= _release;
        item.OnReleased();
        _pool.Push(item);
    }

    private void Release(IPoolable poolable)
    {
        if (poolable is T item)
            Return(item);
    }
}

public sealed class ProjectilePool : Pool<Projectile>;

public sealed class ParticlePool : Pool<IPoolable>;
