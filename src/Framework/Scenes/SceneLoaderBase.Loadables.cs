using System.Collections;

namespace QOR;

public abstract partial class SceneLoaderBase
{
    /// <summary>Has the next transition finish the loadable before its scene is loaded.</summary>
    public static void AddLoadable(ILoadable? loadable)
    {
        if (loadable is { isDone: false })
            My.Loadables.Add(loadable);
    }

    public static void RemoveLoadable(ILoadable? loadable)
    {
        if (loadable is { isDone: false })
            RemoveLoadable(loadable.identifier);
    }

    /// <summary>Disposes and removes every loadable of that identifier.</summary>
    public static void RemoveLoadable(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
            return;

        foreach (var loadable in My.Loadables.FindAll(entry => entry.identifier == identifier))
        {
            Try("Loadable", loadable.Dispose);
            My.Loadables.Remove(loadable);
        }
    }

    public static T? FindLoadable<T>() where T : ILoadable => My.Loadables.OfType<T>().FirstOrDefault();

    /// <summary>Whether any loadable is unfinished. When none is, the finished ones are forgotten.</summary>
    public static bool IsResourcesAreWaiting()
    {
        if (My.Loadables.Exists(static loadable => !loadable.isDone))
            return true;
        My.Loadables.Clear();
        return false;
    }

    /// <summary>The routine that finishes the waiting loadables; none when there are none.</summary>
    public static IEnumerator? LoadResourcesAction()
    {
        if (IsResourcesAreWaiting())
            return new LoadResources(My.Loadables).Run();
        QORDebug.SceneLoader.Log("Not found waiting respurces for target scene");
        return null;
    }

    /// <summary>Calls someone else's code; its failure is logged under the label, in the loader's category.</summary>
    internal static void Try(string label, Action? action) => CatchedException.Try(QORDebug.SceneLoader.GetTag() + label, action);
}
