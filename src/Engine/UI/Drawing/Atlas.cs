using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// The glyphs and sprites in use, each rasterised at about the size it is shown at and packed into shared pages, so
/// that a whole interface is usually one draw.
/// </summary>
internal sealed class Atlas
{
    private const float LargestStamp = 1024f;

    // A page that nothing has been drawn from in this many frames holds pictures no longer shown, such as those of a
    // window that has closed: the pages start afresh without it, and it is let go.
    private const int IdleFrames = 300;

    // What the frames draw from the pages, as a share of one page, below which they would fit on one page with room to
    // spare, whatever room the shelves waste.
    private const float SparseShare = 0.4f;

    // A picture that would take this share of a page or more, such as an advert's backdrop, is painted on a texture of
    // its own: on a page it would most often call for another, whose room the renderer holds whole, and the page's
    // fresh starts would paint it again. It is let go this many frames after it was last drawn.
    private const float OwnTextureShare = 1f / 3f;
    private const int OwnTextureIdleFrames = 10;

    private static readonly Sprite White = Sprite.Paint(4f, 4f, painter => painter.Fill(Shape.Box(0f, 0f, 4f, 4f), Color.White));

    private readonly List<AtlasPage> _pages = [];
    private readonly List<Texture> _letGo = [];
    private readonly List<Texture> _made = [];
    private readonly Dictionary<SpriteKey, Stamp> _sprites = [];
    private readonly Dictionary<GlyphKey, Stamp> _glyphs = [];
    private readonly Dictionary<SpriteKey, Stamp> _alone = [];
    private readonly Dictionary<Texture, int> _aloneDrawn = [];
    private int _pagesInUse;
    private int _pageBudget = 1;
    private bool _isFresh;
    private int _frame;
    private float _drawnShare;
    private int _crowdedAt;

    /// <summary>Moves on whenever the stamps given so far are given up, so that a caller may keep them until then.</summary>
    public int Generation { get; private set; }

    /// <summary>A stamp that is white all over.</summary>
    public Stamp Plain
    {
        get
        {
            var white = Of(White, 1f);
            return white with { Uv = new Rect(white.Uv.Center, Vector2.Zero) };
        }
    }

    // Room for all the game's windows at the screen's size, and not much more: a page is among the largest things in memory.
    private static int PageSide => Math.Clamp((Screen.Height / 128 + 1) * 256, 1536, 4096);

    /// <summary>
    /// The textures of the pages let go of in this frame, which a renderer need not keep a copy of any longer.
    /// </summary>
    public IReadOnlyList<Texture> LetGo => _letGo;

    /// <summary>The textures of their own painted in this frame.</summary>
    public IReadOnlyList<Texture> Made => _made;

