using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>One texture of the atlas, filled shelf by shelf from the top.</summary>
internal sealed class AtlasPage(int side)
{
    private const int ShelfStep = 8;

    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private int _bottom;

    // Everything is shown at about the size it was painted at, so smaller copies would only cost time.
    public Texture Texture { get; } = new(side, side) { HasMipmaps = false };

    public bool IsHalfFull => _bottom > side / 2;

    public void Reset()
    {
        _shelves.Clear();
        _bottom = 0;
    }

    public bool TryPaint(int width, int height, Action<SKCanvas> paint, out Rect uv)
    {
        uv = default;
        if (!TryReserve(width + 2, height + 2, out var x, out var y))
            return false;

        var box = SKRectI.Create(x + 1, y + 1, width, height);
        using (var surface = new TextureSurface(Texture))
        {
            surface.Canvas.ClipRect(box);
            surface.Canvas.Clear();
            surface.Canvas.Translate(box.Left, box.Top);
            paint(surface.Canvas);
        }

        RepeatEdges(box);
        Texture.MarkChanged(y, height + 2);
        uv = new Rect(new Vector2(box.Left, box.Bottom) / side, new Vector2(width, -height) / side);
        return true;
    }

    private bool TryReserve(int width, int height, out int x, out int y)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = _shelves.FindIndex(
            shelf => shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Used + width <= side);
        if (index < 0)
        {
            (x, y) = (0, _bottom);
            if (_bottom + height > side)
                return false;
            _shelves.Add((_bottom, height, width));
            _bottom += height;
            return true;
        }

        (y, height, x) = _shelves[index];
        _shelves[index] = (y, height, x + width);
        return true;
    }

    // Filtering reads half a pixel beyond a picture's edge, where it must not find the neighbour.
    private void RepeatEdges(SKRectI box)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(Texture.Pixels.AsSpan());
        for (var y = box.Top; y < box.Bottom; y++)
        {
            var row = pixels.Slice(y * side, side);
            (row[box.Left - 1], row[box.Right]) = (row[box.Left], row[box.Right - 1]);
        }

        var (top, bottom) = (box.Top * side + box.Left - 1, (box.Bottom - 1) * side + box.Left - 1);
        pixels.Slice(top, box.Width + 2).CopyTo(pixels[(top - side)..]);
        pixels.Slice(bottom, box.Width + 2).CopyTo(pixels[(bottom + side)..]);
    }
}
