namespace Engine;

/// <summary>A loaded scene: the objects that come and go together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The <see cref="Time.Scaled"/> at which it was loaded.</summary>
    public double LoadedAt { get; internal init; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Every <typeparamref name="T"/> in the scene, root by root and depth first.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots)
        {
            if (includeInactive || root.IsActiveSelf)
                root.Collect(found, includeInactive);
        }

        return found;
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    // While a scene is built, the root to go is nearly always the newest.
    internal void RemoveRoot(SceneObject root) => _roots.RemoveAt(_roots.LastIndexOf(root));

    internal void DestroyObjects()
    {
        while (_roots.Count > 0)
            _roots[0].DestroyNow();
    }
}

/// <summary>A scene that can be loaded. Every object that <paramref name="Build"/> makes belongs to it.</summary>
public sealed record SceneDefinition(string Name, Action Build);
