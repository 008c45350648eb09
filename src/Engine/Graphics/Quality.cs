namespace Engine;

/// <summary>How much work goes into the picture. A change shows in the next frame.</summary>
public static class Quality
{
    /// <summary>The levels' names, indexed by <see cref="QualityLevel"/>.</summary>
    public static IReadOnlyList<string> Names { get; } = Enum.GetNames<QualityLevel>();

    /// <summary>Starts as the platform's choice. A value past either end, as a stored one may be, means that end.</summary>
    public static QualityLevel Level
    {
        get => PerGame<State>.Value.Level;
        set => PerGame<State>.Value.Level = (QualityLevel)Math.Clamp((int)value, 0, Names.Count - 1);
    }

    private sealed class State
    {
        public QualityLevel Level = GameHost.Current.Platform.DefaultQuality;
    }
}

public enum QualityLevel
{
    /// <summary>No multisampling; blob shadows.</summary>
    Low,

    /// <summary>Smooth edges; true shadows for the scenery, blobs for what moves.</summary>
    Medium,

    /// <summary>Smooth edges; true shadows for everything.</summary>
    High,
}
