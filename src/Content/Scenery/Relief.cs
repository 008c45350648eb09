namespace SkrimboGarden.Content.Scenery;

/// <summary>The lie of the land: level in the garden, rolling beyond the fence, and ending in cliffs over the sea.</summary>
internal static class Relief
{
    public const float SeaLevel = -5f;

    /// <summary>The level strip outside the fence, where the camera may swing low.</summary>
    private const float Verge = 5f;

    private static readonly (Vector3 Center, float Radius, float Height)[] Hills =
    [
        (new(-2, 0, -66), 19f, 8.5f), (new(-25, 0, -60), 16f, 6f), (new(23, 0, -61), 17f, 7f),
        (new(42, 0, -40), 13f, 3.5f), (new(-42, 0, -38), 13f, 3f),
    ];

    /// <summary>How far a point lies outside the fence; negative in the garden.</summary>
    public static float BeyondFence(Vector3 point)
    {
        var corners = BaseLayout.Fence;
        var (nearest, isInside) = (float.MaxValue, true);
        for (var i = 0; i < corners.Count; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Count]);
            nearest = MathF.Min(nearest, DistanceToLine(point, from, to));
            isInside &= Vector3.Cross(to - from, point - from).Y > 0f;
        }

        return isInside ? -nearest : nearest;
    }

    /// <summary>How far a point lies inland of the cliff's edge; negative over the sea.</summary>
    public static float Inland(Vector3 point) =>
        float.Lerp(22f, 9.5f, Maths.SmoothStep(Maths.InverseLerp(-58f, -25f, point.Z)))
        + 2f * Noise(point, 9f) - BeyondFence(point);

    public static float Height(Vector3 point)
    {
        var rise = Maths.SmoothStep((BeyondFence(point) - Verge) / 7f);
        if (rise <= 0f)
            return 0f;

        var top = 0.5f + 0.5f * Noise(point, 5f);
        foreach (var (center, radius, height) in Hills)
            top = MathF.Max(top, height * Maths.SmoothStep(1f - Vector3.Distance(point with { Y = 0 }, center) / radius));

        var inland = Inland(point);
        var shore = SeaLevel + 0.9f + 0.24f * (inland + 2f);
        return float.Lerp(shore, top * rise, Maths.SmoothStep(1f + inland / 2f));
    }

    public static Vector3 OnGround(Vector3 point) => point with { Y = Height(point) };

    /// <summary>Rolls smoothly between about -1 and 1 over the ground, with features of the given size.</summary>
    public static float Noise(Vector3 point, float size)
    {
        var (x, z) = (point.X / size, point.Z / size);
        return 0.55f * MathF.Sin(1.3f * x + 1.7f * MathF.Sin(0.9f * z + 1f))
            + 0.45f * MathF.Sin(1.9f * z + 1.3f * MathF.Cos(1.1f * x + 2f));
    }

    /// <summary>Measured on the level, to the nearest point between the two ends.</summary>
    public static float DistanceToLine(Vector3 point, Vector3 from, Vector3 to)
    {
        var (offset, line) = ((point - from) with { Y = 0 }, to - from);
        return (offset - line * Maths.Clamp01(Vector3.Dot(offset, line) / line.LengthSquared())).Length();
    }
}
