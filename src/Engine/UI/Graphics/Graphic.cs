namespace Engine.UI;

/// <summary>Something that is drawn in a rectangle of a canvas.</summary>
public abstract class Graphic : RectComponent
{
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Multiplies all that is drawn. Widgets show hover and press through this, and leave the colour alone.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// Whether the rectangle catches the pointer, however transparent it is. Images start with this on, texts off.
    /// </summary>
    public bool IsRayTarget { get; set; }

    /// <summary>The width that a layout should give this, room allowing.</summary>
    public abstract float PreferredWidth { get; }

    /// <summary>The height that a layout should give this at its present width.</summary>
    public abstract float PreferredHeight { get; }

    internal abstract void Draw(QuadWriter writer);
}
