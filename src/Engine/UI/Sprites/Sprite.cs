using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// A picture for images. It holds a recipe rather than pixels: nothing is painted until it is first drawn, and then at
/// the size it has on the screen. Every game in the process can share it.
/// </summary>
public sealed class Sprite
{
    private readonly Action<Painter> _paint;

    private Sprite(Vector2 size, Action<Painter> paint) => (Size, _paint) = (size, paint);

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; }

    public SpriteBorder Border { get; private init; }

    public bool IsSliced => Border != default;

    /// <summary>How far the picture reaches beyond its size on every side, as a shadow does.</summary>
    internal float Overhang { get; private init; }

    /// <summary>The scale beyond which there is no more detail to be had.</summary>
    internal float FinestScale { get; private init; } = float.MaxValue;

    /// <summary>
    /// Whether the picture is its own mirror image left to right and top to bottom, so that where it is large only its
    /// top left quarter need be painted, and drawn four times.
    /// </summary>
    internal bool IsMirrored { get; private init; }

    /// <summary>Set when the picture is drawn straight from a texture of its own instead of from the atlas.</summary>
    internal Texture? OwnTexture { get; private init; }

    /// <param name="paint">Runs once for each size that is needed, on any thread.</param>
    /// <param name="overhang">Room for painting outside the size, which layouts and the pointer ignore.</param>
    public static Sprite Paint(
        float width, float height, Action<Painter> paint, SpriteBorder border = default, float overhang = 0f) =>
        new(new Vector2(width, height), paint) { Border = border, Overhang = overhang };

    /// <summary>
    /// As <see cref="Paint"/>, for a picture that is the same mirrored left to right and top to bottom, as a sunburst
    /// is. Where it is large enough for a texture of its own, a quarter of it is painted and shown mirrored for the
    /// rest, which takes a quarter of the memory; the edges of its shapes may come out a step apart from those painted
    /// whole.
    /// </summary>
    public static Sprite PaintMirrored(float width, float height, Action<Painter> paint) =>
        new(new Vector2(width, height), paint) { IsMirrored = true };

    /// <summary>A sprite of one unit for each pixel, whose pixels are only made if it is ever drawn.</summary>
    public static Sprite FromPixels(int width, int height, Func<Texture> render)
    {
        var pixels = new Lazy<Texture>(render);
        return FromPixelsEachTime(width, height, () => pixels.Value);
    }

    /// <summary>
    /// As <see cref="FromPixels"/>, for pixels that can be had again whenever they are wanted, as from a file: they are
    /// asked for at each painting and held no longer, so the same texture may come back filled anew.
    /// </summary>
    public static Sprite FromPixelsEachTime(int width, int height, Func<Texture> read) =>
        new(new Vector2(width, height), painter => painter.Draw(read(), width, height)) { FinestScale = 1f };

    /// <summary>Shows whatever the texture holds, at the price of a draw of its own: for large or changing pictures.</summary>
    public static Sprite Showing(Texture texture) =>
        new(new Vector2(texture.Width, texture.Height), painter => painter.Draw(texture, texture.Width, texture.Height))
        {
            OwnTexture = texture,
        };

    /// <summary>Paints the sprite, without its overhang, into a new texture.</summary>
    public Texture ToTexture(int width, int height)
    {
        var texture = new Texture(width, height);
        using var surface = new TextureSurface(texture);
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        PaintOn(surface.Canvas);
        return texture;
    }

    internal void PaintOn(SKCanvas canvas) => _paint(new Painter(canvas));
}

/// <summary>The edges of a sliced sprite, which keep their thickness while the middle stretches.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public SpriteBorder(float all) : this(all, all, all, all)
    {
    }

    public Vector2 Size => new(Left + Right, Bottom + Top);
}
