using System.Buffers;

namespace Engine.UI;

// Where the arranged letters lie in the rectangle: for drawing them, and for a caret between them.
public sealed partial class Text
{
    private const float SmallestRaster = 6f;
    private const float LargestRaster = 256f;
    private const float LargestWorldRaster = 128f;
    private const float WidestOutline = 1f;

    // The stamps of the last drawing, one for each letter (and the dots) in each pass: a label that keeps its look
    // needs no look-ups in the atlas. Lent by a pool and given back when the label goes, so that labels that come and
    // go, as the Skrimbos' do, make no garbage.
    private KeptStamp[] _stamps = [];
    private Atlas? _stampsOf;
    private int _stampsGeneration;
    private (Atlas? Atlas, int Generation, float Pixels) _foreseenFor;

    /// <summary>The upright line, of no width, that stands before a character; in the rectangle's own space.</summary>
    public Rect CaretAt(int index)
    {
        var caret = default(Rect);
        var top = ArrangedTop();
        foreach (var line in _paragraph.Lines)
        {
            if (caret != default && index < IndexOfLetter(line.Start))
                break;

            var box = NextBox(line, ref top);
            caret = box with { Width = 0f };
            for (var i = line.Start; i < line.End && IndexOfLetter(i) < index; i++)
                caret = caret with { X = caret.X + _paragraph.Letters[i].Advance * _shownSize };
        }

        return caret;
    }

    /// <summary>The caret position nearest to a point of the rectangle's own space.</summary>
    public int IndexAt(Vector2 local)
    {
        var letter = 0;
        var top = ArrangedTop();
        foreach (var line in _paragraph.Lines)
        {
            var box = NextBox(line, ref top);
            var distance = (local.X - box.X) / _shownSize;
            for (letter = line.Start; letter < line.End && distance > _paragraph.Letters[letter].Advance / 2f; letter++)
                distance -= _paragraph.Letters[letter].Advance;
            if (local.Y >= box.Y)
                break;
        }

        return IndexOfLetter(letter);
    }

    internal override void Draw(QuadWriter writer)
    {
        var top = ArrangedTop();
        var (slots, passes) = (_paragraph.Letters.Length + 1, OutlineWidth > 0f ? OutlineDrop > 0f ? 3 : 2 : 1);
        if (_stamps.Length < passes * slots)
        {
            GiveBackStamps();
            _stamps = ArrayPool<KeptStamp>.Shared.Rent(passes * slots);
            _stampsOf = null;
        }

        if (_stampsOf != writer.Atlas || _stampsGeneration != writer.Atlas.Generation)
        {
            Array.Clear(_stamps);
            (_stampsOf, _stampsGeneration) = (writer.Atlas, writer.Atlas.Generation);
        }

        // All outlines lie under all letters, or each would bite into its neighbour.
        DrawLetters(writer, top, OutlineWidth, OutlineDrop, passes > 2 ? _stamps.AsSpan(2 * slots, slots) : default);
        DrawLetters(writer, top, OutlineWidth, drop: 0f, passes > 1 ? _stamps.AsSpan(slots, slots) : default);
        DrawLetters(writer, top, outline: 0f, drop: 0f, _stamps.AsSpan(0, slots));
        ReadyForeseen(writer);
    }

    private void ReadyForeseen(QuadWriter writer)
    {
        if (Foreseen.Length == 0 || FontInUse is not { } font)
            return;

        var pixels = RasterSize(writer.Density, _shownSize);
        if (_foreseenFor == (writer.Atlas, writer.Atlas.Generation, pixels))
            return;

        _foreseenFor = (writer.Atlas, writer.Atlas.Generation, pixels);
        var outline = MathF.Min(OutlineWidth, WidestOutline);

        // On the pixel grid a letter lies either on a pixel or half a pixel along.
        ReadOnlySpan<float> shifts = writer.Density.IsExact ? [0f, 0.5f] : [0f];
        foreach (var character in Foreseen.EnumerateRunes())
        {
            var glyph = font.GlyphOf(character, IsBold);
            foreach (var shift in shifts)
            {
                if (outline > 0f)
                    writer.Atlas.Of(glyph, new GlyphLook(pixels, outline, shift));
                writer.Atlas.Of(glyph, new GlyphLook(pixels, 0f, shift));
            }
        }
    }

