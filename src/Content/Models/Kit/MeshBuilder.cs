namespace SkrimboGarden.Content.Models;

/// <summary>
/// Composes one mesh from coloured pieces (see <see cref="Pieces"/>). <see cref="At(float, float, float)"/>, <see cref="Bone"/> and the like
/// give another builder on the same mesh, whose pieces are placed, jointed or shaded differently. A coarse builder
/// draws the same pieces with half their sides, for seeing from afar; faceted round pieces lose a third of theirs.
/// </summary>
internal sealed record MeshBuilder
{
    // Rounder than this, a piece keeps its look with half its sides.
    private const int FewestSidesToHalve = 8;

    // Flat shading shows every facet, so a round piece of scenery loses only a third of its sides, and only from this many.
    private const int FewestFacetsToThin = 12;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<Joint> _joints = [new("Body", Parent: -1, Vector3.Zero)];

    private Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;

    private int BoneIndex { get; init; }

    private bool IsFaceted { get; init; }

    public bool IsCoarse { get; private init; }

    public static MeshBuilder Coarse => new() { IsCoarse = true };

    /// <summary>For pieces with flat faces, as rocks and crystals have.</summary>
    public MeshBuilder Faceted => this with { IsFaceted = true };

    public MeshBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    public MeshBuilder At(Vector3 position) => Placed(Matrix4x4.CreateTranslation(position));

    public MeshBuilder Turned(float pitch = 0f, float yaw = 0f, float roll = 0f) => Turned(Quaternion.Euler(pitch, yaw, roll));

    public MeshBuilder Turned(Quaternion rotation) => Placed(Matrix4x4.CreateFromQuaternion(rotation));

    public MeshBuilder Scaled(float factor) => Scaled(factor, factor, factor);

    public MeshBuilder Scaled(float x, float y, float z) => Placed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Starts a joint under the present one. Every model has the joint "Body" at its origin.</summary>
    public MeshBuilder Bone(string name, Vector3 pivot)
    {
        _joints.Add(new Joint(name, BoneIndex, Vector3.Transform(pivot, Placement)));
        return this with { BoneIndex = _joints.Count - 1 };
    }

    /// <summary>Draws the right side, at positive X, and its mirror image. The second argument is "R" or "L".</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder, string> draw)
    {
        draw(this, "R");
        draw(Scaled(-1f, 1f, 1f), "L");
        return this;
    }

    public MeshBuilder Mirrored(Action<MeshBuilder> draw) => Mirrored((side, _) => draw(side));

    /// <summary>Draws something several times, evenly turned about the Y axis.</summary>
    public MeshBuilder Around(int count, Action<MeshBuilder, int> draw)
    {
        for (var i = 0; i < count; i++)
            draw(Turned(0f, 360f * i / count, 0f), i);
        return this;
    }

    public MeshBuilder Around(int count, Action<MeshBuilder> draw) => Around(count, (turned, _) => draw(turned));

    /// <summary>
    /// A sheet through a grid of points, with a colour for each row. Its front is the side from which the rows climb
    /// while the columns run to the left. Points that coincide, as at a seam or a pole, are shaded as one.
    /// </summary>
    public MeshBuilder Sheet(int rows, int columns, Func<int, int, Vector3> pointAt, Func<int, Color> colorOfRow)
    {
        // Every other column, the seam's last included, which is the first again.
        if (IsCoarse && !IsFaceted && Halves(columns - 1))
        {
            (this with { IsCoarse = false }).Sheet(rows, columns / 2 + 1, (row, column) => pointAt(row, column * 2), colorOfRow);
            return this;
        }

        var points = new Vector3[rows * columns];
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector3.Transform(pointAt(i / columns, i % columns), Placement);

        var corners = Triangulate(points, columns);
        var normals = new Dictionary<Vector3, Vector3>();
        for (var i = 0; i < corners.Count; i++)
            normals[points[corners[i]]] = normals.GetValueOrDefault(points[corners[i]]) + FaceNormal(i / 3 * 3);

        if (IsFaceted)
        {
            for (var i = 0; i < corners.Count; i++)
                _indices.Add(Share(Corner(corners[i], FaceNormal(i / 3 * 3))));
        }
        else
        {
            var first = _vertices.Count;
            _vertices.AddRange(points.Select((point, i) => Corner(i, normals.GetValueOrDefault(point))));
            _indices.AddRange(corners.Select(corner => first + corner));
        }

        return this;

        Vertex Corner(int i, Vector3 normal) => new(
            points[i],
            normal == Vector3.Zero ? Vector3.Up : Vector3.Normalize(normal),
            colorOfRow(i / columns).Pack(),
            BoneIndex);

        Vector3 FaceNormal(int i) =>
            Vector3.Cross(points[corners[i + 1]] - points[corners[i]], points[corners[i + 2]] - points[corners[i]]);
    }

    /// <summary>One flat, convex face, whose corners run clockwise as seen from its front.</summary>
    public MeshBuilder Face(Color color, params Vector3[] corners) => Face(_ => color, corners);

    public MeshBuilder Face(Func<Vector3, Color> colorAt, params Vector3[] corners)
    {
        // A repeated corner would only make triangles without area.
        corners = [.. corners.Distinct()];
        var points = Array.ConvertAll(corners, corner => Vector3.Transform(corner, Placement));
        var (first, mirrored, area) = (_vertices.Count, IsMirrored(), Vector3.Zero);
        for (var i = 2; i < points.Length; i++)
        {
            var (b, c) = mirrored ? (i, i - 1) : (i - 1, i);
            area += Vector3.Cross(points[b] - points[0], points[c] - points[0]);
            _indices.AddRange(first, first + b, first + c);
        }

        var normal = area == Vector3.Zero ? Vector3.Up : Vector3.Normalize(area);
        for (var i = 0; i < points.Length; i++)
            _vertices.Add(new Vertex(points[i], normal, colorAt(corners[i]).Pack(), BoneIndex));
        return this;
    }

