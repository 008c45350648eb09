/*
 * Describes the trodden ground once, as Walks (lines with a full width) and Yards (circles), and
 * uses it for both measuring and drawing. Clearance answers how far a point is from that ground,
 * which Meadow uses to keep plants off it and AddFlecks to keep flecks on it. Build lays three
 * flat layers, rims lowest, then earth, then flecks. The drawn borders of the walks waver by
 * Wobble, while Clearance measures to the straight ones.
 */
namespace SkrimboGarden.Content.Scenery;

/// <summary>The trodden earth: the lanes, the walks between the landmarks, and the yards before them.</summary>
internal static class Paths
{
    // Paths overlap freely. Each layer has one height and one colour, so it cannot matter which of two is drawn.
    private const float EdgeHeight = 0.006f;
    private const float EarthHeight = 0.012f;
    private const float FleckHeight = 0.018f;
    private const float EdgeWidth = 0.22f;
    /// <summary>
    /// The rim starts this far inside the earth's border, so that no grass shows through between
    /// the two.
    /// </summary>
    private const float Underlap = 0.1f;
    private const float Step = 1.1f;

    private static readonly Color Edge = Color.Hex(0xC9A369);
    private static readonly Color Earth = Color.Hex(0xE6C48A);
    private static readonly Color[] Flecks = [Color.Hex(0xD9B47A), Color.Hex(0xF0D5A2)];

    /// <summary>
    /// Widths are full widths and are halved where used. Walks that should meet share a point, such
    /// as the three that touch the origin.
    /// </summary>
    private static readonly (IReadOnlyList<Vector3> Points, float Width)[] Walks =
    [
        .. BaseLayout.Lanes.Select(lane => (lane.Path, BaseLayout.PathWidth)),
        ([BaseLayout.Burrow.Position, BaseLayout.SpawnPoint], 4.5f),
        ([new(-27, 0, BaseLayout.LaneEnd + 3.6f), new(27, 0, BaseLayout.LaneEnd + 3.6f)], 2.2f),
        ([new(0, 0, BaseLayout.LaneEnd + 3.6f), Vector3.Zero], 2.4f),
        ([new(-31, 0, BaseLayout.PedestalRow), new(31, 0, BaseLayout.PedestalRow)], 2f),
        ([Vector3.Zero, BaseLayout.SeedStand.ToWorld(new(0, 0, 2.4f))], 2.2f),
        ([Vector3.Zero, BaseLayout.SellShop.ToWorld(new(0, 0, 2.4f))], 2.2f),
    ];

    private static readonly (Vector3 Center, float Radius)[] Yards =
    [
        (BaseLayout.Start.Position, 2.9f),
        (BaseLayout.SeedStand.ToWorld(new(0, 0, 0.7f)), 2.9f),
        (BaseLayout.SellShop.ToWorld(new(0, 0, 0.7f)), 2.9f),
        (BaseLayout.Burrow.ToWorld(new(0, 0, 1.5f)), 5f),
    ];

    /// <summary>How far a point is from the nearest trodden earth; negative on it.</summary>
    public static float Clearance(Vector3 point)
    {
        // The smallest result wins, so a point on overlapping ground gets its depth in whichever
        // shape holds it deepest. A point 3 from the middle of a yard of radius 2.9 gives 0.1.
        var nearest = float.MaxValue;
        foreach (var (center, radius) in Yards)
            nearest = MathF.Min(nearest, Vector3.Distance(point, center) - radius);
        foreach (var (points, width) in Walks)
        {
            for (var i = 1; i < points.Count; i++)
                nearest = MathF.Min(nearest, Relief.DistanceToLine(point, points[i - 1], points[i]) - width / 2f);
        }

        return nearest;
    }

    public static void Build(MeshBuilder earth)
    {
        AddFlecks(earth);
        AddEarth(earth.At(0, EarthHeight, 0));
        // The flecks set their own height, whereas the earth and the rims take theirs from the
        // lifted builder passed in here.
        AddEdges(earth.At(0, EdgeHeight, 0));
    }

    private static void AddEarth(MeshBuilder earth)
    {
        foreach (var (center, radius, corners) in Rounds())
            earth.At(center).Disc(Earth, corners, radius);
        foreach (var (points, width) in Walks)
            earth.Band(_ => Earth, Side(points, width / 2f), Side(points, -width / 2f));
    }

