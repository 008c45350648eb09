using System.Collections;

namespace QOR;

/// <summary>A caught exception on its way to the log, with a prefix that says who caught it.</summary>
public sealed class CatchedException(string prefix, Exception e) : Exception($"{prefix} {e.GetType().Name} - {e.Message}")
{
    private const string UnknownLocation = " (at <00000000000000000000000000000000>:0)";

    public Exception e { get; } = e;

    public override string StackTrace => e.StackTrace?.Replace(UnknownLocation, "", StringComparison.Ordinal) + "\n^^^";

    public override string? Source { get => e.Source; set => e.Source = value; }

    public override IDictionary Data => e.Data;

    public static void Log(string prefix, Exception e) => Engine.Log.Exception(new CatchedException(prefix, e));

    /// <summary>Calls someone else's code, if there is any. Its failure is logged under the prefix and gives false.</summary>
    public static bool Try(string prefix, Action? action)
    {
        try
        {
            action?.Invoke();
            return true;
        }
        catch (Exception exception)
        {
            Log(prefix, exception);
            return false;
        }
    }
}
