using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>One texture of the atlas, filled shelf by shelf from the top.</summary>
internal sealed class AtlasPage(int side)
{
    private const int ShelfStep = 8;

    private readonly List<(int Top, int Height, int Used)> _shelves = [];

    // The pictures of the last fill, by size, until the frame that starts afresh is over: it paints most of them again
    // at the same sizes, so their pixels serve again rather than being thrown away and made anew.
    private readonly Dictionary<(int Width, int Height), Stack<Texture>> _spare = [];
    private int _bottom;

    public Texture Texture { get; } = Texture.OfPatches(side, side);

    public int Side => side;

    /// <summary>The last frame that drew from the page.</summary>
    public int LastDrawn { get; set; }

    public bool IsHalfFull => _bottom > side / 2;

    public void Reset()
    {
        _shelves.Clear();
        _bottom = 0;
        var patches = Texture.Patches;
        for (var i = 0; i < patches.Count; i++)
        {
            var picture = patches[i].Picture;
            var size = (picture.Width, picture.Height);
            if (!_spare.TryGetValue(size, out var pictures))
                _spare[size] = pictures = new Stack<Texture>();
            pictures.Push(picture);
        }

        Texture.ClearPatches();
    }

    /// <summary>Lets go of the pictures of the last fill that were not painted again.</summary>
    public void DropSpares() => _spare.Clear();

    public bool TryPaint(int width, int height, Action<SKCanvas> paint, out Rect uv)
    {
        uv = default;
        if (!TryReserve(width + 2, height + 2, out var x, out var y))
            return false;

        // Painted apart with its border and laid on the page, which is then held whole only by the renderer.
        var patch = Blank(width + 2, height + 2);
        PaintWithBorder(patch, paint);
        Texture.Lay(x, y, patch);
        uv = new Rect(new Vector2(x + 1, y + 1 + height) / side, new Vector2(width, -height) / side);
        return true;
    }

    /// <summary>
    /// Paints a picture inside a texture one pixel larger all round, and repeats its edges into that border.
    /// </summary>
    public static void PaintWithBorder(Texture patch, Action<SKCanvas> paint)
    {
        var box = SKRectI.Create(1, 1, patch.Width - 2, patch.Height - 2);
        using (var surface = new TextureSurface(patch))
        {
            surface.Canvas.ClipRect(box);
            surface.Canvas.Translate(box.Left, box.Top);
            paint(surface.Canvas);
        }

        RepeatEdges(patch);
    }

    private Texture Blank(int width, int height)
    {
        if (!_spare.TryGetValue((width, height), out var pictures) || !pictures.TryPop(out var picture))
            return new Texture(width, height) { HasMipmaps = false };

        Array.Clear(picture.Pixels);
        return picture;
    }

    private bool TryReserve(int width, int height, out int x, out int y)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = 0;
        while (index < _shelves.Count && !Fits(_shelves[index], width, height))
            index++;
        if (index == _shelves.Count)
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

        bool Fits((int Top, int Height, int Used) shelf, int width, int height) =>
            shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Used + width <= side;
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
