namespace QOR;

/// <summary>Values by key that last as long as the game runs, for handing something from one scene to the next.</summary>
public static class BufferManager
{
    private static Table buffer => PerGame<Table>.Value;

    public static void SetVar(object key, object? value) => buffer[key] = value;

    /// <summary>The value under the key if it is a <typeparamref name="T"/>, else <paramref name="defVar"/>.</summary>
    public static T? GetVar<T>(object key, T? defVar = default) => buffer.GetValueOrDefault(key) is T value ? value : defVar;

    public static void RemoveVar(object key) => buffer.Remove(key);

    private sealed class Table : Dictionary<object, object?>;
}
