using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>A label. It is laid out again only when its text, style or size has changed.</summary>
public sealed partial class Text : Graphic
{
    private readonly Paragraph _paragraph = new();
    private char[] _characters = [];
    private int _length;
    private string? _value = "";
    private bool _isRead;
    private float _naturalWidth;
    private (float Width, float Height)? _heightAtWidth;
    private Vector2? _arrangedFor;
    private float _shownSize;

    public string Value
    {
        get => _value ??= new string(Characters);
        set
        {
            Set(value);
            _value = value;
        }
    }

    /// <summary>None means the game's default font.</summary>
    public Font? Font { get; set => Restyle(ref field, value); }

    public float FontSize { get; set => Restyle(ref field, value); } = 14f;

    public bool IsBold { get; set => Restyle(ref field, value); }

    /// <summary>Whether the tags b, color and size are obeyed instead of shown.</summary>
    public bool IsRich { get; set => Restyle(ref field, value); } = true;

    /// <summary>Where the text lies in its rectangle: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.TopLeft;

    public bool Wraps { get; set => Restyle(ref field, value); } = true;

    public TextOverflow Overflow { get; set => Restyle(ref field, value); }

    /// <summary>
    /// Takes the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits.
    /// </summary>
    public bool BestFit { get; set => Restyle(ref field, value); }

    public float MinFontSize { get; set => Restyle(ref field, value); } = 10f;

    public float MaxFontSize { get; set => Restyle(ref field, value); } = 40f;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>As a fraction of the font size; half of it shows outside the letters. 0.2 is a hearty outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>
    /// How far a second outline lies below the first, as a fraction of the font size. It makes letters look thick.
    /// </summary>
    public float OutlineDrop { get; set; }

    /// <summary>
    /// Characters the label is yet to show, such as the digits of a count that stands empty at first: their letters are
    /// made ready at the size it is drawn at, so that it comes to show them without a pause to paint them.
    /// </summary>
    public string Foreseen { get; set; } = "";

    /// <summary>The font size in use, which differs from <see cref="FontSize"/> under <see cref="BestFit"/>.</summary>
    public float ShownFontSize
    {
        get
        {
            Arrange();
            return _shownSize;
        }
    }

    public override float PreferredWidth
    {
        get
        {
            Read();
            return _naturalWidth;
        }
    }

    public override float PreferredHeight
    {
        get
        {
            Read();
            var width = RectTransform.Size.X;
            if (_heightAtWidth?.Width != width)
            {
                BreakAt(FontSize);
                (_heightAtWidth, _arrangedFor) = ((width, _paragraph.Extent.Y * FontSize), null);
            }

            return _heightAtWidth.Value.Height;
        }
    }

    private ReadOnlySpan<char> Characters => _characters.AsSpan(0, _length);

    private Font? FontInUse => Font ?? SceneObject.Host.Definition.DefaultFont;

    /// <summary>Changes the text without making a string.</summary>
    public void Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
            return;

        if (text.Length > _characters.Length)
            _characters = new char[text.Length * 2];
        text.CopyTo(_characters);
        (_length, _value) = (text.Length, null);
        Invalidate();
    }

    /// <summary>Shows a number or a time without making a string. The format can hold the words around it: "0'%'".</summary>
    public void Set<T>(T value, ReadOnlySpan<char> format = default) where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[128];
        if (value.TryFormat(buffer, out var length, format, CultureInfo.InvariantCulture))
            Set(buffer[..length]);
        else
            Value = value.ToString(format.ToString(), CultureInfo.InvariantCulture);
    }

    private void Restyle<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value))
            return;
        part = value;
        Invalidate();
    }

    private void Invalidate()
    {
        (_isRead, _heightAtWidth, _arrangedFor) = (false, null, null);
        Layout.MarkDirty(this);
    }

    private void Read()
    {
        if (_isRead)
            return;

        _paragraph.Read(Characters, FontInUse, FontSize, IsBold, IsRich);
        _paragraph.Break(float.PositiveInfinity);
        (_naturalWidth, _isRead) = (_paragraph.Extent.X * FontSize, true);
    }

    private void Arrange()
    {
        var room = RectTransform.Size;
        if (_arrangedFor == room)
            return;

        Read();
        (_shownSize, _arrangedFor) = (BestFit ? LargestFittingSize(room) : FontSize, room);
        BreakAt(_shownSize);
        if (Overflow == TextOverflow.Spill)
            return;

        var dots = Overflow == TextOverflow.Ellipsis ? FontInUse?.GlyphOf(new Rune('…'), IsBold) : null;
        _paragraph.Shorten(room / _shownSize, dots);
    }

    private float LargestFittingSize(Vector2 room)
    {
        var (low, high) = (MathF.Min(MinFontSize, MaxFontSize), MaxFontSize);
        for (var size = high; low < high; size = MathF.Min(high, MathF.Floor((low + high) / 2f) + 1f))
        {
            BreakAt(size);
            (low, high) = _paragraph.Fits(room / size) ? (size, high) : (low, size - 1f);
        }

        return low;
    }

    private void BreakAt(float fontSize) => _paragraph.Break(Wraps ? RectTransform.Size.X / fontSize : float.PositiveInfinity);
}

/// <summary>What becomes of text that has no room in its rectangle.</summary>
public enum TextOverflow
{
    Spill,
    Truncate,
    Ellipsis,
}
