namespace SkrimboGarden.Content.Templates;

/// <summary>The plain colours of the interface. The bright ones come in families: see <see cref="Hue"/>.</summary>
public static class Inks
{
    /// <summary>Text on cream.</summary>
    public static Color Text => Color.Hex(0x5A3E2B);

    /// <summary>Hints and small print on cream: lighter than <see cref="Text"/>, and still easy to read on any cream.</summary>
    public static Color Faint => Color.Hex(0x755E47);

    /// <summary>Around icons, and around text that stands over the world.</summary>
    public static Color Outline => Color.Hex(0x3F2A1E);

    public static Color Paper => Color.Hex(0xFFFDF6);

    public static Color Cream => Color.Hex(0xFFF4D9);

    public static Color Sand => Color.Hex(0xF1DDB2);

    public static Color Tan => Color.Hex(0xD9B884);

    /// <summary>Outlined amounts of coins.</summary>
    public static Color Coins => Color.Hex(0xFFDF52);

    /// <summary>Dims the world behind a window.</summary>
    public static Color Backdrop => Color.Hex(0x14262E).WithAlpha(0.58f);

    public static Color Shade => Outline.WithAlpha(0.3f);

    /// <summary>Behind white words that stand over the world: dark enough for them over the brightest sky.</summary>
    public static Color Smoke => Outline.WithAlpha(0.72f);

    public static Color Gloss => Color.White.WithAlpha(0.4f);
}
