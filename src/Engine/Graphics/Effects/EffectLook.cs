namespace Engine;

/// <summary>The white shapes that particles are drawn with and that repeat along lines.</summary>
public enum EffectLook
{
    /// <summary>A glow that fades towards its rim.</summary>
    Dot,
    Star,
    Puff,
    Ring,
    Leaf,

    /// <summary>Repeats without a seam, into a plain line.</summary>
    Band,
    Dash,

    /// <summary>Points towards the end of a line.</summary>
    Arrow,
}
