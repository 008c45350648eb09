namespace Engine;

/// <summary>Loads assets from the running game's <see cref="ResourceCatalog"/>.</summary>
public static class Resources
{
    private static ResourceCatalog Catalog => GameHost.Current.Definition.Resources;

    /// <summary>The asset at a path; none when there is none or it is no <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (Catalog.Find<T>(path) is not { } entry)
            return null;

        var loaded = PerGame<Cache>.Value;
        if (!loaded.TryGetValue(entry, out var asset))
            loaded[entry] = asset = entry.Load();
        return (T)asset;
    }

    /// <summary>As <see cref="Load{T}"/>, but the answer comes in the next frame.</summary>
    public static async Task<T?> LoadAsync<T>(string path) where T : class
    {
        await Wait.NextFrame;
        return Load<T>(path);
    }

    /// <summary>Every <typeparamref name="T"/> in a folder and the folders below it, in the order listed.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        var paths = Catalog.Paths.Where(path => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));
        return [.. paths.Select(Load<T>).OfType<T>()];
    }

    /// <summary>The paths of the assets that are <typeparamref name="T"/>, in the order listed, without loading them.</summary>
    public static IEnumerable<string> PathsOf<T>() where T : class =>
        Catalog.Paths.Where(path => Catalog.Find<T>(path) is not null);

    internal static void LoadEssentials()
    {
        foreach (var path in Catalog.EssentialPaths)
            Load<object>(path);
    }

    private sealed class Cache : Dictionary<ResourceCatalog.Entry, object>;
}
