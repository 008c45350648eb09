namespace Game.Scripts.Extensions;

/// <summary>In a namespace of their own, since some share a name with the runtime's and the framework's.</summary>
public static class EnumerableExtensions
{
    /// <summary>The element after <paramref name="current"/>; the first one when that is the last, or is not there.</summary>
    public static T GetNextOrFirst<T>(this IEnumerable<T> source, T current)
    {
        var list = source as IList<T> ?? [.. source];
        return list[(list.IndexOf(current) + 1) % list.Count];
    }

    /// <summary>Moves the index on, going round at the end, and gives the element there.</summary>
    public static T GetNext<T>(this IEnumerable<T> source, ref int index)
    {
        var array = source as T[] ?? [.. source];
        if (++index == array.Length)
            index = 0;
        return array[index];
    }

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action) =>
        sequence.ForEach((element, _) => action(element));

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T, int> action)
    {
        foreach (var (index, element) in sequence.Index())
            action(element, index);
    }

    public static IEnumerable<T> TakeLast<T>(IEnumerable<T> source, int number) => source.TakeLast(number);

    /// <summary>The component on the object of each hit, leaving out those that have none.</summary>
    public static IEnumerable<T> CastToComponent<T>(this IEnumerable<RayHit> hits) where T : class =>
        hits.Select(hit => hit.Collider.Get<T>()).OfType<T>();

    /// <summary>The order is drawn anew at each enumeration.</summary>
    public static IEnumerable<T> Randomize<T>(this IEnumerable<T> enumerable) => enumerable.OrderBy(_ => Rng.NewGuid());

    /// <summary>An empty sequence gives the default value.</summary>
    public static T? GetRandomElement<T>(this IEnumerable<T> enumerable) => enumerable.Randomize().FirstOrDefault();
}
