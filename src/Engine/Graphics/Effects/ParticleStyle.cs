namespace Engine;

/// <summary>What an emitter gives off. Of each (min, max) pair, every particle draws a value of its own.</summary>
public sealed record ParticleStyle
{
    public EffectLook Look { get; init; }

    /// <summary>How many appear at once each time it is played.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    /// <summary>How long the <see cref="Rate"/> is kept up; until stopped, unless set.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public EmitterShape Shape { get; init; }

    public float Radius { get; init; }

    /// <summary>How far, in degrees, the flight leans from straight up to outwards. A sphere sends them all ways.</summary>
    public float Spread { get; init; }

    /// <summary>Whether the particles move, turn and scale with the emitter instead of staying behind in the world.</summary>
    public bool FollowsEmitter { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (1f, 1f);

    public (float Min, float Max) Speed { get; init; }

    public (float Min, float Max) Size { get; init; } = (0.3f, 0.3f);

    /// <summary>Degrees each second. Particles that spin also start at a random angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Downward acceleration; smoke has a negative one.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle: at 5, it has all but stopped after half a second.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Factors on the size, spread evenly from birth to death.</summary>
    public IReadOnlyList<float> SizeOverLife { get; init; } = [1f];

    /// <summary>Factors on the colour, spread evenly from birth to death.</summary>
    public IReadOnlyList<Color> ColorOverLife { get; init; } = [Color.White, Color.White, Color.White.WithAlpha(0f)];
}

/// <summary>Where particles are born, within the radius and around the emitter's up direction.</summary>
public enum EmitterShape
{
    Sphere,
    Disc,

    /// <summary>The rim of the disc.</summary>
    Circle,
}
