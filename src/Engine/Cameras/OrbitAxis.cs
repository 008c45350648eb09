namespace Engine;

/// <summary>One of the two ways in which an <see cref="OrbitCamera"/> can be steered.</summary>
public sealed class OrbitAxis
{
    public float Value { get; set; }

    /// <summary>
    /// This frame's movement, already multiplied by the frame time. The axis divides that out again, so a drag of a
    /// given length has the same effect at any frame rate.
    /// </summary>
    public float Input { get; set; }

    /// <summary>How far the value changes for one unit of movement.</summary>
    public float Gain { get; set; }

    /// <summary>The value with this frame's input used up.</summary>
    internal float Steered()
    {
        var movement = Time.Delta > 0f ? Input / Time.Delta : 0f;
        Input = 0f;
        return Value + movement * Gain;
    }
}
