using System.Runtime.InteropServices;
using System.Text;

namespace Engine.UI;

/// <summary>A text as a row of letters, and the lines they break into. Lengths are fractions of the font size.</summary>
internal sealed class Paragraph
{
    public const float LineHeight = 1.2f;

    /// <summary>How far the baseline lies below the top of its line: capitals then sit in the middle.</summary>
    public const float Ascent = 0.95f;

    // A rectangle that was sized to the text's own width must not break it over a rounding error.
    private const float Slack = 0.002f;

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private readonly Markup _markup = new();

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The room that the lines take.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>The dots that end the last line, when it was shortened for them.</summary>
    public Letter? Ellipsis { get; private set; }

    public void Read(ReadOnlySpan<char> text, Font? font, float fontSize, bool isBold, bool isRich)
    {
        _letters.Clear();
        _markup.Reset();
        for (int at = 0, length; at < text.Length; at += length)
        {
            if (isRich && (length = _markup.Read(text[at..], fontSize)) > 0)
                continue;

            Rune.DecodeFromUtf16(text[at..], out var character, out length);
            character = Rune.IsControl(character) ? new Rune(' ') : character;
            var glyph = font?.GlyphOf(character, isBold || _markup.IsBold) ?? Glyph.Blank;
            var advance = text[at] is '\n' or '\r' ? 0f : glyph.Advance * _markup.Scale;
            _letters.Add(new Letter(glyph, text[at], at, advance, _markup.Scale, _markup.Color, character));
        }

        Shape();
    }

    /// <summary>Hands each run of letters in one face and size, unbroken by a tag or a line end, to the font.</summary>
    private void Shape()
    {
        var letters = CollectionsMarshal.AsSpan(_letters);
        for (var start = 0; start < letters.Length;)
        {
            var end = start + 1;
            while (end < letters.Length && Continues(letters[end - 1], letters[end]))
                end++;
            if (!letters[start].EndsLine)
                letters[start].Glyph.Face?.Shape(letters[start..end]);
            start = end;
        }
    }

    private static bool Continues(in Letter last, in Letter next) =>
        !last.EndsLine && !next.EndsLine && next.Glyph.Face == last.Glyph.Face && next.Scale == last.Scale
        && next.Index == last.Index + last.Rune.Utf16SequenceLength;

    public void Break(float width)
    {
        _lines.Clear();
        (SplitsWord, Ellipsis) = (false, null);
        for (var start = 0; start <= _letters.Count;)
        {
            var (end, next) = EndOfLine(start, width + Slack);
            _lines.Add(Measure(start, end));
            start = next;
        }

        AddUp();
    }

    public bool Fits(Vector2 room) => !SplitsWord && Extent.X <= room.X + Slack && Extent.Y <= room.Y + Slack;

    /// <summary>Drops the lines and letters that have no room. The first line always stays.</summary>
    public void Shorten(Vector2 room, Glyph? dots)
    {
        var isCut = false;
        for (; _lines.Count > 1 && Extent.Y > room.Y + Slack; isCut = true)
        {
            _lines.RemoveAt(_lines.Count - 1);
            AddUp();
        }

        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var mark = i == _lines.Count - 1 && (isCut || line.Width > room.X + Slack) ? dots : null;
            var markWidth = (mark?.Advance ?? 0f) * line.Scale;
            while (line.End > line.Start && line.Width + markWidth > room.X + Slack)
                line = Measure(line.Start, line.End - 1);
            _lines[i] = line with { Width = line.Width + markWidth };
            if (mark is not null)
                Ellipsis = new Letter(mark, '…', 0, markWidth, line.Scale, null);
        }

        AddUp();
    }

    private (int End, int Next) EndOfLine(int start, float width)
    {
        var (used, wordStart) = (0f, start);
        for (var i = start; i < _letters.Count; i++)
        {
            var letter = _letters[i];
            if (letter.Character == '\n')
                return (i, i + 1);

            used += letter.Advance;
            if (used > width && i > start && !letter.IsSpace)
            {
                SplitsWord |= wordStart == start;
                return wordStart > start ? (wordStart, wordStart) : (i, i);
            }

            if (letter.IsSpace || (letter.Character == '-' && i > wordStart))
                wordStart = i + 1;
        }

        return (_letters.Count, _letters.Count + 1);
    }

    // Spaces at the end of a line take no room, or centred lines would lean to the left.
    private Line Measure(int start, int end)
    {
        var (pen, width, scale) = (0f, 0f, 0f);
        foreach (var letter in Letters[start..end])
        {
            pen += letter.Advance;
            width = letter.IsSpace ? width : pen;
            scale = MathF.Max(scale, letter.Scale);
        }

        return new Line(start, end, width, end > start ? scale : 1f);
    }

    private void AddUp()
    {
        Extent = Vector2.Zero;
        foreach (var line in Lines)
            Extent = new Vector2(MathF.Max(Extent.X, line.Width), Extent.Y + line.Scale * LineHeight);
    }
}

/// <param name="Index">Where the letter stands in the text, tags included.</param>
/// <param name="Color">Set by a tag.</param>
/// <param name="Rune">The whole character, of which <paramref name="Character"/> may be the first half.</param>
internal readonly record struct Letter(
    Glyph Glyph, char Character, int Index, float Advance, float Scale, Color? Color, Rune Rune = default)
{
    public bool IsSpace => Character == ' ' || char.IsControl(Character);

    /// <summary>Also true of a letter that the font has joined to the one before it.</summary>
    public bool IsBlank => IsSpace || Glyph == Glyph.Joined;

    public bool EndsLine => Character is '\n' or '\r';
}

/// <param name="Scale">That of the largest letter.</param>
internal readonly record struct Line(int Start, int End, float Width, float Scale);
