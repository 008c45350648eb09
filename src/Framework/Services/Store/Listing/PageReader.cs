using System.Text;

namespace QOR.AppStore;

/// <summary>Moves forward through a web page from marker to marker. A search that fails leaves it where it was.</summary>
internal sealed class PageReader(ReadOnlySpan<byte> page)
{
    private int _position;

    public string Text { get; } = Encoding.UTF8.GetString(page);

    /// <summary>Moves past each of the markers in turn.</summary>
    public bool Seek(params ReadOnlySpan<string> markers)
    {
        var position = _position;
        foreach (var marker in markers)
        {
            position = Text.IndexOf(marker, position, StringComparison.Ordinal);
            if (position < 0)
                return false;
            position += marker.Length;
        }

        _position = position;
        return true;
    }

    public void StepBack(int characters) => _position = Math.Max(0, _position - characters);

    /// <summary>The text up to the nearest of the delimiters; none when the page ends first.</summary>
    public string? ReadTo(params ReadOnlySpan<string> delimiters)
    {
        var end = -1;
        foreach (var delimiter in delimiters)
        {
            var found = Text.IndexOf(delimiter, _position, StringComparison.Ordinal);
            if (found >= 0 && (end < 0 || found < end))
                end = found;
        }

        if (end < 0)
            return null;
        var value = Text[_position..end];
        _position = end;
        return value;
    }
}
