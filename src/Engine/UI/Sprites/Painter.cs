using SkiaSharp;

namespace Engine.UI;

/// <summary>Paints a sprite, in the sprite's units from its top left corner.</summary>
public sealed class Painter
{
    private readonly SKCanvas _canvas;

    internal Painter(SKCanvas canvas) => _canvas = canvas;

    public Painter Fill(Shape shape, Brush brush) => Draw(shape, brush, new SKPaint());

    /// <summary>Follows the outline with a round pen, half of which falls on either side.</summary>
    public Painter Stroke(Shape shape, Brush brush, float width) => Draw(shape, brush, Pen(width));

    /// <summary>Fills the shape with an edge that fades out over about <paramref name="softness"/> units each way.</summary>
    public Painter Shadow(Shape shape, Color color, float softness)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness / 2f);
        return Draw(shape, color, new SKPaint { MaskFilter = blur });
    }

    /// <summary>Keeps whatever <paramref name="paint"/> does inside a shape.</summary>
    public Painter Inside(Shape shape, Action<Painter> paint)
    {
        using var path = shape.Trace();
        using var restore = new SKAutoCanvasRestore(_canvas);
        _canvas.ClipPath(path, antialias: true);
        paint(this);
        return this;
    }

    internal static SKPaint Pen(float width) =>
        new() { IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    internal void Draw(Texture texture, float width, float height)
    {
        using var image = SKImage.FromPixelCopy(TextureSurface.FormatOf(texture), texture.Pixels);
        _canvas.DrawImage(image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private Painter Draw(Shape shape, Brush brush, SKPaint tool)
    {
        using var paint = tool;
        using var path = shape.Trace();
        using var shader = brush.ShaderFor(path.TightBounds);
        (paint.Shader, paint.IsAntialias) = (shader, true);
        _canvas.DrawPath(path, paint);
        return this;
    }
}
