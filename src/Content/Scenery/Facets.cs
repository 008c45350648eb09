namespace SkrimboGarden.Content;

/// <summary>
/// Builds scenery out of few, flat-shaded faces, which sets it apart from the smooth figures that live in it.
/// <see cref="At"/>, <see cref="Turned"/> and <see cref="Scaled(Vector3)"/> give a view that adds to the same mesh.
/// </summary>
internal sealed class Facets
{
    private readonly List<Vertex> _vertices;
    private readonly List<int> _indices;
    private readonly Matrix4x4 _pose;

    private Facets(List<Vertex> vertices, List<int> indices, Matrix4x4 pose) =>
        (_vertices, _indices, _pose) = (vertices, indices, pose);

    /// <summary>A mesh that is built when it is first needed.</summary>
    public static Lazy<Mesh> Mesh(Action<Facets> build) => new(() =>
    {
        var facets = new Facets([], [], Matrix4x4.Identity);
        build(facets);
        return new Mesh([.. facets._vertices], [.. facets._indices]);
    });

    public static Vector3 Direction(float yaw) => Quaternion.Euler(0, yaw, 0).Rotate(Vector3.Forward);

    public Facets At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Facets At(Vector3 position) => Within(Matrix4x4.CreateTranslation(position));

    public Facets Turned(float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        Within(Matrix4x4.CreateFromQuaternion(Quaternion.Euler(pitch, yaw, roll)));

    public Facets Scaled(float factor) => Scaled(new Vector3(factor));

    public Facets Scaled(float x, float y, float z) => Scaled(new Vector3(x, y, z));

    public Facets Scaled(Vector3 factors) => Within(Matrix4x4.CreateScale(factors));

    /// <summary>A convex face, seen from the side on which its corners run clockwise.</summary>
    public void Face(Color color, params ReadOnlySpan<Vector3> corners) => Face(_ => color, corners);

    public void Face(Func<Vector3, Color> colorAt, params ReadOnlySpan<Vector3> corners)
    {
        var (first, origin, normal) = (_vertices.Count, Posed(corners[0]), Vector3.Zero);
        for (var i = 2; i < corners.Length; i++)
        {
            var area = Vector3.Cross(Posed(corners[i - 1]) - origin, Posed(corners[i]) - origin);
            if (area.LengthSquared() < 1e-12f)
                continue;

            normal += area;
            _indices.AddRange(first, first + i - 1, first + i);
        }

        foreach (var corner in corners)
            _vertices.Add(new Vertex(Posed(corner), normal.Normalized(), colorAt(corner).Pack()));
    }

    /// <summary>Fills the space between two rows of as many points. Seen with the rows running right, the first is the lower.</summary>
    public void Band(Func<Vector3, Color> colorAt, IReadOnlyList<Vector3> lower, IReadOnlyList<Vector3> upper)
    {
        for (var i = 1; i < lower.Count; i++)
            Face(colorAt, lower[i], lower[i - 1], upper[i - 1], upper[i]);
    }

    public void Disc(Color color, int corners, float radius) => Face(color, [.. Around(corners).Select(to => to * radius)]);

    /// <summary>Spins a profile, listed from the bottom up, around the Y axis.</summary>
    public void Lathe(Color color, int sides, params (float Radius, float Y)[] profile) => Lathe(_ => color, sides, profile);

    public void Lathe(Func<Vector3, Color> colorAt, int sides, params (float Radius, float Y)[] profile) =>
        Loft(colorAt, Array.ConvertAll(profile, ring => Around(sides).Select(to => (to * ring.Radius) with { Y = ring.Y }).ToArray()));

    /// <summary>An upright post with a flat top.</summary>
    public void Post(Color color, float radius, float height, int sides = 6)
    {
        Lathe(color, sides, (radius, 0f), (radius, height));
        At(0, height, 0).Disc(color, sides, radius);
    }

    public void Ball(Color color, float radius, int sides = 6) => Ball(color, color, radius, sides);

    public void Ball(Color below, Color above, float radius, int sides = 7)
    {
        var rings = (sides + 2) / 2;
        var angles = Enumerable.Range(0, rings + 1).Select(ring => MathF.PI * ring / rings);
        Lathe(
            point => Color.Lerp(below, above, 0.5f + 0.5f * point.Y / radius),
            sides,
            [.. angles.Select(angle => (radius * MathF.Sin(angle), -radius * MathF.Cos(angle)))]);
    }

    /// <summary>A box that stands on the origin.</summary>
    public void Box(Color color, float width, float height, float depth)
    {
        var (x, z) = (width / 2f, depth / 2f);
        Vector3[] bottom = [new(x, 0, z), new(x, 0, -z), new(-x, 0, -z), new(-x, 0, z)];
        var top = Array.ConvertAll(bottom, corner => corner with { Y = height });
        Loft(_ => color, bottom, top);
        Face(color, top);
        Face(color, [.. Enumerable.Reverse(bottom)]);
    }

    /// <summary>A square with cut corners, given as a profile of half widths from the bottom up.</summary>
    public void Frame(Color color, float cut, params (float HalfWidth, float Y)[] profile) =>
        Loft(_ => color, Array.ConvertAll(profile, ring => CutSquare(ring.HalfWidth, ring.Y, cut)));

    /// <summary>A pointed leaf that rises from the origin, seen from both sides.</summary>
    public void Blade(Color root, Color tip, float width, float length)
    {
        Vector3 left = new(-width / 2f, 0, 0), right = -left, point = new(0, length, 0);
        Color ColorAt(Vector3 corner) => corner.Y > 0f ? tip : root;
        Face(ColorAt, left, right, point);
        Face(ColorAt, right, left, point);
    }

    private static IEnumerable<Vector3> Around(int count) => Enumerable.Range(0, count).Select(i => Direction(360f * i / count));

    private static Vector3[] CutSquare(float half, float y, float cut)
    {
        var side = half * (1f - cut);
        return
        [
            new(side, y, half), new(half, y, side), new(half, y, -side), new(side, y, -half),
            new(-side, y, -half), new(-half, y, -side), new(-half, y, side), new(-side, y, half),
        ];
    }

    private void Loft(Func<Vector3, Color> colorAt, params Vector3[][] rings)
    {
        for (var ring = 1; ring < rings.Length; ring++)
        {
            var (lower, upper) = (rings[ring - 1], rings[ring]);
            for (var i = 0; i < lower.Length; i++)
            {
                var next = (i + 1) % lower.Length;
                Face(colorAt, lower[i], lower[next], upper[next], upper[i]);
            }
        }
    }

    private Vector3 Posed(Vector3 point) => Vector3.Transform(point, _pose);

    private Facets Within(Matrix4x4 local) => new(_vertices, _indices, local * _pose);
}
