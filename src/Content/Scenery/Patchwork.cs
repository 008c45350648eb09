namespace SkrimboGarden.Content;

/// <summary>Builds ground out of loose facets, each of which faces upwards whatever the order of its corners.</summary>
internal sealed class Patchwork
{
    private readonly List<Vertex> _vertices = [];

    public void Facet(Vector3 a, Vector3 b, Vector3 c, Color color) => Facet(a, b, c, _ => color);

    public void Facet(Vector3 a, Vector3 b, Vector3 c, Func<Vector3, Color> colorAt)
    {
        var normal = Vector3.Cross(b - a, c - a).Normalized();
        if (normal.Y < 0f)
            (b, c, normal) = (c, b, -normal);

        foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c])
            _vertices.Add(new Vertex(corner, normal, colorAt(corner).Pack()));
    }

    /// <summary>Fills the space between two rows of as many points.</summary>
    public void Band(IReadOnlyList<Vector3> left, IReadOnlyList<Vector3> right, Func<Vector3, Color> colorAt)
    {
        for (var i = 1; i < left.Count; i++)
        {
            Facet(left[i - 1], right[i - 1], right[i], colorAt);
            Facet(left[i - 1], right[i], left[i], colorAt);
        }
    }

    /// <summary>A level patch whose edge lies at the given distance from its middle in each direction.</summary>
    public void Patch(Vector3 center, int corners, Func<Vector3, float> radiusTowards, Color color)
    {
        for (var i = 0; i < corners; i++)
            Facet(center, Corner(i), Corner(i + 1), color);

        Vector3 Corner(int index)
        {
            var direction = Direction(360f * (index % corners) / corners);
            return center + direction * radiusTowards(direction);
        }
    }

    public Mesh Build() => new([.. _vertices], [.. Enumerable.Range(0, _vertices.Count)]);

    public static Vector3 Direction(float yaw) => Quaternion.Euler(0, yaw, 0).Rotate(Vector3.Forward);
}
