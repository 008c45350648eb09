using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Engine.UI;

/// <summary>A typeface in a regular and a bold weight, read on first use. Every game in the process can share it.</summary>
/// <param name="regular">Opens a TrueType file.</param>
/// <param name="bold">Opens the heavier weight's file.</param>
public sealed class Font(Func<Stream> regular, Func<Stream> bold)
{
    private readonly Lazy<Face> _regular = new(() => Face.Read(regular));
    private readonly Lazy<Face> _bold = new(() => Face.Read(bold));
    private readonly ConcurrentDictionary<(Rune, bool), Glyph> _glyphs = new();

    internal Glyph GlyphOf(Rune character, bool isBold) =>
        _glyphs.GetOrAdd((character, isBold), static (key, font) => font.Find(key.Item1, key.Item2), this);

    private Glyph Find(Rune character, bool isBold)
    {
        var glyph = (isBold ? _bold : _regular).Value.GlyphOf(character);
        return glyph.IsMissing && SKFontManager.Default.MatchCharacter(character.Value) is { } installed
            ? new Face(installed).GlyphOf(character)
            : glyph;
    }
}