    protected override void OnDestroy() => GiveBackStamps();

    private void GiveBackStamps()
    {
        if (_stamps.Length > 0)
            ArrayPool<KeptStamp>.Shared.Return(_stamps, clearArray: true);
        _stamps = [];
    }

    /// <param name="kept">Nothing for a pass that is not drawn.</param>
    private void DrawLetters(QuadWriter writer, float top, float outline, float drop, Span<KeptStamp> kept)
    {
        if (kept.IsEmpty)
            return;

        var (right, baseline) = (0f, 0f);
        var letters = _paragraph.Letters;
        foreach (var line in _paragraph.Lines)
        {
            var box = NextBox(line, ref top);
            (right, baseline) = (box.Max.X, box.Max.Y - (Paragraph.Ascent * line.Scale + drop) * _shownSize);
            var pen = new Vector2(box.X, baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                ref readonly var letter = ref letters[i];
                if (!letter.IsBlank)
                    DrawLetter(writer, letter, pen, outline, ref kept[i]);
                pen.X += letter.Advance * _shownSize;
            }
        }

        if (_paragraph.Ellipsis is { } dots)
            DrawLetter(writer, dots, new Vector2(right - dots.Advance * _shownSize, baseline), outline, ref kept[^1]);
    }

    private void DrawLetter(QuadWriter writer, in Letter letter, Vector2 pen, float outline, ref KeptStamp kept)
    {
        var size = letter.Scale * _shownSize;
        var wanted = writer.Density.PixelsFor(size);
        var pixels = RasterSize(writer.Density, size);
        var shift = 0f;
        if (writer.Density.IsExact && pixels == wanted)
        {
            // On the pixel grid a letter is sharp; a second copy, half a pixel along, keeps the spacing even.
            pen = writer.Snap(pen, steps: new Vector2(2f, 1f), out var pixel);
            shift = pixel.X - MathF.Floor(pixel.X);
        }

        var look = new GlyphLook(pixels, MathF.Min(outline, WidestOutline), shift);
        if (kept.Glyph != letter.Glyph || kept.Look != look)
            kept = new KeptStamp(letter.Glyph, look, writer.Atlas.Of(letter.Glyph, look));
        var stamp = kept.Stamp;
        var unit = size / pixels;
        var area = new Rect(pen + (stamp.Pixels.Min - new Vector2(shift, 0f)) * unit, stamp.Pixels.Size * unit);
        var own = outline > 0f ? OutlineColor : letter.Color;
        writer.Add(stamp.Texture, area, stamp.Uv, own?.WithAlpha(own.Value.A * Alpha) ?? Color);
    }

    private static float RasterSize(Density density, float size) =>
        Math.Clamp(density.PixelsFor(size), SmallestRaster, density.IsSteady ? LargestRaster : LargestWorldRaster);

    private int IndexOfLetter(int letter) => letter < _paragraph.Letters.Length ? _paragraph.Letters[letter].Index : _length;

    private float ArrangedTop()
    {
        Arrange();
        var room = RectTransform.Rect;
        return room.Max.Y - (room.Height - _paragraph.Extent.Y * _shownSize) * (1f - Alignment.Y);
    }

    private Rect NextBox(Line line, ref float top)
    {
        var room = RectTransform.Rect;
        var size = new Vector2(line.Width, line.Scale * Paragraph.LineHeight) * _shownSize;
        top -= size.Y;
        return new Rect(new Vector2(room.X + (room.Width - size.X) * Alignment.X, top), size);
    }

    private readonly record struct KeptStamp(Glyph? Glyph, GlyphLook Look, Stamp Stamp);
}
