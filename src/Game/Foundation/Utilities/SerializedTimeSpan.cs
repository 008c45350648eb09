namespace Game.Scripts.Infrastructure.RootComposition;

/// <summary>A duration in a form that data files can hold.</summary>
public readonly record struct SerializedTimeSpan(int Days, int Hours, int Minutes, int Seconds, int Milliseconds)
{
    public SerializedTimeSpan(TimeSpan span) : this(span.Days, span.Hours, span.Minutes, span.Seconds, span.Milliseconds)
    {
    }

    public TimeSpan ToTimeSpan() => new(Days, Hours, Minutes, Seconds, Milliseconds);
}
