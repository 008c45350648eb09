namespace SkrimboGarden.Desktop;

/// <summary>
/// The ground's triangles sorted by its baked sunlight: those over which the map shows full sun need not look it up,
/// and are drawn as if nothing cast a shadow there, which finishes their colour at the corners. Where the processor
/// draws, that spares most of the ground's pixels a read and the longer way through the shader. The map is read back
/// once after it is baked, and sorted away from the drawing thread; until the parts are ready, and for a mesh of the
/// ground drawn more than once, all of it looks its sunlight up.
/// </summary>
internal sealed class SunlitGround
{
    // A texel of the map in full sun, as it is read back.
    private const byte FullSun = 255;

    // The most that the shader's wind carries a point, for each unit of sway and of height above its copy's place.
    private const float WindReach = 1.12f;

    /// <summary>The most sway that a copy drawn in parts may have: the meadow's flowers, that is.</summary>
    public const float MostSway = 0.15f;

    private readonly MapSorting<Dictionary<Mesh, SunlitParts>> _sorting = new();

    /// <summary>Whether a sorting is under way, or done and not yet taken up.</summary>
    public bool IsSorting => _sorting.IsUnderWay;

    /// <summary>For each mesh of the ground drawn in parts, its parts; none until they are sorted.</summary>
    public IReadOnlyDictionary<Mesh, SunlitParts>? Parts { get; private set; }

    /// <summary>
    /// Reads the map back and starts sorting the ground by it, after <see cref="Forget"/>; a sorting still under way is
    /// dropped when it ends.
    /// </summary>
    /// <param name="ground">The ground's meshes as the map was baked from them.</param>
    /// <param name="readBack">Fills a map of <paramref name="size"/> by <paramref name="size"/> texels, rows from the first.</param>
    /// <param name="placement">Where the map lies, as <see cref="SunlightMap.Placement"/> gives it.</param>
    public void Sort(MeshList ground, int size, Vector4 placement, Action<nint> readBack)
    {
        _sorting.Drop();
        var meshes = new List<(Mesh Mesh, Affine ToWorld)>();
        var copies = new Dictionary<Mesh, int>();
        foreach (var run in ground.Runs)
            copies[run.Mesh] = copies.GetValueOrDefault(run.Mesh) + run.Count;
        foreach (var run in ground.Runs)
        {
            // A mesh placed twice lies under two stretches of the map, and is drawn by one set of parts.
            if (copies[run.Mesh] != 1)
                continue;
            var toWorld = ground.Instances[run.First].ToWorld;
            if (run.Mesh.Pieces.Count == 0)
                meshes.Add((run.Mesh, toWorld));
            foreach (var piece in run.Mesh.Pieces)
                meshes.Add((piece, toWorld));
        }

        if (meshes.Count == 0)
            return;

        _sorting.Start(size * size, readBack, (ReadOnlySpan<byte> map) =>
        {
            var parts = new Dictionary<Mesh, SunlitParts>();
            foreach (var (mesh, toWorld) in meshes)
                parts[mesh] = Split(mesh, toWorld, map, size, placement, MostSway);
            return parts;
        });
    }

    /// <summary>Takes the parts up once they are sorted. On the drawing thread, before each picture.</summary>
    public void TakeWhenSorted()
    {
        if (!_sorting.TryTake("The ground could not be sorted by its sunlight, so all of it looks the sunlight up", out var sorted))
            return;

        Parts = sorted;
        var (inSun, all) = (0, 0);
        foreach (var parts in sorted.Values)
            (inSun, all) = (inSun + parts.TrianglesInSun, all + parts.Triangles);
        Log.Info($"{inSun} of the ground's {all} triangles lie in full sun.");
    }

    /// <summary>Drops the parts, as when the map is baked again or let go.</summary>
    /// <param name="letGo">Told of each part made here, whose copy in the driver serves no more.</param>
    public void Forget(Action<Mesh>? letGo = null)
    {
        foreach (var (mesh, parts) in Parts ?? Enumerable.Empty<KeyValuePair<Mesh, SunlitParts>>())
            parts.LetGo(mesh, letGo);

        Parts = null;
        _sorting.Drop();
    }