    /// <summary>
    /// Starts afresh when sizes and pictures that are no longer shown have spilled onto another page, when a page has
    /// not been drawn from for a while, when what is drawn from several pages would long have fitted on one, and when
    /// the screen has changed the size that pages are made at.
    /// </summary>
    public void BeginFrame()
    {
        _frame++;
        _letGo.Clear();
        _made.Clear();

        foreach (var (key, stamp) in _alone)
        {
            if (_frame - _aloneDrawn[stamp.Texture] <= OwnTextureIdleFrames)
                continue;
            _alone.Remove(key);
            _aloneDrawn.Remove(stamp.Texture);
            _letGo.Add(stamp.Texture);
        }

        // What one frame needed by itself is not waste, and starting afresh again would not make it less.
        if (_isFresh && _pagesInUse > 0)
            _pageBudget = _pagesInUse + (_pages[_pagesInUse - 1].IsHalfFull ? 1 : 0);
        if (_isFresh)
            _pages.ForEach(static page => page.DropSpares());

        // The pages beyond those in use have stood empty since the last fresh start.
        for (var i = _pages.Count - 1; i >= Math.Max(_pagesInUse, 1) && IsIdle(_pages[i]); i--)
            LetGoOf(i);

        // Pictures no longer shown can keep the pages that the ones still shown are spread over from going idle.
        var isSparse = IsSparse();
        if (isSparse)
            _pageBudget = 1;
        _isFresh = _pagesInUse > _pageBudget || AnyPageStale() || isSparse;
        if (!_isFresh)
            return;

        _sprites.Clear();
        _glyphs.Clear();
        Generation++;
        _pages.ForEach(static page => page.Reset());
        _pagesInUse = 0;
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            if (_pages[i].Side != PageSide)
                LetGoOf(i);
        }
    }

    /// <summary>Notes the pages that a batch of the frame's interface is drawn from, and how much of them it draws.</summary>
    public void Drew(QuadBatch batch)
    {
        var corners = batch.Vertices;
        foreach (var run in batch.Runs)
        {
            if (run.Texture is { } texture && _aloneDrawn.ContainsKey(texture))
                _aloneDrawn[texture] = _frame;
            foreach (var page in _pages)
            {
                if (page.Texture != run.Texture)
                    continue;
                page.LastDrawn = _frame;
                for (var quad = run.FirstQuad; quad < run.FirstQuad + run.QuadCount; quad++)
                    _drawnShare += ShareOf(corners.Slice(quad * 4, 4));
            }
        }
    }

    // The share of its page that a quad draws from; what several draw counts as often as it is drawn.
    private static float ShareOf(ReadOnlySpan<QuadVertex> corners)
    {
        var (low, high) = (corners[0].Uv, corners[0].Uv);
        for (var i = 1; i < corners.Length; i++)
            (low, high) = (Vector2.Min(low, corners[i].Uv), Vector2.Max(high, corners[i].Uv));
        return (high.X - low.X) * (high.Y - low.Y);
    }

    /// <summary>Whether the frames have drawn so little from several pages for a while that one would hold it all.</summary>
    private bool IsSparse()
    {
        if (_pagesInUse < 2 || _drawnShare > SparseShare)
            _crowdedAt = _frame;
        _drawnShare = 0f;
        return _frame - _crowdedAt > IdleFrames;
    }

    private bool AnyPageStale()
    {
        foreach (var page in _pages)
        {
            if (page.Side != PageSide || IsIdle(page))
                return true;
        }

        return false;
    }

    // A lone page is kept however long nothing is drawn from it: the interface is seldom without pictures for long.
    private bool IsIdle(AtlasPage page) => _pages.Count > 1 && _frame - page.LastDrawn > IdleFrames;

    private void LetGoOf(int page)
    {
        _letGo.Add(_pages[page].Texture);
        _pages.RemoveAt(page);
    }

    /// <param name="scale">Pixels for each of the sprite's units.</param>
    public Stamp Of(Sprite sprite, float scale)
    {
        if (sprite.OwnTexture is { } own)
            return new Stamp(own, new Rect(0f, 1f, 1f, -1f), default);

        var area = sprite.Size + new Vector2(sprite.Overhang * 2f);
        scale = MathF.Min(scale, MathF.Min(sprite.FinestScale, LargestStamp / MathF.Max(area.X, area.Y)));
        var key = new SpriteKey(sprite, scale);
        if (_sprites.TryGetValue(key, out var stamp) || _alone.TryGetValue(key, out stamp))
            return stamp;

        var pixels = Vector2.Max(Vector2.One, Vector2.Round(area * scale));
        if (pixels.X * pixels.Y < OwnTextureShare * PageSide * PageSide)
            return _sprites[key] = Paint(sprite, area, pixels);

        // Of a mirrored picture this large only the top left quarter is painted, which an even size halves exactly.
        if (sprite.IsMirrored)
            pixels = Vector2.Round(pixels / 2f) * 2f;
        stamp = PaintAlone(sprite, area, pixels, quarter: sprite.IsMirrored);
        _aloneDrawn[stamp.Texture] = _frame;
        _made.Add(stamp.Texture);
        return _alone[key] = stamp;
    }

    public Stamp Of(Glyph glyph, GlyphLook look) =>
        _glyphs.TryGetValue(new(glyph, look), out var stamp) ? stamp : _glyphs[new(glyph, look)] = Paint(glyph, look);

    private Stamp Paint(Sprite sprite, Vector2 area, Vector2 pixels) =>
        Place(new Rect(Vector2.Zero, pixels), canvas => PaintOn(canvas, sprite, area, pixels));

    // With the border that a page gives it, so that its pixels are those it would have there.
    private static Stamp PaintAlone(Sprite sprite, Vector2 area, Vector2 pixels, bool quarter)
    {
        var painted = quarter ? pixels / 2f : pixels;
        var (width, height) = ((int)painted.X, (int)painted.Y);
        var texture = new Texture(width + 2, height + 2) { HasMipmaps = false };
        AtlasPage.PaintWithBorder(texture, canvas => PaintOn(canvas, sprite, area, pixels));
        var side = new Vector2(texture.Width, texture.Height);
        var uv = new Rect(new Vector2(1, height + 1) / side, new Vector2(width, -height) / side);
        return new Stamp(texture, uv, new Rect(Vector2.Zero, painted), quarter);
    }

    private static void PaintOn(SKCanvas canvas, Sprite sprite, Vector2 area, Vector2 pixels)
    {
        canvas.Scale(pixels.X / area.X, pixels.Y / area.Y);
        canvas.Translate(sprite.Overhang, sprite.Overhang);
        Guard.Run(() => sprite.PaintOn(canvas));
    }

    private Stamp Paint(Glyph glyph, GlyphLook look)
    {
        using var path = glyph.Trace(look.Size);
        var ink = path.Bounds;
        ink.Inflate(look.Outline * look.Size / 2f + 1f, look.Outline * look.Size / 2f + 1f);
        var box = SKRectI.Ceiling(ink, outwards: true);
        return Place(new Rect(box.Left, -box.Bottom, box.Width, box.Height), canvas =>
        {
            using var paint = Painter.Pen(look.Outline * look.Size);
            paint.Style = look.Outline > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            (paint.Color, paint.IsAntialias) = (SKColors.White, true);
            canvas.Translate(look.Shift - box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        });
    }

    // Each letter and picture of the interface is looked up in every frame. A tuple with a class in it would be hashed
    // and compared through code shared by all classes; these keys are worked out directly.
    private readonly record struct SpriteKey(Sprite Sprite, float Scale)
    {
        public bool Equals(SpriteKey other) => ReferenceEquals(Sprite, other.Sprite) && Scale.Equals(other.Scale);

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Sprite), Scale);
    }

    private readonly record struct GlyphKey(Glyph Glyph, GlyphLook Look)
    {
        public bool Equals(GlyphKey other) => ReferenceEquals(Glyph, other.Glyph) && Look.Equals(other.Look);

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Glyph), Look);
    }

    private Stamp Place(Rect pixels, Action<SKCanvas> paint)
    {
        for (var i = 0; ; i++)
        {
            if (i == _pages.Count)
                _pages.Add(new AtlasPage(PageSide) { LastDrawn = _frame });
            _pagesInUse = Math.Max(_pagesInUse, i + 1);
            if (_pages[i].TryPaint((int)pixels.Width, (int)pixels.Height, paint, out var uv))
                return new Stamp(_pages[i].Texture, uv, pixels);
        }
    }
}

/// <summary>A rasterised picture.</summary>
/// <param name="Uv">From the picture's bottom left to its top right, so its height is negative.</param>
/// <param name="Pixels">For a glyph, where the picture lies about the pen.</param>
/// <param name="IsQuarter">Whether it holds only the top left quarter of a mirrored picture.</param>
internal readonly record struct Stamp(Texture Texture, Rect Uv, Rect Pixels, bool IsQuarter = false);

/// <param name="Size">The font size in pixels.</param>
/// <param name="Outline">The width of the pen that fattens the glyph, as a fraction of the size.</param>
/// <param name="Shift">The fraction of a pixel by which the glyph lies to the right.</param>
internal readonly record struct GlyphLook(float Size, float Outline, float Shift);