    // Only the rims: whole paths hidden under the earth would be shaded for nothing.
    private static void AddEdges(MeshBuilder edges)
    {
        foreach (var (center, radius, corners) in Rounds())
            edges.At(center).Band(_ => Edge, Ring(radius - Underlap, corners), Ring(radius + EdgeWidth, corners));

        foreach (var (points, width) in Walks)
        {
            // For a width of 2 this gives 0.9 and 1.22. The inner offset has to stay above zero,
            // because Side reads the side of the path from the sign. Both bands pass their rows
            // from the positive side to the negative, as AddEarth does, which keeps the facets
            // turned the same way.
            var (inner, outer) = (width / 2f - Underlap, width / 2f + EdgeWidth);
            edges.Band(_ => Edge, Side(points, outer), Side(points, inner));
            edges.Band(_ => Edge, Side(points, -inner), Side(points, -outer));
        }

        // One point more than there are corners, with the last wrapped onto the first, closes the
        // ring exactly.
        static List<Vector3> Ring(float radius, int corners) =>
            [.. Enumerable.Range(0, corners + 1).Select(i => RoughPieces.Direction(360f * (i % corners) / corners) * radius)];
    }

    /// <summary>The yards, and both ends of each walk.</summary>
    private static IEnumerable<(Vector3 Center, float Radius, int Corners)> Rounds() =>
    [
        .. Yards.Select(yard => (yard.Center, yard.Radius, 22)),
        .. Walks.Select(walk => (walk.Points[0], walk.Width / 2f + 0.15f, 16)),
        .. Walks.Select(walk => (walk.Points[^1], walk.Width / 2f + 0.15f, 16)),
    ];

    private static List<Vector3> Side(IReadOnlyList<Vector3> points, float offset)
    {
        var middle = Steps(points);
        return [.. middle.Select((point, i) =>
        {
            // The direction at a step runs from the step before to the one after, which shares a
            // bend out between both stretches. At either end the index is clamped and the single
            // neighbour decides.
            var along = middle[Math.Min(i + 1, middle.Count - 1)] - middle[Math.Max(i - 1, 0)];
            var outwards = Vector3.Cross(Vector3.Up, along).Normalized() * MathF.Sign(offset);
            // The wobble is sampled one unit out from the middle, whatever the offset. Earth and
            // rim on the same side therefore shift together and the rim keeps its width, while the
            // two sides of a path waver separately.
            return point + outwards * (MathF.Abs(offset) + Wobble(point + outwards));
        })];
    }

    private static void AddFlecks(MeshBuilder earth)
    {
        var random = new RandomSequence(8);
        var placed = new List<Vector3>();
        foreach (var step in Walks.SelectMany(walk => Steps(walk.Points)))
        {
            var center = step + RoughPieces.Direction(random.Range(0f, 360f)) * random.Range(0.2f, 1.1f);
            // The largest fleck reaches 0.28 * 1.3 = 0.364 from its centre, so 0.45 keeps it
            // within the straight border. The squared limit of 0.6 is a distance of about 0.77,
            // more than two such reaches, so flecks do not overlap.
            if (Clearance(center) > -0.45f || placed.Exists(other => Vector3.DistanceSquared(other, center) < 0.6f))
                continue;

            placed.Add(center);
            var size = random.Range(0.1f, 0.28f);
            earth.At(center with { Y = FleckHeight }).Scaled(1.3f, 1f, 1f).Disc(Flecks[placed.Count % 2], 6, size);
        }
    }

    private static List<Vector3> Steps(IReadOnlyList<Vector3> points)
    {
        List<Vector3> steps = [points[0]];
        for (var i = 1; i < points.Count; i++)
        {
            // Rounding the count down makes steps of at least 1.1, unless the whole stretch is
            // shorter and becomes one step: a stretch of 5 gives four steps of 1.25. Counting from
            // 1 adds each bend once, as the end of its stretch.
            var count = Math.Max(1, (int)(Vector3.Distance(points[i - 1], points[i]) / Step));
            for (var step = 1; step <= count; step++)
                steps.Add(Vector3.Lerp(points[i - 1], points[i], (float)step / count));
        }

        return steps;
    }

    private static float Wobble(Vector3 point) => 0.13f * Relief.Noise(point, 0.9f);
}
