namespace Engine.UI;

/// <summary>Takes one graphic's quads from its own space into a batch, cutting off what masks and fills hide.</summary>
internal sealed class QuadWriter
{
    // Each cut keeps the points for which Dot(cut, (x, y, 1)) is not negative.
    private readonly List<Vector3> _cuts = [];
    private List<Corner> _polygon = [];
    private List<Corner> _spare = [];
    private QuadBatch _batch = null!;
    private Matrix4x4 _pose;
    private Color _tint;

    public Atlas Atlas { get; } = new();

    /// <summary>How many pixels one of the graphic's units covers.</summary>
    public Density Density { get; private set; }

    public void Begin(QuadBatch batch, in Matrix4x4 pose, Color tint, Density density, ReadOnlySpan<Plane> masks)
    {
        (_batch, _pose, _tint, Density) = (batch, pose, tint, density);
        _cuts.Clear();
        foreach (var plane in masks)
        {
            _cuts.Add(new Vector3(Plane.DotNormal(plane, pose.X.AsVector3()), Plane.DotNormal(plane, pose.Y.AsVector3()),
                Plane.DotCoordinate(plane, pose.Translation)));
        }
    }

    /// <summary>
    /// Until <see cref="Uncut"/>, keeps only what lies from <paramref name="point"/> towards
    /// <paramref name="inward"/>.
    /// </summary>
    public void Cut(Vector2 point, Vector2 inward) => _cuts.Add(new Vector3(inward, -Vector2.Dot(point, inward)));

    public void Uncut() => _cuts.RemoveAt(_cuts.Count - 1);

    /// <summary>The point nearby that falls on a grid of so many steps to the pixel. Only for an exact density.</summary>
    public Vector2 Snap(Vector2 local, Vector2 steps, out Vector2 pixel)
    {
        var origin = _pose.Translation.XY();
        pixel = Vector2.Round((origin + local * Density.Pixels) * steps) / steps;
        return (pixel - origin) / Density.Pixels;
    }

    public void Add(Texture texture, Rect area, Rect uv, Color color)
    {
        if (area.Width <= 0f || area.Height <= 0f)
            return;

        var (min, max, uvMin, uvMax) = (area.Min, area.Max, uv.Min, uv.Max);
        var packed = (color * _tint).Pack();
        if (_cuts.Count == 0)
        {
            // Nothing to cut off, as for most: the quad as it is.
            _batch.Add(texture, [
                Vertex(min, uvMin, packed), Vertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), packed),
                Vertex(max, uvMax, packed), Vertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), packed),
            ]);
            return;
        }

        _polygon.Clear();
        _polygon.Add(new Corner(min, uvMin));
        _polygon.Add(new Corner(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y)));
        _polygon.Add(new Corner(max, uvMax));
        _polygon.Add(new Corner(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y)));
        foreach (var cut in _cuts)
            Apply(cut);

        // A fan of quads; an odd corner left over makes a quad with two corners in one place.
        for (int i = 1, last = _polygon.Count - 1; i < last; i += 2)
            _batch.Add(texture, [At(0), At(i), At(i + 1), At(Math.Min(i + 2, last))]);

        QuadVertex At(int corner) => Vertex(corner, packed);
    }

    private QuadVertex Vertex(int corner, uint color) => Vertex(_polygon[corner].Point, _polygon[corner].Uv, color);

    private QuadVertex Vertex(Vector2 point, Vector2 uv, uint color) =>
        new(Vector3.Transform(new Vector3(point, 0f), _pose), uv, color);

    private void Apply(Vector3 cut)
    {
        _spare.Clear();
        for (var i = 0; i < _polygon.Count; i++)
        {
            var (from, to) = (_polygon[i], _polygon[(i + 1) % _polygon.Count]);
            var (here, there) = (Vector3.Dot(cut, new Vector3(from.Point, 1f)), Vector3.Dot(cut, new Vector3(to.Point, 1f)));
            if (here >= 0f)
                _spare.Add(from);
            if (here * there < 0f && here / (here - there) is var t)
                _spare.Add(new Corner(Vector2.Lerp(from.Point, to.Point, t), Vector2.Lerp(from.Uv, to.Uv, t)));
        }

        (_polygon, _spare) = (_spare, _polygon);
    }

    private readonly record struct Corner(Vector2 Point, Vector2 Uv);
}
