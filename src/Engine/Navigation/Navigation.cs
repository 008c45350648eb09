namespace Engine;

/// <summary>Points and paths on the enabled <see cref="WalkableArea"/>s.</summary>
public static class Navigation
{
    public static bool TryFindNearest(Vector3 point, float maxDistance, out Vector3 nearest) =>
        Locate(point, out nearest) is not null && Vector3.Distance(point, nearest) <= maxDistance;

    /// <summary>
    /// Replaces the contents of <paramref name="corners"/> with a path, both ends included, between the walkable points
    /// nearest to two places. Without a way from one to the other it is left empty.
    /// </summary>
    public static bool TryFindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (Locate(from, out _) is not { } area || Locate(to, out _) != area)
            return false;

        foreach (var corner in area.Mesh.FindPath(Flat(from), Flat(to)))
            corners.Add(area.OnGround(corner));
        return corners.Count > 0;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static WalkableArea? Locate(Vector3 point, out Vector3 nearest)
    {
        WalkableArea? best = null;
        nearest = default;
        foreach (var area in WalkableArea.All)
        {
            if (area.Mesh.Locate(Flat(point), out var flat) is null)
                continue;

            var candidate = area.OnGround(flat);
            if (best is null || Vector3.DistanceSquared(point, candidate) < Vector3.DistanceSquared(point, nearest))
                (best, nearest) = (area, candidate);
        }

        return best;
    }
}
