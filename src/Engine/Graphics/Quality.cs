namespace Engine;

/// <summary>How much work goes into the picture. A change shows in the next frame.</summary>
public static class Quality
{
    /// <summary>What each level means, indexed by <see cref="QualityLevel"/>. The renderers read nothing else of it.</summary>
    public static IReadOnlyList<QualityProfile> Profiles { get; } =
    [
        new()
        {
            Level = QualityLevel.Low, TextKey = "quality_low", Smooth = false, SceneryShadows = false,
            LiveShadows = false, CoarseProps = true, BakedSunOnSoftware = false,
        },
        new()
        {
            Level = QualityLevel.Medium, TextKey = "quality_medium", Smooth = true, SceneryShadows = true,
            LiveShadows = false, CoarseProps = false, BakedSunOnSoftware = true,
        },
        new()
        {
            Level = QualityLevel.High, TextKey = "quality_high", Smooth = true, SceneryShadows = true,
            LiveShadows = true, CoarseProps = false, BakedSunOnSoftware = false,
        },
    ];

    /// <summary>The levels' names, indexed by <see cref="QualityLevel"/>.</summary>
    public static IReadOnlyList<string> Names { get; } = Enum.GetNames<QualityLevel>();

    /// <summary>Starts as the platform's choice. A value past either end, as a stored one may be, means that end.</summary>
    public static QualityLevel Level
    {
        get => PerGame<State>.Value.Level;
        set => (PerGame<State>.Value.Level, PerGame<State>.Value.Coming) = (Clamped(value), null);
    }

    /// <summary>
    /// The level chosen to take effect soon, as in a menu that applies its choice when it closes; the renderer makes
    /// ready for it meanwhile. <see cref="Level"/> while none is, and again once that is set.
    /// </summary>
    public static QualityLevel Coming
    {
        get => PerGame<State>.Value.Coming ?? Level;
        set => PerGame<State>.Value.Coming = Clamped(value);
    }

    /// <summary>The profile of <see cref="Level"/>.</summary>
    public static QualityProfile Profile => Of(Level);

    public static QualityProfile Of(QualityLevel level) =>
        (int)level >= 0 && (int)level < Profiles.Count && Profiles[(int)level].Level == level
            ? Profiles[(int)level]
            : throw new InvalidOperationException($"The quality level {level} has no profile of its own in {nameof(Profiles)}.");

    private static QualityLevel Clamped(QualityLevel level) => (QualityLevel)Math.Clamp((int)level, 0, Names.Count - 1);

    private sealed class State
    {
        public QualityLevel Level = GameHost.Current.Platform.DefaultQuality;
        public QualityLevel? Coming;
    }
}

public enum QualityLevel
{
    Low,
    Medium,
    High,
}

/// <summary>What one quality level asks of the renderers.</summary>
public sealed record QualityProfile
{
    public required QualityLevel Level { get; init; }

    /// <summary>The key of the level's name in the texts.</summary>
    public required string TextKey { get; init; }

    /// <summary>Smooth edges: several samples a pixel, or where the processor draws, a filter over the world.</summary>
    public required bool Smooth { get; init; }

    /// <summary>True shadows from the scenery; without them all that casts has a blob under it.</summary>
    public required bool SceneryShadows { get; init; }

    /// <summary>True shadows from what moves too, on top of those of the scenery; without them it casts a blob.</summary>
    public required bool LiveShadows { get; init; }

    /// <summary>
    /// Repeated props of the scenery show their simpler mesh where they span few pixels. It cannot go with
    /// <see cref="SceneryShadows"/>, which fall only on the meshes that cast them.
    /// </summary>
    public required bool CoarseProps { get; init; }

    /// <summary>
    /// Where the processor draws, the still ground's sunlight is baked once into a map, the rest of the scenery looks
    /// into the shadows once, and what moves or grows has a blob. It needs a ground whose light changes only with the
    /// scenery, so it cannot go with <see cref="LiveShadows"/>.
    /// </summary>
    public required bool BakedSunOnSoftware { get; init; }
}
