using Engine.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>The manner of all icons: 64 units square, in flat parts with one dark outline, like stickers.</summary>
internal static class Stickers
{
    private const float OutlineWidth = 5.5f;

    public static Brush White => Brush.Vertical(Color.White, Inks.Cream);

    public static Sprite Icon(Action<Painter> paint) => Sprite.Paint(64, 64, paint, overhang: 2);

    /// <summary>An icon of one white shape, which suits a button of any hue.</summary>
    public static Sprite Sign(Shape shape) => Icon(painter => painter.Part(shape, White));

    public static Shape Line(string path, float width) => Shape.Path(path).Stroked(width);

    public static Painter Part(this Painter painter, Shape shape, Brush brush) =>
        painter.Fill(shape.Grown(OutlineWidth / 2f), Inks.Outline).Fill(shape, brush);

    public static Painter Detail(this Painter painter, string path, Color color, float width = 3f) =>
        painter.Stroke(Shape.Path(path), color, width);
}
