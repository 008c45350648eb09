/*
 * Wraps an engine operation so that a scene transition can wait for it or a callback can follow
 * it. The object serves as its own routine: MoveNext asks isDone, and a null Current makes the
 * runner wait and ask again.
 */
using System.Collections;
using System.Globalization;

namespace QOR;

/// <summary>An operation of the engine as a loadable. Without an operation it is finished from the start.</summary>
public sealed class LoadableAsyncOperation(SceneOperation? operation) : ILoadable, IEnumerator
{
    private bool _disposed;

    public string identifier { get; } = operation?.GetHashCode().ToString(CultureInfo.InvariantCulture) ?? "";

    public bool isDone => _disposed || operation is not { IsDone: false };

    public float progress => operation?.Progress ?? 1f;

    public object? Current => null;

    public string? GetProgressBytesString() => null;

    public LoadableAsyncOperation LoadForNextScene()
    {
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public LoadableAsyncOperation OnComplete(Action<SceneOperation?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        // When already done, the callback runs before this method returns.
        if (isDone)
            onComplete(operation);
        else
            CoroutineHandler.Start(operation, () => onComplete(operation), bindOnScene: false);
        return this;
    }

    /// <summary>
    /// Gives the object itself, so a foreach over it would end by disposing it, which marks it
    /// finished.
    /// </summary>
    public IEnumerator GetEnumerator() => this;

    public bool MoveNext() => !isDone;

    /// <summary>
    /// Takes back only Dispose; a completed operation stays done.
    /// </summary>
    public void Reset() => _disposed = false;

    public void Dispose() => _disposed = true;
}

public static class LoadableExtensions
{
    public static LoadableAsyncOperation OnComplete(this SceneOperation? operation, Action<SceneOperation?> callback) =>
        new LoadableAsyncOperation(operation).OnComplete(callback);
}
