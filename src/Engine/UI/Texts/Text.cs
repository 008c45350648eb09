namespace Engine.UI;

/// <summary>A label.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    /// <summary>None means the game's default font.</summary>
    public Font? Font { get; set; }

    public float FontSize { get; set; } = 14f;

    public bool IsBold { get; set; }

    /// <summary>Whether the tags b, color and size are obeyed instead of shown.</summary>
    public bool IsRich { get; set; } = true;

    /// <summary>Where the text lies in its rectangle: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.TopLeft;

    public bool Wraps { get; set; } = true;

    public TextOverflow Overflow { get; set; }

    /// <summary>Takes the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10f;

    public float MaxFontSize { get; set; } = 40f;

    public Color OutlineColor { get; set; } = Color.Black;

    public float OutlineWidth { get; set; }

    public override float PreferredWidth => Value.Length * FontSize / 2f;

    public override float PreferredHeight => FontSize * 1.2f;

    /// <summary>The upright line, of no width, that stands before a character; in the rectangle's own space.</summary>
    public Rect CaretAt(int index) => new(RectTransform.Rect.X + index * FontSize / 2f, RectTransform.Rect.Y, 0f, PreferredHeight);

    /// <summary>The caret position nearest to a point of the rectangle's own space.</summary>
    public int IndexAt(Vector2 local) => Math.Clamp((int)MathF.Round((local.X - RectTransform.Rect.X) * 2f / FontSize), 0, Value.Length);
}

/// <summary>What becomes of text that has no room in its rectangle.</summary>
public enum TextOverflow
{
    Spill,
    Truncate,
    Ellipsis,
}
