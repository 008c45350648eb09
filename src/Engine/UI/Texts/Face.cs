using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;
using Shaper = HarfBuzzSharp.Font;

namespace Engine.UI;

/// <summary>One weight of a typeface. Lengths are fractions of the font size.</summary>
internal sealed class Face
{
    private const float TracingSize = 256f;

    // Shaping writes into a buffer; each thread that lays out text keeps one, as games may run side by side.
    [ThreadStatic]
    private static HarfBuzzSharp.Buffer? s_buffer;

    private readonly SKTypeface _typeface;
    private readonly byte[]? _file;
    private readonly HarfBuzzSharp.Face? _shapingFace;
    private readonly Shaper? _shaper;
    private readonly float _unitsPerEm;
    private readonly ConcurrentDictionary<ushort, Glyph> _glyphs = new();

    /// <param name="file">The font file itself, for shaping; a face without one is laid out a letter at a time.</param>
    public Face(SKTypeface typeface, byte[]? file = null)
    {
        (_typeface, _unitsPerEm) = (typeface, typeface.UnitsPerEm);
        if (file is null)
            return;

        // The shaper reads the file where it lies for as long as the face lives, so it must lie where the collector
        // never moves it.
        _file = GC.AllocateUninitializedArray<byte>(file.Length, pinned: true);
        file.CopyTo(_file, 0);
        using var blob = new HarfBuzzSharp.Blob(
            Marshal.UnsafeAddrOfPinnedArrayElement(_file, 0), _file.Length, HarfBuzzSharp.MemoryMode.ReadOnly);
        _shapingFace = new HarfBuzzSharp.Face(blob, 0);
        _shaper = new Shaper(_shapingFace);
        _shaper.SetScale(_shapingFace.UnitsPerEm, _shapingFace.UnitsPerEm);
    }

    public static Face Read(Func<Stream> open)
    {
        using var stream = open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        var file = copy.ToArray();
        using var data = SKData.CreateCopy(file);
        return new Face(SKTypeface.FromData(data) ?? throw new InvalidDataException("The font file cannot be read."), file);
    }

    public Glyph GlyphOf(Rune character)
    {
        using var font = Unhinted();
        return GlyphById(font.GetGlyph(character.Value));
    }

    /// <summary>
    /// Lets the font place the letters of one run: their pairs are kerned and ligatures joined. A letter that was
    /// joined to the one before it keeps its place in the text but takes no room and draws nothing.
    /// </summary>
    /// <param name="letters">Letters of this face, of one size, in reading order.</param>
    public void Shape(Span<Letter> letters)
    {
        if (_shaper is null || letters.IsEmpty)
            return;

        var buffer = s_buffer ??= new HarfBuzzSharp.Buffer();
        buffer.ClearContents();
        buffer.ContentType = HarfBuzzSharp.ContentType.Unicode;
        for (var i = 0; i < letters.Length; i++)
            buffer.Add((uint)letters[i].Rune.Value, (uint)i);
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer);

        foreach (ref var letter in letters)
            letter = letter with { Glyph = Glyph.Joined, Advance = 0f };

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            ref var letter = ref letters[(int)infos[i].Cluster];
            var glyph = letter.Glyph == Glyph.Joined ? GlyphById((ushort)infos[i].Codepoint) : letter.Glyph;
            letter = letter with { Glyph = glyph, Advance = letter.Advance + positions[i].XAdvance / _unitsPerEm * letter.Scale };
        }
    }

    public SKPath Trace(ushort id, float size)
    {
        using var font = Unhinted();
        var path = font.GetGlyphPath(id) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(size / TracingSize, size / TracingSize));
        return path;
    }

    // One glyph object for each glyph of the face, so that the atlas keeps one picture of it.
    private Glyph GlyphById(ushort id) => _glyphs.GetOrAdd(id, static (id, face) =>
    {
        using var font = face.Unhinted();
        return new Glyph(face, id, font.GetGlyphWidths([id])[0] / TracingSize);
    }, this);

    private SKFont Unhinted() =>
        new(_typeface, TracingSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}

/// <summary>One glyph's outline and the room it takes, as a fraction of the font size.</summary>
internal sealed class Glyph(Face? face, ushort id, float advance)
{
    private readonly ushort _id = id;

    /// <summary>What every character is in a game without a font.</summary>
    public static Glyph Blank { get; } = new(null, 0, 0.5f);

    /// <summary>What a character becomes that the font has joined to the one before it.</summary>
    public static Glyph Joined { get; } = new(null, 0, 0f);

    public Face? Face { get; } = face;

    public float Advance { get; } = advance;

    public bool IsMissing => _id == 0;

    /// <summary>The outline about the pen's place on the baseline, with Y running down.</summary>
    public SKPath Trace(float size) => Face?.Trace(_id, size) ?? new SKPath();
}
