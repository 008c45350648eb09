namespace Engine;

/// <summary>The game's log. Any thread may write to it; subscribers are called on the thread that wrote.</summary>
public static class Log
{
    [ThreadStatic]
    private static bool _notifying;

    public static event Action<LogEntry>? Written { add => My.Written += value; remove => My.Written -= value; }

    private static State My => PerGame<State>.Value;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", exception));

    public static void Write(LogEntry entry)
    {
        GameHost.Current.Platform.LogSink?.Invoke(entry);

        // A subscriber that logs, or throws, must not be told about that in turn.
        if (_notifying)
            return;
        _notifying = true;
        Guard.Raise(My.Written, entry);
        _notifying = false;
    }

    private sealed class State
    {
        public Action<LogEntry>? Written;
    }
}

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);
