using System.Collections;

namespace QOR;

public static partial class Utils
{
    /// <summary>Adds the member's name, as when a set of scene names is filled from scene ids.</summary>
    public static void Add(this ISet<string> set, Enum enumValue) => set.Add(enumValue.ToString());

    public static T[] CopyArray<T>(this T[] array) => [.. array];

    public static List<T> CopyList<T>(this IEnumerable<T> collection) => [.. collection];

    public static T[] CopyAndAddToEnd<T>(this T[]? array, T element) => [.. array ?? [], element];

    /// <summary>An index outside the array gives a plain copy.</summary>
    public static T[] CopyAndRemoveAt<T>(this T[] array, int index) => [.. array.Where((_, position) => position != index)];

    public static string ConvertToString<T>(this IReadOnlyList<T> list) => $"Length = {list.Count}\n{EnumerableToString(list)}";

    public static string ConvertToString<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary) =>
        $"Length = {dictionary.Count}\n{string.Concat(dictionary.Select(pair => $"{pair.Key}:\t{pair.Value}\n"))}";

    public static string EnumerableToString(this IEnumerable collection) =>
        string.Concat(collection.Cast<object?>().Select((element, index) => $"{index}:\t{element}\n"));
}
