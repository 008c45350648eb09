namespace SkrimboGarden.Desktop;

/// <summary>
/// The scenery's triangles sorted by its own shadow map, where the sunlight on the ground is baked and the scenery looks
/// into the map once a pixel: a triangle that finds full sun at every texel it could read, or that turns from the sun
/// so that no sunlight falls on it to be shadowed, in every copy of its mesh, is drawn as if nothing cast a shadow.
/// That finishes its colour at the corners and spares its pixels the read. The map is read back once it is whole, and
/// sorted away from the drawing thread; until the parts are ready, and for a copy that the map does not hold, the whole
/// mesh looks into it.
/// </summary>
internal sealed class SunlitScenery
{
    // Below this, smoothstep(-0.2, 0.95, facing) gives no sunlight at all; a little below it, whatever the rounding.
    private const float LeastFacingLit = -0.2f - 1e-4f;

    // More than the rounding of a point's depth on its way to the pixel, and of the map's sixteen bits on their way back.
    private const float DepthMargin = 4e-5f;

    // How far past its triangle, in texels, a pixel's point in the map may land: many times the rounding on its way.
    private const float Reach = 0.05f;

    private readonly MapSorting<Dictionary<Mesh, SceneryParts>> _sorting = new();

    /// <summary>For each mesh of the scenery drawn in parts, or each of its pieces, the parts; none until they are sorted.</summary>
    public IReadOnlyDictionary<Mesh, SceneryParts>? Parts { get; private set; }

    /// <summary>
    /// Reads the map back and starts sorting the scenery by it, after <see cref="Forget"/>; a sorting still under way is
    /// dropped when it ends.
    /// </summary>
    /// <param name="view">What the map was drawn from: its casters, placed as they were.</param>
    /// <param name="readBack">Fills a map of <paramref name="side"/> by <paramref name="side"/> depths, rows from the first.</param>
    public void Sort(ShadowView view, int side, Action<nint> readBack)
    {
        _sorting.Drop();
        var copies = new Dictionary<Mesh, List<MeshInstance>>();
        var casters = view.Casters;
        foreach (var run in casters.Runs)
        {
            // Joints move the corners away from where the map saw them.
            if (run.Mesh.BonePivots.Count > 0)
                continue;
            if (!copies.TryGetValue(run.Mesh, out var list))
                copies[run.Mesh] = list = [];
            list.AddRange(casters.Instances.Slice(run.First, run.Count));
        }

        if (copies.Count == 0)
            return;

        var sight = SunSight.Of(view, side);
        _sorting.Start(side * side, readBack, (ReadOnlySpan<ushort> depths) =>
        {
            var parts = new Dictionary<Mesh, SceneryParts>();
            foreach (var (mesh, instances) in copies)
            {
                var placed = new HashSet<Affine>(instances.Select(instance => instance.ToWorld));
                var shines = instances.Exists(instance => instance.Shine > 0f);
                // A mesh cut into pieces is drawn by its pieces alone.
                foreach (var part in mesh.Pieces.Count > 0 ? mesh.Pieces : [mesh])
                    parts[part] = new SceneryParts(Split(part, instances, shines, depths, sight), placed);
            }

            return parts;
        });
    }

    /// <summary>Takes the parts up once they are sorted. On the drawing thread, before each picture.</summary>
    public void TakeWhenSorted()
    {
        if (!_sorting.TryTake("The scenery could not be sorted by its shadows, so all of it looks into them", out var sorted))
            return;

        Parts = sorted;
        var (inSun, all) = (0, 0);
        foreach (var parts in sorted.Values)
            (inSun, all) = (inSun + parts.Split.TrianglesInSun, all + parts.Split.Triangles);

        Log.Info($"{inSun} of the scenery's {all} triangles need not look into its shadows.");
    }

    /// <summary>Drops the parts, as when the map is drawn again or let go.</summary>
    /// <param name="letGo">Told of each part made here, whose copy in the driver serves no more.</param>
    public void Forget(Action<Mesh>? letGo = null)
    {
        foreach (var (mesh, parts) in Parts ?? Enumerable.Empty<KeyValuePair<Mesh, SceneryParts>>())
            parts.Split.LetGo(mesh, letGo);
        Parts = null;
        _sorting.Drop();
    }

