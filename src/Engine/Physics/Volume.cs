using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// The space within <see cref="Radius"/> of a turned box. Every collider is one: a box has no radius, and the core of
/// a sphere is a point, that of a capsule a line.
/// </summary>
internal readonly record struct Volume(Vector3 Center, Quaternion Rotation, Vector3 Extents, float Radius) : ISupportMappable
{
    public Bounds Bounds =>
        new(Center, new Bounds(default, Extents).Transformed(Matrix4x4.CreateFromQuaternion(Rotation)).Extents
            + new Vector3(Radius));

    public static Volume Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    /// <summary>The volume as seen from something with the given pose.</summary>
    public Volume RelativeTo(Vector3 position, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        return this with { Center = inverse.Rotate(Center - position), Rotation = inverse * Rotation };
    }

    public bool Resembles(in Volume other)
    {
        const float Tolerance = 1e-3f;
        return Vector3.Distance(Center, other.Center) + Vector3.Distance(Extents, other.Extents) < Tolerance
            && MathF.Abs(Radius - other.Radius) + (Rotation - other.Rotation).Length() < Tolerance;
    }

    public bool Touches(in Volume other) => !TryMeasureGap(other, out var gap, out _) || gap <= 0f;

    /// <summary>The gap to another volume, negative when they overlap, and its direction. Fails when even the cores do.</summary>
    public bool TryMeasureGap(in Volume other, out float gap, out Vector3 direction)
    {
        // Measuring between the cores is exact, whereas a search over curved surfaces only ever comes close.
        var (core, otherCore) = (this with { Center = default, Radius = 0f }, other with { Center = default, Radius = 0f });
        var offset = other.Center - Center;
        var apart = NarrowPhase.Distance(
            core, otherCore, JQuaternion.Identity, offset, out _, out _, out var normal, out var distance);
        (gap, direction) = (distance - Radius - other.Radius, normal);
        return apart;
    }

    /// <summary>Where a ray comes in from the outside; one that starts inside meets nothing.</summary>
    public bool IsEnteredBy(in Ray ray, out float distance, out Vector3 normal)
    {
        var hit = NarrowPhase.RayCast(this with { Center = default }, ray.Origin - Center, ray.Direction, out distance, out _);
        normal = hit ? NormalAt(ray.PointAt(distance)) : default;
        return hit && distance > 0f;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var local = Quaternion.Conjugate(Rotation).Rotate(direction);
        result = Center + Rotation.Rotate(Vector3.CopySign(Extents, local));
        if (Radius > 0f && local.Length() is var length and > 0f)
            result += direction * (Radius / length);
    }

    public void GetCenter(out JVector point) => point = Center;

    private Vector3 NormalAt(Vector3 point)
    {
        var local = Quaternion.Conjugate(Rotation).Rotate(point - Center);
        var beyond = Vector3.Abs(local) - Extents;
        var outward = Radius > 0f ? Vector3.Max(beyond, Vector3.Zero).Normalized()
            : beyond.X >= MathF.Max(beyond.Y, beyond.Z) ? Vector3.UnitX
            : beyond.Y >= beyond.Z ? Vector3.UnitY
            : Vector3.UnitZ;
        return Rotation.Rotate(Vector3.CopySign(outward, local));
    }
}
