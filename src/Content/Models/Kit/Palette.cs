/*
 * Fixes the named colours that the plant, seed and Skrimbo shapes are painted with, and offers one
 * way to vary them. Lighter blends a colour towards White for a positive amount and towards Ink
 * for a negative one, using the size of the amount as the share: 0.25 goes a quarter of the way to
 * White, -0.25 a quarter of the way to Ink. An amount of 0 leaves the colour as it is.
 */
namespace SkrimboGarden.Content.Models;

/// <summary>Every model's colours: fresh greens, warm earth and cream, with accents for what is used or fought.</summary>
internal static class Palette
{
    public static readonly Color Lime = Color.Hex(0xA8E05F);
    public static readonly Color Grass = Color.Hex(0x7CC94F);
    public static readonly Color Leaf = Color.Hex(0x4DAF4F);
    public static readonly Color Forest = Color.Hex(0x2E7D4A);
    public static readonly Color Mint = Color.Hex(0x7FE0C0);

    public static readonly Color Straw = Color.Hex(0xC9C66C);
    public static readonly Color Sand = Color.Hex(0xE8C88A);
    public static readonly Color Wood = Color.Hex(0xC48A52);
    public static readonly Color Bark = Color.Hex(0x8C5A36);
    public static readonly Color Soil = Color.Hex(0x63402A);
    public static readonly Color Weathered = Color.Hex(0xA39A88);
    public static readonly Color Stone = Color.Hex(0xB9BCC4);
    public static readonly Color Slate = Color.Hex(0x737B91);

    /// <summary>
    /// SkrimboFinish compares packed vertex colours with this exact value to decide what stays
    /// uncast, so a part painted in a near white would be recoloured.
    /// </summary>
    public static readonly Color White = Color.Hex(0xFFFFFF);
    public static readonly Color Cream = Color.Hex(0xFFF3D6);
    public static readonly Color Skin = Color.Hex(0xFFC9A0);
    /// <summary>
    /// Has two further uses: the dark end of Lighter, and the second colour that SkrimboFinish
    /// leaves alone.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x2B2438);

    public static readonly Color Red = Color.Hex(0xF0484F);
    public static readonly Color Orange = Color.Hex(0xFF8E32);
    public static readonly Color Yellow = Color.Hex(0xFFD43B);
    public static readonly Color Pink = Color.Hex(0xFF8FBF);
    public static readonly Color Wine = Color.Hex(0x9E2758);
    public static readonly Color Violet = Color.Hex(0xA063E8);
    public static readonly Color Blue = Color.Hex(0x4580F0);
    public static readonly Color Sky = Color.Hex(0x6CCBF7);
    public static readonly Color Teal = Color.Hex(0x22B3A8);

    /// <summary>The colour towards white, or towards ink for a negative amount.</summary>
    public static Color Lighter(this Color color, float amount) =>
        Color.Lerp(color, amount >= 0f ? White : Ink, MathF.Abs(amount));
}