    /// <summary>
    /// Splits a mesh of the scenery into the triangles that need not look into the map in any of its copies, and the
    /// rest. A triangle needs not where the sun does not reach any of its corners, unless it shines, which the shadow
    /// dims as well; nor where every texel that a pixel of it could read lies in the map and holds a depth beyond it.
    /// </summary>
    /// <param name="shines">Whether a copy shines: its highlight is shadowed, on whichever side it lies.</param>
    public static SunlitParts Split(
        Mesh mesh, IReadOnlyList<MeshInstance> copies, bool shines, ReadOnlySpan<ushort> map, in SunSight sight)
    {
        var indices = mesh.Indices;
        var vertices = mesh.Vertices;
        var inSun = new List<int>();
        var looks = new List<int>();
        Span<Vector3> corners = stackalloc Vector3[3];
        for (var triangle = 0; triangle < indices.Length / 3; triangle++)
        {
            var needsNoLook = true;
            for (var copy = 0; copy < copies.Count && needsNoLook; copy++)
            {
                var facing = float.MinValue;
                for (var corner = 0; corner < 3; corner++)
                {
                    var vertex = vertices[indices[triangle * 3 + corner]];
                    (corners[corner], var towardsSun) = sight.Look(copies[copy].ToWorld, vertex.Position, vertex.Normal);
                    facing = MathF.Max(facing, towardsSun);
                }

                needsNoLook = facing < LeastFacingLit && !shines || AllBeyond(map, sight.Side, corners[0], corners[1], corners[2]);
            }

            (needsNoLook ? inSun : looks).Add(triangle);
        }

        return new SunlitParts(SunlitGround.Subset(mesh, inSun), SunlitGround.Subset(mesh, looks));
    }

    // Whether every texel that a pixel of the triangle could read lies in the map and holds a depth beyond the pixel's.
    // A pixel's point in the map lies on the triangle that its corners make there, which gives its depth; a little more
    // on every side leaves room for the rounding of its way there. Beyond the map's edge its last texels are read,
    // which is left to the shader.
    private static bool AllBeyond(ReadOnlySpan<ushort> map, int side, Vector3 a, Vector3 b, Vector3 c)
    {
        var (low, high) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        var (firstColumn, lastColumn) = (MathF.Floor(low.X - Reach), MathF.Floor(high.X + Reach));
        var (firstRow, lastRow) = (MathF.Floor(low.Y - Reach), MathF.Floor(high.Y + Reach));
        if (!(firstColumn >= 0f && firstRow >= 0f && lastColumn < side && lastRow < side))
            return false;

        // The depth across the map, where the triangle is not seen edge on by the sun; else its deepest all over.
        var (across, up) = (b - a, c - a);
        var area = across.X * up.Y - across.Y * up.X;
        var slope = MathF.Abs(area) < 1e-6f
            ? Vector2.Zero
            : new Vector2(across.Z * up.Y - up.Z * across.Y, up.Z * across.X - across.Z * up.X) / area;
        Span<(Vector2 On, Vector2 Out)> edges = stackalloc (Vector2, Vector2)[3];
        edges = edges[..Edges(a, b, c, area, edges)];
        for (var row = (int)firstRow; row <= (int)lastRow; row++)
        {
            for (var column = (int)firstColumn; column <= (int)lastColumn; column++)
            {
                var (from, to) = (new Vector2(column - Reach, row - Reach), new Vector2(column + 1 + Reach, row + 1 + Reach));
                if (!Overlaps(edges, from, to))
                    continue;

                // The deepest the triangle's plane lies over the square, and no deeper than its deepest corner.
                var middle = (from + to) / 2f - new Vector2(a.X, a.Y);
                var plane = a.Z + Vector2.Dot(slope, middle) + Vector2.Dot(Vector2.Abs(slope), (to - from) / 2f);
                var depth = slope == Vector2.Zero ? high.Z : MathF.Min(plane, high.Z);

                // The map holds depths of sixteen bits, from none to its far end.
                if ((MathF.Max(depth, 0f) + DepthMargin) * ushort.MaxValue > map[row * side + column])
                    return false;
            }
        }

        return true;
    }

