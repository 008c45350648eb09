namespace Engine;

/// <summary>Calls game code from the engine: an exception is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run(Action action) => Run(static call => call(), action);

    public static void Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Raises an event so that one failing subscriber does not keep it from the others.</summary>
    public static void Raise(Action? subscribers)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            Run(subscriber);
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T>(Action<T>? subscribers, T argument)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            Run(subscriber, argument);
    }
}
