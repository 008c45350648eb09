namespace Engine;

/// <summary>The assets that a game can load by path. Paths use "/" and are compared ignoring case.</summary>
public sealed class ResourceCatalog
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.OrdinalIgnoreCase);

    public ResourceCatalog()
    {
    }

    /// <summary>A catalogue that starts with another's entries, to add to or override.</summary>
    public ResourceCatalog(ResourceCatalog other) => _entries = new(other._entries, StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Paths => _entries.Keys;

    internal IEnumerable<string> EssentialPaths => Paths.Where(path => _entries[path].IsEssential);

    /// <summary>Lists an asset that is loaded on first use, once for each running game, which may therefore change it.</summary>
    public ResourceCatalog Add<T>(string path, Func<T> load) where T : class
    {
        _entries[path] = new Entry(typeof(T), load);
        return this;
    }

    /// <summary>
    /// Lists an asset that the game cannot do without: it is loaded first of all, and a failure stops the start.
    /// </summary>
    public ResourceCatalog AddEssential<T>(string path, Func<T> load) where T : class
    {
        _entries[path] = new Entry(typeof(T), load, IsEssential: true);
        return this;
    }

    public ResourceCatalog Add(string path, Template template)
    {
        _entries[path] = new Entry(template.GetType(), () => template);
        return this;
    }

    public ResourceCatalog Remove(string path)
    {
        _entries.Remove(path);
        return this;
    }

    internal Entry? Find<T>(string path) =>
        _entries.GetValueOrDefault(path) is { } entry && entry.Type.IsAssignableTo(typeof(T)) ? entry : null;

    internal sealed record Entry(Type Type, Func<object> Load, bool IsEssential = false);
}
