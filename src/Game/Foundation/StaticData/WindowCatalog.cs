using Game.Scripts.UI;

namespace Game.Scripts.Infrastructure.Service;

public static class WindowCatalog
{
    /// <summary>
    /// Lists a window's template under a path made from its type: the factory finds a window by its type, so a new
    /// window needs no path of its own.
    /// </summary>
    public static ResourceCatalog AddWindow<T>(this ResourceCatalog catalog, Func<T> build) where T : BaseWindow =>
        catalog.Add($"Prefabs/UI/{typeof(T).Name}", new Template<T>(build));
}