    /// <summary>
    /// Splits a mesh of the ground into the triangles over which every texel of the map that a pixel of them could read
    /// shows full sun, and the rest. Beyond the map lies full sun, as its border does. Either part is null where it would
    /// hold no triangle, and the mesh itself stands for a part that holds them all.
    /// </summary>
    /// <param name="sway">The most sway the mesh is drawn with: the wind carries its points over other texels.</param>
    public static SunlitParts Split(
        Mesh mesh, in Affine toWorld, ReadOnlySpan<byte> map, int size, Vector4 placement, float sway = 0f)
    {
        var indices = mesh.Indices;
        var vertices = mesh.Vertices;
        var inSun = new List<int>();
        var shaded = new List<int>();
        var texelsPerUnit = new Vector2(placement.Z, placement.W) * size;
        for (var triangle = 0; triangle < indices.Length / 3; triangle++)
        {
            var (low, high, height) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0f);
            for (var corner = 0; corner < 3; corner++)
            {
                var world = Place(toWorld, vertices[indices[triangle * 3 + corner]].Position);
                var at = MapPoint(world, size, placement);
                (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
                height = MathF.Max(height, world.Y - toWorld.Y.W);
            }

            var blown = WindReach * sway * height * texelsPerUnit;
            (AllInSun(map, size, low - blown, high + blown) ? inSun : shaded).Add(triangle);
        }

        return new SunlitParts(Subset(mesh, inSun), Subset(mesh, shaded));
    }

    private static Vector3 Place(in Affine toWorld, Vector3 position)
    {
        var point = new Vector4(position, 1f);
        return new Vector3(Vector4.Dot(toWorld.X, point), Vector4.Dot(toWorld.Y, point), Vector4.Dot(toWorld.Z, point));
    }

    // In texels across and down the map, as the shader's nearest read takes them.
    private static Vector2 MapPoint(Vector3 world, int size, Vector4 placement) =>
        new Vector2(world.X - placement.X, world.Z - placement.Y) * new Vector2(placement.Z, placement.W) * size;

    // A pixel's point in the map lies between its triangle's corners; one texel more on every side leaves room for the
    // rounding of its way there.
    private static bool AllInSun(ReadOnlySpan<byte> map, int size, Vector2 low, Vector2 high)
    {
        var (firstColumn, lastColumn) = (Texel(low.X) - 1, Texel(high.X) + 1);
        var (firstRow, lastRow) = (Texel(low.Y) - 1, Texel(high.Y) + 1);
        if (firstColumn >= size || firstRow >= size || lastColumn < 0 || lastRow < 0)
            return true;

        (firstColumn, lastColumn) = (Math.Max(firstColumn, 0), Math.Min(lastColumn, size - 1));
        (firstRow, lastRow) = (Math.Max(firstRow, 0), Math.Min(lastRow, size - 1));
        for (var row = firstRow; row <= lastRow; row++)
        {
            var texels = map.Slice(row * size + firstColumn, lastColumn - firstColumn + 1);
            if (texels.ContainsAnyExcept(FullSun))
                return false;
        }

        return true;

        // Far outside the map a float holds no whole number of texels; those all lie beyond it.
        static int Texel(float at) => (int)Math.Clamp(MathF.Floor(at), -2f, 1 << 24);
    }

    /// <summary>The given triangles of a mesh as a mesh of their own: none for none, the mesh itself for all.</summary>
    public static Mesh? Subset(Mesh mesh, List<int> triangles)
    {
        if (triangles.Count == 0)
            return null;
        if (triangles.Count * 3 == mesh.Indices.Length)
            return mesh;

        var source = mesh.Indices;
        var copiedTo = new Dictionary<int, int>();
        var indices = new int[triangles.Count * 3];
        for (var i = 0; i < indices.Length; i++)
        {
            var vertex = source[triangles[i / 3] * 3 + i % 3];
            if (!copiedTo.TryGetValue(vertex, out var copy))
                copiedTo[vertex] = copy = copiedTo.Count;
            indices[i] = copy;
        }

        var vertices = new Vertex[copiedTo.Count];
        foreach (var (vertex, copy) in copiedTo)
            vertices[copy] = mesh.Vertices[vertex];
        return new Mesh(vertices, indices);
    }
}

/// <summary>A mesh in two parts: what is drawn as if in full sun, and what looks its sunlight up.</summary>
internal readonly record struct SunlitParts(Mesh? InSun, Mesh? Shaded)
{
    public int TrianglesInSun => InSun?.Indices.Length / 3 ?? 0;

    public int Triangles => TrianglesInSun + (Shaded?.Indices.Length / 3 ?? 0);

    /// <summary>Tells of each part that was made for a mesh, which is not the mesh itself.</summary>
    public void LetGo(Mesh mesh, Action<Mesh>? letGo)
    {
        if (InSun is { } inSun && inSun != mesh)
            letGo?.Invoke(inSun);
        if (Shaded is { } shaded && shaded != mesh)
            letGo?.Invoke(shaded);
    }
}
