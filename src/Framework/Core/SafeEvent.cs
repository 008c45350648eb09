using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace QOR;

/// <summary>
/// A multicast event that holds each subscriber once. One that throws is logged and dropped, and disturbs neither the
/// caller nor the others. An absent event counts as one without subscribers.
/// </summary>
public sealed class SafeEvent<T> where T : Delegate
{
    // A subscriber that leaves during a walk leaves a gap, so that the others keep their places until the walk ends.
    private List<T?> _invocationList = [];
    private int _walks;

    public SafeEvent()
    {
    }

    public SafeEvent(T? call) => Add(call);

    public int Count => _invocationList.Count(static call => call is not null);

    [return: NotNullIfNotNull(nameof(safeEvent))]
    public static SafeEvent<T>? operator +(SafeEvent<T>? safeEvent, T? call)
    {
        if (call is not null)
            (safeEvent ??= new SafeEvent<T>()).Add(call);
        return safeEvent;
    }

    [return: NotNullIfNotNull(nameof(safeEvent))]
    public static SafeEvent<T>? operator -(SafeEvent<T>? safeEvent, T? call)
    {
        safeEvent?.Remove(call);
        return safeEvent;
    }

    public static implicit operator SafeEvent<T>(T? call) => new(call);

    /// <summary>Whether anyone is listening.</summary>
    public static implicit operator bool([NotNullWhen(true)] SafeEvent<T>? safeEvent) =>
        safeEvent?._invocationList.Exists(static call => call is not null) ?? false;

    public void Add(T? call)
    {
        if (call is not null && !_invocationList.Contains(call))
            _invocationList.Add(call);
    }

    public void Remove(T? call)
    {
        if (_invocationList.IndexOf(call) is var index and >= 0)
            _invocationList[index] = null;
        CloseGaps();
    }

    public void Clear()
    {
        for (var i = 0; i < _invocationList.Count; i++)
            _invocationList[i] = null;
        CloseGaps();
    }

    public void Invoke(params object?[] args) => Walk(_invocationList, args);

    /// <summary>Calls each subscriber once and for the last time. Whoever subscribes meanwhile stays for the next call.</summary>
    public void InvokeAndClear(params object?[] args)
    {
        var leaving = _invocationList;
        _invocationList = [];
        Walk(leaving, args);
    }

    public List<T> CopyToList() => [.. _invocationList.OfType<T>()];

    public T[] GetInvocationList() => [.. _invocationList.OfType<T>()];

    private static bool TryCall(T call, object?[] args)
    {
        try
        {
            call.DynamicInvoke(args);
            return true;
        }
        catch (Exception exception)
        {
            CatchedException.Log(
                "SafeEvent", exception is TargetInvocationException { InnerException: { } own } ? own : exception);
            return false;
        }
    }

    private void Walk(List<T?> calls, object?[] args)
    {
        _walks++;
        for (int i = 0, end = calls.Count; i < end; i++)
        {
            // Noted before the call, so that a subscriber which subscribes itself anew cannot keep the walk going.
            end = calls.Count;
            if (calls[i] is { } call && !TryCall(call, args))
                calls[i] = null;
        }

        _walks--;
        CloseGaps();
    }

    private void CloseGaps()
    {
        if (_walks == 0)
            _invocationList.RemoveAll(static call => call is null);
    }
}
