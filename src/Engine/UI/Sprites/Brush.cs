/*
 * Keeps two colours and a direction, and makes the Skia shader only once the bounds of the painted
 * shape are known. Painter asks for one per draw and disposes of it.
 */
using SkiaSharp;

namespace Engine.UI;

/// <summary>A colour, or a gradient that spans the shape it is used on.</summary>
public readonly struct Brush
{
    private readonly Color _from;
    private readonly Color _to;
    private readonly bool _isRadial;

    private Brush(Color from, Color to, bool isRadial) => (_from, _to, _isRadial) = (from, to, isRadial);

    public static implicit operator Brush(Color color) => new(color, color, isRadial: false);

    public static Brush Vertical(Color top, Color bottom) => new(top, bottom, isRadial: false);

    public static Brush Radial(Color center, Color rim) => new(center, rim, isRadial: true);

    internal SKShader ShaderFor(SKRect area)
    {
        SKColor[] colors = [Convert(_from), Convert(_to)];
        // Equal ends need no gradient, which covers every brush converted from a single colour.
        if (_from == _to)
            return SKShader.CreateColor(colors[0]);

        // The radius is half the width: an area 100 wide and 40 high gets 50, so its top and
        // bottom edges stop short of the full rim colour at the middle.
        return _isRadial
            ? SKShader.CreateRadialGradient(new SKPoint(area.MidX, area.MidY), area.Width / 2f, colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(
                new SKPoint(0f, area.Top), new SKPoint(0f, area.Bottom), colors, SKShaderTileMode.Clamp);
    }

    private static SKColor Convert(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
