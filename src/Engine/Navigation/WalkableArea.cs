using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Union;

namespace Engine;

/// <summary>
/// A level rectangle of ground around its object, less whatever solid colliders stand on it. It notices an obstacle
/// that comes or goes, but not one that is moved. Colliders that belong to a body, or stop none, are not obstacles.
/// </summary>
public sealed class WalkableArea : Component
{
    private WalkMesh? _mesh;
    private int _obstacles;

    /// <summary>The extent along the world's X and Z axes.</summary>
    public required Vector2 Size { get; init; }

    public LayerMask Obstacles { get; init; } = LayerMask.All;

    public float WalkerRadius { get; init; } = 0.5f;

    public float WalkerHeight { get; init; } = 2f;

    /// <summary>Anything lower than this is walked over.</summary>
    public float StepHeight { get; init; } = 0.3f;

    internal static List<WalkableArea> All => PerGame<Areas>.Value;

    internal WalkMesh Mesh
    {
        get
        {
            var obstacles = new HashCode();
            foreach (var collider in SceneObject.Host.Physics.Colliders)
            {
                if (IsInTheWay(collider))
                    obstacles.Add(collider.Serial);
            }

            if (obstacles.ToHashCode() is var present && (_mesh is null || present != _obstacles))
                (_mesh, _obstacles) = (new WalkMesh(FreeGround()), present);
            return _mesh;
        }
    }

    internal Vector3 OnGround(Vector2 point) => new(point.X, Transform.Position.Y, point.Y);

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable()
    {
        All.Remove(this);
        _mesh = null;
    }

    private Geometry FreeGround()
    {
        var center = Transform.Position;
        var half = Size / 2f - new Vector2(WalkerRadius);
        var ground = GeometryFactory.Default.ToGeometry(
            new Envelope(center.X - half.X, center.X + half.X, center.Z - half.Y, center.Z + half.Y));

        var footprints = SceneObject.Host.Physics.Colliders.ToArray().Where(IsInTheWay).Select(Footprint).ToList();
        return footprints.Count == 0 ? ground : ground.Difference(UnaryUnionOp.Union(footprints));
    }

    private bool IsInTheWay(Collider collider) =>
        collider is { IsTrigger: false, StopsBodies: true, Body: null }
        && Obstacles.Contains(collider.SceneObject.Layer)
        && collider.Bounds.Max.Y > Transform.Position.Y + StepHeight
        && collider.Bounds.Min.Y < Transform.Position.Y + WalkerHeight;

    private Geometry Footprint(Collider collider)
    {
        var volume = collider.Volume;
        float[] sides = [-1f, 1f];
        var corners =
            from x in sides
            from y in sides
            from z in sides
            let corner = volume.Center + volume.Rotation.Rotate(volume.Extents * new Vector3(x, y, z))
            select new Coordinate(corner.X, corner.Z);
        var core = GeometryFactory.Default.CreateMultiPointFromCoords([.. corners]).ConvexHull();
        return core.Buffer(volume.Radius + WalkerRadius, new BufferParameters(quadrantSegments: 2));
    }

    private sealed class Areas : List<WalkableArea>;
}
