using SkiaSharp;

namespace Engine.UI;

/// <summary>An outline for a <see cref="Painter"/>. As in SVG, Y runs down and positive angles turn clockwise.</summary>
public sealed class Shape
{
    private readonly Func<SKPath> _trace;

    private Shape(Func<SKPath> trace) => _trace = trace;

    public static Shape Box(float x, float y, float width, float height, float radius = 0f) =>
        Built(path => path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius));

    public static Shape Circle(float x, float y, float radius) => Ellipse(x, y, radius, radius);

    public static Shape Ellipse(float x, float y, float radiusX, float radiusY) =>
        Built(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Shape Polygon(IEnumerable<Vector2> corners) =>
        Built(path => path.AddPoly([.. corners.Select(corner => new SKPoint(corner.X, corner.Y))], close: true));

    /// <summary>A star with one point straight up.</summary>
    public static Shape Star(float x, float y, float outerRadius, float innerRadius, int points = 5) =>
        Polygon(Enumerable.Range(0, points * 2).Select(i =>
        {
            var (sin, cos) = float.SinCosPi((float)i / points);
            return new Vector2(x, y) + new Vector2(sin, -cos) * (i % 2 == 0 ? outerRadius : innerRadius);
        }));

    /// <summary>The text of an SVG path's "d" attribute.</summary>
    public static Shape Path(string svg) =>
        new(() => SKPath.ParseSvgPathData(svg) ?? throw new FormatException($"'{svg}' is not an SVG path."));

    public static Shape operator +(Shape a, Shape b) => a.Combined(b, SKPathOp.Union);

    public static Shape operator -(Shape a, Shape b) => a.Combined(b, SKPathOp.Difference);

    public Shape Moved(float x, float y) => Transformed(SKMatrix.CreateTranslation(x, y));

    public Shape Turned(float degrees, float aboutX, float aboutY) =>
        Transformed(SKMatrix.CreateRotationDegrees(degrees, aboutX, aboutY));

    /// <summary>The mirror image in the upright line at <paramref name="x"/>.</summary>
    public Shape Mirrored(float x) => Transformed(SKMatrix.CreateScale(-1f, 1f, x, 0f));

    /// <summary>The area that a round pen of this width covers along the outline.</summary>
    public Shape Stroked(float width) => Derived(path =>
    {
        const float Precision = 8f;
        using var pen = Painter.Pen(width);
        return pen.GetFillPath(path, Precision);
    });

    /// <summary>Larger all round, with rounded corners.</summary>
    public Shape Grown(float amount) => this + Stroked(amount * 2f);

    internal SKPath Trace() => _trace();

    private static Shape Built(Action<SKPathBuilder> build) => new(() =>
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    });

    private Shape Transformed(SKMatrix matrix) => Derived(path =>
    {
        var moved = new SKPath();
        path.Transform(matrix, moved);
        return moved;
    });

    private Shape Combined(Shape other, SKPathOp operation) => Derived(path =>
    {
        using var second = other.Trace();
        return path.Op(second, operation);
    });

    private Shape Derived(Func<SKPath, SKPath?> derive) => new(() =>
    {
        using var path = Trace();
        return derive(path) ?? new SKPath(path);
    });
}
