using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>One texture of the atlas, filled shelf by shelf from the top.</summary>
internal sealed class AtlasPage(int side)
{
    private const int ShelfStep = 8;

    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private int _bottom;

    public Texture Texture { get; } = Texture.OfPatches(side, side);

    public bool IsHalfFull => _bottom > side / 2;

    public void Reset()
    {
        _shelves.Clear();
        _bottom = 0;
        Texture.ClearPatches();
    }

    public bool TryPaint(int width, int height, Action<SKCanvas> paint, out Rect uv)
    {
        uv = default;
        if (!TryReserve(width + 2, height + 2, out var x, out var y))
            return false;

        // Painted apart with its border and laid on the page, which is then held whole only by the renderer.
        var patch = new Texture(width + 2, height + 2) { HasMipmaps = false };
        var box = SKRectI.Create(1, 1, width, height);
        using (var surface = new TextureSurface(patch))
        {
            surface.Canvas.ClipRect(box);
            surface.Canvas.Translate(box.Left, box.Top);
            paint(surface.Canvas);
        }

        RepeatEdges(patch);
        Texture.Lay(x, y, patch);
        uv = new Rect(new Vector2(x + 1, y + 1 + height) / side, new Vector2(width, -height) / side);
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
    private static void RepeatEdges(Texture patch)
    {
        var (width, height) = (patch.Width, patch.Height);
        var pixels = MemoryMarshal.Cast<byte, uint>(patch.Pixels.AsSpan());
        for (var y = 1; y < height - 1; y++)
        {
            var row = pixels.Slice(y * width, width);
            (row[0], row[^1]) = (row[1], row[^2]);
        }

        pixels.Slice(width, width).CopyTo(pixels);
        pixels.Slice((height - 2) * width, width).CopyTo(pixels[((height - 1) * width)..]);
    }
}