    /// <summary>Stamps a finished mesh in, which is much quicker than composing its pieces again.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        var first = _vertices.Count;
        Matrix4x4.Invert(Placement, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        foreach (var vertex in mesh.Vertices)
        {
            var normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized();
            _vertices.Add(new Vertex(Vector3.Transform(vertex.Position, Placement), normal, vertex.Color, BoneIndex));
        }

        var (second, third) = IsMirrored() ? (2, 1) : (1, 2);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            _indices.AddRange(first + mesh.Indices[i], first + mesh.Indices[i + second], first + mesh.Indices[i + third]);
        return this;
    }

    /// <summary>The foremost point at this X and Y of all that is drawn so far, so that a feature can sit right on it.</summary>
    public Vector3 Front(float x, float y)
    {
        Matrix4x4.Invert(Placement, out var inverse);
        var foremost = float.NegativeInfinity;
        for (var i = 0; i < _indices.Count; i += 3)
        {
            // A corner's weight is the area of the triangle that the other two make with the point.
            var (a, b, c) = (Seen(i), Seen(i + 1), Seen(i + 2));
            var weights = new Vector3(Vector3.Cross(b, c).Z, Vector3.Cross(c, a).Z, Vector3.Cross(a, b).Z);
            var area = Vector3.Sum(weights);
            if (MathF.Abs(area) > 1e-6f && Vector3.GreaterThanAll(weights / area, new Vector3(-1e-4f)))
                foremost = MathF.Max(foremost, Vector3.Dot(weights / area, new Vector3(a.Z, b.Z, c.Z)));
        }

        return float.IsFinite(foremost)
            ? new Vector3(x, y, foremost)
            : throw new InvalidOperationException($"Nothing is drawn at ({x}, {y}).");

        Vector3 Seen(int corner) => Vector3.Transform(_vertices[_indices[corner]].Position, inverse) - new Vector3(x, y, 0f);
    }

    /// <summary>How many sides a round piece of smooth faces has in this builder.</summary>
    public int Sides(int sides) => IsCoarse && !IsFaceted && Halves(sides) ? sides / 2 : sides;

    /// <summary>
    /// How many sides a lathe or a disc of flat faces has in this builder. A coarse builder leaves out a sheet's columns
    /// only where its faces are smooth, since a faceted sheet, such as a box's, may place each column by its own rule.
    /// </summary>
    public int FacetedSides(int sides) => IsCoarse && IsFaceted && sides >= FewestFacetsToThin ? (sides * 2 + 1) / 3 : sides;

    public Mesh ToMesh()
    {
        var (vertices, indices) = Welded();
        return new Mesh(vertices, indices);
    }

    public JointedModel ToJointedModel()
    {
        var (vertices, indices) = Welded();
        return new(new Mesh(vertices, indices) { BonePivots = [.. _joints.Select(joint => joint.Pivot)] }, [.. _joints]);
    }

    /// <summary>
    /// The mesh with corners that agree in everything made one, as at a lathe's seam and poles, and with none that no
    /// triangle uses. It looks the same, and a software renderer works each vertex out on the thread that draws, once
    /// for every triangle that names it nearby: a pole of twelve corners is worked out twelve times.
    /// </summary>
    private (Vertex[] Vertices, int[] Indices) Welded()
    {
        var (firstOf, vertices, indices) = (new Dictionary<Vertex, int>(), new List<Vertex>(), new int[_indices.Count]);
        for (var i = 0; i < indices.Length; i++)
        {
            var vertex = _vertices[_indices[i]];
            if (!firstOf.TryGetValue(vertex, out var index))
            {
                firstOf.Add(vertex, index = vertices.Count);
                vertices.Add(vertex);
            }

            indices[i] = index;
        }

        return ([.. vertices], indices);
    }

    /// <summary>The index for a faceted corner. The two halves of a flat cell have two of theirs in common.</summary>
    private int Share(Vertex corner)
    {
        for (var i = Math.Max(0, _vertices.Count - 4); i < _vertices.Count; i++)
        {
            if (_vertices[i] with { Normal = corner.Normal } == corner
                && Vector3.Dot(_vertices[i].Normal, corner.Normal) > 0.9999f)
                return i;
        }

        _vertices.Add(corner);
        return _vertices.Count - 1;
    }

    private static bool Halves(int sides) => sides >= FewestSidesToHalve && sides % 2 == 0;

    private MeshBuilder Placed(Matrix4x4 inner) => this with { Placement = inner * Placement };

    private bool IsMirrored() => Placement.GetDeterminant() < 0f;

    private List<int> Triangulate(Vector3[] points, int columns)
    {
        var corners = new List<int>();
        var mirrored = IsMirrored();
        for (var i = 0; i < points.Length - columns; i++)
        {
            if (i % columns == columns - 1)
                continue;
            AddTriangle(i, i + 1, i + columns + 1);
            AddTriangle(i, i + columns + 1, i + columns);
        }

        return corners;

        void AddTriangle(int a, int b, int c)
        {
            if (points[a] != points[b] && points[b] != points[c] && points[c] != points[a])
                corners.AddRange(a, mirrored ? c : b, mirrored ? b : c);
        }
    }
}
