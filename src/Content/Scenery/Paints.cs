/*
 * Holds fixed colours as shared read-only values, written as hex with red, green and blue in that
 * order. Scenery code that imports Palette gets Palette's colour for a bare name such as Leaf, so
 * these need the Paints prefix there.
 */
namespace SkrimboGarden.Content;

/// <summary>The colours of what is built and what grows on the island.</summary>
internal static class Paints
{
    public static readonly Color DeepLeaf = Color.Hex(0x2F8A48);
    public static readonly Color Leaf = Color.Hex(0x52B04A);
    public static readonly Color Lime = Color.Hex(0xA5E05A);
    public static readonly Color Straw = Color.Hex(0xC9C66C);
    public static readonly Color Soil = Color.Hex(0x6B4429);
    public static readonly Color Bark = Color.Hex(0x8A5A38);
    public static readonly Color Wood = Color.Hex(0xCB8E52);
    public static readonly Color PaleWood = Color.Hex(0xEBC083);
    public static readonly Color Weathered = Color.Hex(0xA39A88);
    public static readonly Color Stone = Color.Hex(0x9AA3AE);
    public static readonly Color PaleStone = Color.Hex(0xD3D6D6);
    public static readonly Color Cream = Color.Hex(0xFFF6E0);
    /// <summary>
    /// Not a neutral black: blue is its strongest part and green its weakest, which gives it a
    /// violet cast.
    /// </summary>
    public static readonly Color Dark = Color.Hex(0x24162E);
    public static readonly Color Red = Color.Hex(0xF2545B);
    public static readonly Color Pink = Color.Hex(0xFFA3C4);
    public static readonly Color Orange = Color.Hex(0xF79A35);
    public static readonly Color Gold = Color.Hex(0xFFCE3A);
    public static readonly Color Blue = Color.Hex(0x4AA8F0);
    public static readonly Color Violet = Color.Hex(0xA472E8);
}
