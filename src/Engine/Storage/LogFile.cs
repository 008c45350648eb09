using System.Globalization;

namespace Engine;

/// <summary>The program's log sink: everything goes to game.log in the folder of logs, and errors to the console as well.</summary>
public sealed class LogFile(DataFolder folder, TimeProvider clock, TextWriter console) : IDisposable
{
    /// <summary>Enough for any stack trace; what goes beyond is cut, so one entry cannot fill the file.</summary>
    public const int LongestEntry = 16 << 10;

    private readonly RotatingFile _file = new(folder, "game.log");
    private bool _consoleIsGone;

    public void Write(LogEntry entry) => Write(entry, mirrorErrors: true);

    /// <summary>
    /// For an error whose caller tells the player of it in words of its own: the log keeps it whole, with its stack
    /// trace, and the console is spared a second telling.
    /// </summary>
    public void WriteUntold(LogEntry entry) => Write(entry, mirrorErrors: false);

    private void Write(LogEntry entry, bool mirrorErrors)
    {
        var time = clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var text = entry.Exception is null ? entry.Message : $"{entry.Message}\n{entry.Exception}";
        if (text.Length > LongestEntry)
        {
            var cut = char.IsHighSurrogate(text[LongestEntry - 1]) ? LongestEntry - 1 : LongestEntry;
            text = $"{text[..cut]} [{text.Length - cut} more characters left out]";
        }

        // Further lines are indented, so that only an entry's first line starts with a time.
        var line = $"{time} {Label(entry.Level)} {text.ReplaceLineEndings("\n    ")}";
        _file.TryAppendLine(line);
        if (mirrorErrors && entry.Level == LogLevel.Error && !_consoleIsGone)
            WriteToConsole(line);
    }

    public void Dispose() => _file.Dispose();

    // The console may be a closed terminal or a file on a full disk, and the game must not die of telling it.
    private void WriteToConsole(string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (IOException)
        {
            _consoleIsGone = true;
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };
}