    // Each edge as a point on it and the way out of the triangle, across it; their number. A triangle seen edge on keeps
    // none, and so overlaps every square of its reach.
    private static int Edges(Vector3 a, Vector3 b, Vector3 c, float area, Span<(Vector2 On, Vector2 Out)> edges)
    {
        if (MathF.Abs(area) < 1e-6f)
            return 0;
        ReadOnlySpan<Vector2> points = [new(a.X, a.Y), new(b.X, b.Y), new(c.X, c.Y)];
        for (var i = 0; i < 3; i++)
        {
            var along = points[(i + 1) % 3] - points[i];
            edges[i] = (points[i], MathF.Sign(area) * new Vector2(along.Y, -along.X));
        }

        return 3;
    }

    // Apart only where all of the square lies beyond one edge.
    private static bool Overlaps(ReadOnlySpan<(Vector2 On, Vector2 Out)> edges, Vector2 from, Vector2 to)
    {
        foreach (var (on, outwards) in edges)
        {
            var nearest = new Vector2(outwards.X > 0f ? from.X : to.X, outwards.Y > 0f ? from.Y : to.Y);
            if (Vector2.Dot(nearest - on, outwards) > 0f)
                return false;
        }

        return true;
    }
}

/// <summary>How the sun sees a point of the scenery, worked out as the vertex shader does.</summary>
/// <param name="MapFromWorld">From the world to the map: across and up it from 0 to 1, and its depth.</param>
/// <param name="ToSun">The way towards the sun, of length 1.</param>
/// <param name="TexelSize">The width of a texel of the full map in the world, which the shader lifts points by.</param>
/// <param name="Side">The texels across the map as it is read back.</param>
internal readonly record struct SunSight(Matrix4x4 MapFromWorld, Vector3 ToSun, float TexelSize, int Side)
{
    // As the vertex shader lifts a point off its surface before it looks into the map, in texels: three, less as much
    // as half of that as the surface turns to the sun.
    private const float MostLift = 3f;
    private const float LiftTowardsSun = 1.5f;

    /// <summary>How the shaders see the scenery's map of this view, as it is read back at the given side.</summary>
    public static SunSight Of(ShadowView view, int side) =>
        new(view.ViewProjection * FrameUniforms.MapFromClip, -view.SunDirection, view.TexelSize, side);

    /// <summary>
    /// Where a corner of a copy looks into the map, in texels across and up it and with its depth, and how squarely its
    /// surface faces the sun there.
    /// </summary>
    public (Vector3 At, float Facing) Look(in Affine toWorld, Vector3 position, Vector3 normal)
    {
        var (x, y, z) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3(), toWorld.Z.AsVector3());
        var point = new Vector4(position, 1f);
        var world = new Vector3(Vector4.Dot(toWorld.X, point), Vector4.Dot(toWorld.Y, point), Vector4.Dot(toWorld.Z, point));
        var turned = new Vector3(
            Vector3.Dot(normal, Vector3.Cross(y, z)), Vector3.Dot(normal, Vector3.Cross(z, x)), Vector3.Dot(normal, Vector3.Cross(x, y)));
        var facingNormal = turned == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(turned);
        var facing = Vector3.Dot(facingNormal, ToSun);
        var lifted = world + facingNormal * ((MostLift - LiftTowardsSun * facing) * TexelSize);
        var inMap = Vector4.Transform(new Vector4(lifted, 1f), MapFromWorld);
        return (new Vector3(inMap.X * Side, inMap.Y * Side, inMap.Z), facing);
    }

}

/// <summary>A mesh of the scenery in parts, and the places of the copies that they were sorted for.</summary>
internal sealed record SceneryParts(SunlitParts Split, IReadOnlySet<Affine> Copies)
{
    /// <summary>Whether every copy drawn is one that the parts were sorted for.</summary>
    public bool Holds(ReadOnlySpan<MeshInstance> instances)
    {
        foreach (ref readonly var instance in instances)
        {
            if (!Copies.Contains(instance.ToWorld))
                return false;
        }

        return true;
    }
}
