using System.Text;
using SkiaSharp;

namespace Engine.UI;

/// <summary>One weight of a typeface. Lengths are fractions of the font size.</summary>
internal sealed class Face(SKTypeface typeface)
{
    private const float TracingSize = 256f;
    private const uint PositioningTable = 0x47504F53; // "GPOS"

    private readonly Kerning _kerning = new(typeface.TryGetTableData(PositioningTable, out var table) ? table : []);
    private readonly float _unitsPerEm = typeface.UnitsPerEm;

    public static Face Read(Func<Stream> open)
    {
        using var stream = open();
        using var data = SKData.Create(stream);
        return new Face(SKTypeface.FromData(data) ?? throw new InvalidDataException("The font file cannot be read."));
    }

    public Glyph GlyphOf(Rune character)
    {
        using var font = Unhinted();
        var id = font.GetGlyph(character.Value);
        return new Glyph(this, id, font.GetGlyphWidths([id])[0] / TracingSize);
    }

    public float KerningOf(ushort left, ushort right) => _kerning.Between(left, right) / _unitsPerEm;

    public SKPath Trace(ushort id, float size)
    {
        using var font = Unhinted();
        var path = font.GetGlyphPath(id) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(size / TracingSize, size / TracingSize));
        return path;
    }

    private SKFont Unhinted() =>
        new(typeface, TracingSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}

/// <summary>One character's outline and the room it takes, as a fraction of the font size.</summary>
internal sealed class Glyph(Face? face, ushort id, float advance)
{
    private readonly Face? _face = face;
    private readonly ushort _id = id;

    /// <summary>What every character is in a game without a font.</summary>
    public static Glyph Blank { get; } = new(null, 0, 0.5f);

    public float Advance { get; } = advance;

    public bool IsMissing => _id == 0;

    public float KerningAfter(Glyph previous) =>
        _face is not null && previous._face == _face ? _face.KerningOf(previous._id, _id) : 0f;

    /// <summary>The outline about the pen's place on the baseline, with Y running down.</summary>
    public SKPath Trace(float size) => _face?.Trace(_id, size) ?? new SKPath();
}
