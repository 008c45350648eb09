namespace Engine;

/// <summary>Questions about the enabled colliders, as they stand at this moment.</summary>
public static class Physics
{
    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    private static ReadOnlySpan<Collider> Colliders => GameHost.Current.Physics.Colliders;

    /// <summary>The nearest collider along a ray, triggers included, but not one that the ray starts in.</summary>
    public static bool CastRay(Ray ray, float range, LayerMask layers, out RayHit hit) =>
        Cast(ray, radius: 0f, range, layers, triggers: true, out hit);

    /// <summary>The first solid collider in the way of a moving sphere, but not one that the sphere starts in.</summary>
    public static bool CastSphere(Ray path, float radius, float range, LayerMask layers, out RayHit hit) =>
        Cast(path, radius, range, layers, triggers: false, out hit);

    /// <summary>
    /// Fills the buffer with the colliders and triggers that touch a sphere, oldest first, and returns their number.
    /// </summary>
    public static int FindInSphere(Vector3 center, float radius, LayerMask layers, Span<Collider> found)
    {
        var sphere = Volume.Sphere(center, radius);
        var reach = sphere.Bounds;
        var count = 0;
        foreach (var collider in Colliders)
        {
            if (count == found.Length)
                break;
            if (layers.Contains(collider.SceneObject.Layer) && collider.Bounds.Overlaps(reach) && collider.Volume.Touches(sphere))
                found[count++] = collider;
        }

        return count;
    }

    private static bool Cast(Ray ray, float radius, float range, LayerMask layers, bool triggers, out RayHit hit)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero)
            return false;

        var end = ray.PointAt(MathF.Min(range, 1e6f));
        var margin = new Vector3(radius);
        var reach = Bounds.Between(Vector3.Min(ray.Origin, end) - margin, Vector3.Max(ray.Origin, end) + margin);
        foreach (var collider in Colliders)
        {
            if (!layers.Contains(collider.SceneObject.Layer) || (collider.IsTrigger && !triggers)
                || !collider.Bounds.Overlaps(reach))
                continue;

            var grown = collider.Volume with { Radius = collider.Volume.Radius + radius };
            if (!grown.IsEnteredBy(ray, out var distance, out var normal) || distance > range)
                continue;

            hit = new RayHit(collider, ray.PointAt(distance) - normal * radius, normal, distance);
            range = distance;
        }

        return hit.Collider is not null;
    }
}

/// <summary>Where a cast met a collider, and how far it had come.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
