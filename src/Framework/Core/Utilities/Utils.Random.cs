/*
 * Picks random elements and shuffles lists, with Rng as the source of chance. The picks that take
 * a predicate or selector start at a random place and go round once, so they end even when nothing
 * fits. Both Shuffle overloads leave the work to ShuffleThis, which reorders in place.
 */
namespace QOR;

public static partial class Utils
{
    public static bool RandomBool() => Rng.Value() > 0.5f;

    public static T GetRandomEnum<T>() where T : struct, Enum => Enum.GetValues<T>().GetRandomElement();

    public static T GetRandomElement<T>(this IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    /// <inheritdoc cref="GetRandomIndex"/>
    public static T GetRandomElement<T>(this IReadOnlyList<T>? list, Predicate<T> predicate)
    {
        // GetRandomIndex throws for a null or empty list, so the list is not null below.
        var index = list.GetRandomIndex(predicate);
        return list![index];
    }

    /// <summary>The first that passes, going round from a random place; when none does, the one at that place.</summary>
    public static int GetRandomIndex<T>(this IReadOnlyList<T>? list, Predicate<T> predicate)
    {
        if (list is not { Count: > 0 })
            throw new ArgumentException("Get Random Element from empty list");

        var start = Rng.Range(0, list.Count);
        for (var step = 0; step < list.Count; step++)
        {
            // With four elements and a start of 3, the order is 3, 0, 1, 2.
            var index = (start + step) % list.Count;
            if (predicate(list[index]))
                return index;
        }

        return start;
    }

    /// <summary>The first result that is not empty, going round the children from a random one.</summary>
    public static T? GetRandomElement<T>(this Transform container, Func<Transform, T?> selector)
    {
        var count = container.ChildCount;
        var start = Rng.Range(0, count);
        for (var step = 0; step < count; step++)
        {
            var result = selector(container.Children[(start + step) % count]);
            // The type's default counts as empty, so a selector that returns int has its zeros
            // skipped.
            if (!EqualityComparer<T>.Default.Equals(result, default))
                return result;
        }

        return default;
    }

    public static void ShuffleThis<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            // The range includes i itself, so an element may stay where it is.
            var j = Rng.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static List<T> Shuffle<T>(this List<T> list, bool create_copy = true)
    {
        // Without a copy, the caller's own list is reordered and returned.
        var shuffled = create_copy ? list.CopyList() : list;
        shuffled.ShuffleThis();
        return shuffled;
    }

    public static T[] Shuffle<T>(this T[] array, bool create_copy = true)
    {
        var shuffled = create_copy ? array.CopyArray() : array;
        shuffled.ShuffleThis();
        return shuffled;
    }
}
