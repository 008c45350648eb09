namespace Engine;

/// <summary>An axis-aligned box, given by its centre and half its size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2f;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2f, (max - min) / 2f);

    public Bounds Including(Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Overlaps(in Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);

    /// <summary>
    /// Whether any of the segment from the point along the line lies in the box: the shares of it within the box's extent
    /// on the three axes overlap.
    /// </summary>
    public bool Crosses(Vector3 from, Vector3 line)
    {
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, along, low, high) = (from[axis], line[axis], Min[axis], Max[axis]);
            if (MathF.Abs(along) < 1e-6f)
            {
                if (start < low || start > high)
                    return false;
                continue;
            }

            var (near, far) = ((low - start) / along, (high - start) / along);
            if (near > far)
                (near, far) = (far, near);
            (enter, leave) = (MathF.Max(enter, near), MathF.Min(leave, far));
            if (enter > leave)
                return false;
        }

        return true;
    }

    /// <summary>The smallest axis-aligned box around this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * Extents.X
        + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * Extents.Y
        + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * Extents.Z);
}
