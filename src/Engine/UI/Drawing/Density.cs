namespace Engine.UI;

/// <summary>The number of pixels for each unit at which a graphic is to be rasterised.</summary>
/// <param name="IsSteady">Whether the number stays the same from frame to frame, as it does on a screen canvas.</param>
/// <param name="IsExact">
/// Whether the graphic is upright and shown at just that size, so that it can lie on the pixel grid.
/// </param>
internal readonly record struct Density(float Pixels, bool IsSteady, bool IsExact)
{
    /// <summary>
    /// A graphic that pops up or pulses keeps the pictures it has at rest, instead of needing new ones each frame.
    /// </summary>
    public static Density OnScreen(in Matrix4x4 pose, float canvasScale)
    {
        var zoom = UnitLength(pose) / canvasScale;
        var isExact = MathF.Abs(pose.M11 - canvasScale) + MathF.Abs(pose.M22 - canvasScale) + MathF.Abs(pose.M12) < 1e-4f;
        return new Density(zoom < 1.35f ? canvasScale : canvasScale * StepUp(zoom, stepsToDouble: 1), IsSteady: true, isExact);
    }

    public static Density InWorld(in Matrix4x4 pose, float pixelsPerWorldUnit) =>
        new(UnitLength(pose) * pixelsPerWorldUnit, false, false);

    /// <summary>The first value of a geometric ladder that is not clearly smaller.</summary>
    public static float StepUp(float value, int stepsToDouble) =>
        float.Exp2(MathF.Ceiling(MathF.Log2(value) * stepsToDouble - 0.1f) / stepsToDouble);

    /// <summary>
    /// The pixels to rasterise a fixed length at: one of a few sizes where the true one changes with every step.
    /// </summary>
    public float PixelsFor(float units) => IsSteady ? units * Pixels : StepUp(units * Pixels, stepsToDouble: 2);

    private static float UnitLength(in Matrix4x4 pose) => MathF.Max(pose.X.Length(), pose.Y.Length());
}
