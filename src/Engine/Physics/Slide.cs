namespace Engine;

/// <summary>
/// Works out a step for a character-like body: rounded, frictionless and unable to turn. Left to the solver, such a body
/// catches on the joints between the pieces of a wall and is flung up by kerbs. Here it advances in short strides and
/// is pushed out of the deepest obstacle first, which already frees it from that obstacle's flush neighbours.
/// </summary>
internal sealed class Slide
{
    // Keeps the body just out of the solver's sight.
    private const float Skin = 0.004f;
    private const float Negligible = 1e-4f;
    private const int MostPushes = 16;
    private const int MostStrides = 64;

    private readonly List<Volume> _obstacles = [];

    /// <summary>The body's only solid collider, if it is one that slides.</summary>
    public static Collider? PartOf(PhysicsBody body, ReadOnlySpan<Collider> colliders)
    {
        if (body is not { Friction: 0f, Locks: MotionLocks.Rotation, HasGravity: false })
            return null;

        Collider? part = null;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger || collider.Body != body)
                continue;
            if (part is not null || collider.Volume.Radius == 0f)
                return null;
            part = collider;
        }

        return part;
    }

    /// <summary>How far the part gets in one step. Obstacles take speed away, but never turn it in a new direction.</summary>
    public Vector3 Travel(Collider part, ref Vector3 velocity, ReadOnlySpan<Collider> colliders)
    {
        var volume = part.Volume;
        var wanted = velocity * Time.PhysicsStep;
        var margin = new Vector3(wanted.Length() + volume.Radius);
        CollectObstacles(part.Bounds with { Extents = part.Bounds.Extents + margin }, colliders);

        var strides = Math.Min(1 + (int)(wanted.Length() / (volume.Radius / 2f)), MostStrides);
        var travel = Vector3.Zero;
        for (var stride = 0; stride < strides; stride++)
        {
            travel += wanted / strides;
            for (var push = 0; push < MostPushes && FindDeepest(volume, travel, out var way); push++)
            {
                travel += way;
                if (Vector3.Dot(velocity, way) < 0f)
                    velocity = Slowed(velocity, way.Normalized());
            }
        }

        return travel;
    }

    private static Vector3 Slowed(Vector3 velocity, Vector3 normal) =>
        Vector3.Clamp(velocity.OnPlane(normal), Vector3.Min(velocity, Vector3.Zero), Vector3.Max(velocity, Vector3.Zero));

    private void CollectObstacles(Bounds reach, ReadOnlySpan<Collider> colliders)
    {
        _obstacles.Clear();
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger && collider.StopsBodies && collider.Bounds.Overlaps(reach) && collider.Body is not { IsKinematic: false })
                _obstacles.Add(collider.Volume);
        }
    }

    private bool FindDeepest(in Volume start, Vector3 travel, out Vector3 wayOut)
    {
        var volume = start with { Center = start.Center + travel };
        var deepest = Negligible;
        wayOut = Vector3.Zero;
        foreach (var obstacle in _obstacles)
        {
            // An obstacle that has reached the very core shows no way out here, and is left to the solver.
            if (obstacle.TryMeasureGap(volume, out var gap, out var direction) && Skin - gap > deepest)
                (deepest, wayOut) = (Skin - gap, direction * (Skin - gap));
        }

        return deepest > Negligible;
    }
}
