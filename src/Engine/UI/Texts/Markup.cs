/*
 * Keeps the bold, colour and size state that tags set while a text is read from left to right.
 * Paragraph calls Reset before a text, then Read where a letter or tag may start, and skips as
 * many characters as it returns. Colours and sizes are stacks, so a closing tag brings back the
 * value around it.
 */
using System.Globalization;

namespace Engine.UI;

/// <summary>Follows the tags of a rich text: b, color (a name or #hex) and size (units or a percentage).</summary>
internal sealed class Markup
{
    private readonly Stack<Color> _colors = new();
    private readonly Stack<float> _scales = new();
    private int _boldDepth;

    public bool IsBold => _boldDepth > 0;

    public Color? Color => _colors.TryPeek(out var color) ? color : null;

    /// <summary>
    /// The innermost size replaces the outer ones rather than multiplying them.
    /// </summary>
    public float Scale => _scales.TryPeek(out var scale) ? scale : 1f;

    public void Reset()
    {
        _colors.Clear();
        _scales.Clear();
        _boldDepth = 0;
    }

    /// <summary>
    /// Obeys the tag that the text starts with and returns its length; 0 when that is no tag, and so is to be
    /// shown.
    /// </summary>
    public int Read(ReadOnlySpan<char> text, float fontSize) =>
        text[0] == '<' && text.IndexOf('>') is var end and > 0 && Obey(text[1..end], fontSize) ? end + 1 : 0;

    /// <summary>
    /// With eight digits the last two are alpha: #FF000080 is red at 128 / 255, about half. Names
    /// match in lower case only.
    /// </summary>
    private static Color? ParseColor(ReadOnlySpan<char> text) => text switch
    {
        "white" => Engine.Color.White,
        "black" => Engine.Color.Black,
        "grey" => Engine.Color.Hex(0x808080),
        "red" => Engine.Color.Hex(0xFF0000),
        "orange" => Engine.Color.Hex(0xFFA500),
        "yellow" => Engine.Color.Hex(0xFFFF00),
        "green" => Engine.Color.Hex(0x008000),
        "blue" => Engine.Color.Hex(0x0000FF),
        ['#', .. { Length: 6 or 8 } digits] when uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value) =>
            digits.Length == 6 ? Engine.Color.Hex(value) : Engine.Color.Hex(value >> 8).WithAlpha((byte)value / 255f),
        _ => null,
    };

    /// <summary>
    /// Both forms become a factor of the font size: at 20 units, 30 and 150% each give 1.5. Zero,
    /// signed numbers and 10,000 or more give null, so the tag is shown as text.
    /// </summary>
    private static float? ParseScale(ReadOnlySpan<char> text, float fontSize) =>
        float.TryParse(text.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size)
        && size is > 0f and < 10_000f
            ? size / (text.EndsWith('%') ? 100f : fontSize)
            : null;

    private bool Obey(ReadOnlySpan<char> tag, float fontSize)
    {
        // A closing tag with nothing open is still swallowed, and the depth stops at 0 so that the
        // next opening tag works at once.
        if (tag is "b" or "/b")
            _boldDepth = Math.Max(0, _boldDepth + (tag is "b" ? 1 : -1));
        else if (tag is "/color")
            _colors.TryPop(out _);
        else if (tag is "/size")
            _scales.TryPop(out _);
        else if (tag.StartsWith("color=") && ParseColor(tag["color=".Length..]) is { } color)
            _colors.Push(color);
        else if (tag.StartsWith("size=") && ParseScale(tag["size=".Length..], fontSize) is { } scale)
            _scales.Push(scale);
        else
            return false;
        return true;
    }
}
