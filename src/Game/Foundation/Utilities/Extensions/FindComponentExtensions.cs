/*
 * Collects transforms and components around an object or across the loaded scenes, and logs when a
 * component search comes up empty. The list searches then return an empty list, while
 * TakeThisComponent gives null. ValidateComponent builds on the latter to repair a reference and,
 * if asked, to add the component.
 */
namespace Game.Scripts.Infrastructure;

/// <summary>Searches of the scene that tell the developer, in the log, what they did not find.</summary>
public static class FindComponentExtensions
{
    /// <summary>
    /// Compares the direct parent only, so a grandchild gives false.
    /// </summary>
    public static bool HasChild(this Transform parent, Transform child) => child.Parent == parent;

    public static int ChildOneLevelCount(this Transform parent) => parent.ChildCount;

    public static List<Transform> GetChildren(this Transform parent) => [.. parent.Children];

    /// <summary>Every descendant, depth first.</summary>
    public static List<Transform> GetAllChildren(this Transform parent) =>
        parent.SceneObject.GetAllInChildren<Transform>(includeInactive: true)[1..];

    public static void TakeThisComponent<T>(this Transform transform, out T? takeComponent) where T : Component
    {
        takeComponent = transform.Get<T>();
        if (takeComponent is null)
            Log.Warning($"<color=red>Объект <b>{transform.SceneObject.Name}</b> не содержит компонент {Green<T>()}.</color>");
    }

    /// <param name="findInMain">Whether to look on the object itself too, last of all.</param>
    /// <param name="multiple">Whether to look deeper than the direct children.</param>
    public static List<T> FindAllComponentsInChildren<T>(this Transform transform, bool findInMain, bool multiple)
        where T : Component
    {
        // Both calls give a new list, so adding the object itself below does not touch the
        // hierarchy.
        var places = multiple ? transform.GetAllChildren() : transform.GetChildren();
        // Having no children does not end the search: with findInMain the object itself can still
        // give a result.
        if (places.Count == 0)
            Log.Info("<color=red>В объекте нет вложенных объектов!!</color>");
        if (findInMain)
            places.Add(transform);

        // Each place gives at most one component, and OfType drops the nulls from places without
        // one.
        List<T> found = [.. places.Select(place => place.Get<T>()).OfType<T>()];
        if (found.Count == 0)
            Log.Info($"<color=red>Елементов типа({Green<T>()}) не найдено!!</color>");
        return found;
    }

    /// <summary>
    /// Puts a new list into the caller's variable instead of filling the old one, whose contents
    /// stay as they were.
    /// </summary>
    public static void FindAllComponentsInChildren<T>(
        this Transform transform, ref List<T> findComponents, bool findInMain, bool multiple) where T : Component =>
        findComponents = transform.FindAllComponentsInChildren<T>(findInMain, multiple);

    /// <summary>Looks through all loaded scenes, inactive objects included.</summary>
    public static List<T> FindComponents<T>() where T : Component
    {
        var found = Stage.FindAll<T>(includeInactive: true);
        if (found.Count == 0)
            Log.Warning($"<color=red>Компоненты типа {Green<T>()} не найдены в сцене.</color>");
        return found;
    }

    /// <summary>Makes sure that a reference names a component of this very object.</summary>
    public static void ValidateComponent<T>(this Component thisTransform, ref T? component, bool createIfNull)
        where T : Component, new()
    {
        var owner = thisTransform.SceneObject;
        // A component of another object counts as missing: the reference is swapped for this
        // object's own, or becomes null when it has none.
        if (!component.Exists() || component.SceneObject != owner)
            owner.Transform.TakeThisComponent(out component);
        // With createIfNull off, the reference can still be null on return.
        if (component is not null || !createIfNull)
            return;

        component = owner.Add<T>();
        Log.Info($"<color=red>В объекте - ({owner.Name}), нет компонента({Green<T>()}) и он автоматически был создан!!</color>");
    }

    /// <summary>
    /// Logs a single error however many references are missing, without saying which, and lets the
    /// caller go on.
    /// </summary>
    public static void ValidateForNull(this Component coponent, params IDestructible?[] objects)
    {
        if (objects.Any(reference => !reference.Exists()))
            Log.Error($"Component have unassigned references! {coponent}");
    }

    private static string Green<T>() => $"<color=green>{typeof(T).Name}</color>";
}
