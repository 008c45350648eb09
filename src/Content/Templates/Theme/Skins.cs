using Engine.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>
/// The surfaces that windows and the HUD are made of. All but the round ones are sliced, so they take any size.
/// </summary>
public static class Skins
{
    /// <summary>A window: cream in a wooden rim.</summary>
    public static Sprite Panel { get; } = Sprite.Paint(128, 128, painter => painter
        .Shadow(Shape.Box(0, 8, 128, 128, 38), Color.Black.WithAlpha(0.35f), 12)
        .Fill(Shape.Box(0, 0, 128, 128, 38), Hue.Wood.Edge)
        .Fill(Shape.Box(3, 3, 122, 122, 35), Hue.Wood.Dark)
        .Fill(Shape.Box(3, 3, 122, 116, 35), Hue.Wood.Face)
        .Fill(Shape.Box(11, 11, 106, 101, 27), Inks.Tan)
        .Fill(Shape.Box(11, 15, 106, 97, 27), Inks.Cream), new(52), overhang: 26);

    /// <summary>A raised row or card on a panel.</summary>
    public static Sprite Card { get; } = Sprite.Paint(64, 64, painter => painter
        .Fill(Shape.Box(0, 0, 64, 64, 19), Inks.Tan)
        .Fill(Shape.Box(2, 2, 60, 56, 17), Inks.Paper), new(26));

    /// <summary>A sunken area of a panel: behind a list, or as an empty slot.</summary>
    public static Sprite Well { get; } = Sprite.Paint(64, 64, painter => painter
        .Fill(Shape.Box(0, 0, 64, 63, 20), Inks.Tan)
        .Fill(Shape.Box(0, 4, 64, 60, 20), Inks.Sand), new(26));

    /// <summary>A slot that stands over the world, as the hotbar's do.</summary>
    public static Sprite Slot { get; } = Sprite.Paint(64, 64, painter => painter
        .Shadow(Shape.Box(1, 4, 62, 63, 18), Inks.Shade, 3)
        .Fill(Shape.Box(0, 0, 64, 64, 18), Hue.Wood.Edge)
        .Fill(Shape.Box(3, 3, 58, 58, 15), Inks.Tan)
        .Fill(Shape.Box(3, 3, 58, 53, 15), Brush.Vertical(Inks.Paper, Inks.Sand)), new(24), overhang: 8);

    /// <summary>A glowing frame to lay over the chosen slot or card.</summary>
    public static Sprite Selection { get; } = Sprite.Paint(64, 64, painter => painter
        .Shadow(Shape.Box(0, 0, 64, 64, 18).Stroked(9), Hue.Gold.Light, 5)
        .Stroke(Shape.Box(1, 1, 62, 62, 17), Hue.Gold.Edge, 9)
        .Stroke(Shape.Box(1, 1, 62, 62, 17), Hue.Gold.Face, 5), new(26), overhang: 14);

    /// <summary>A dark, see-through capsule behind a counter or a hint.</summary>
    public static Sprite Pill { get; } = Sprite.Paint(64, 64, painter => painter
        .Fill(Shape.Box(0, 0, 64, 64, 32), Inks.Smoke)
        .Stroke(Shape.Box(4, 4, 56, 56, 28), Color.White.WithAlpha(0.16f), 2.5f), new(32));

    /// <summary>The empty part of a bar or slider.</summary>
    public static Sprite Trough { get; } = Sprite.Paint(48, 40, painter => painter
        .Fill(Shape.Box(0, 0, 48, 40, 20), Inks.Outline)
        .Fill(Shape.Box(4, 4, 40, 32, 16), Brush.Vertical(Hue.Wood.Edge, Hue.Wood.Dark)), new(20));

    public static Sprite KeyCap { get; } = Sprite.Paint(36, 36, painter => painter
        .Fill(Shape.Box(0, 0, 36, 36, 10), Inks.Outline)
        .Fill(Shape.Box(2, 2, 32, 32, 8), Inks.Tan)
        .Fill(Shape.Box(2, 2, 32, 27, 8), Inks.Paper), new(15));

    public static Sprite Knob { get; } = Sprite.Paint(44, 44, painter => painter
        .Shadow(Shape.Circle(22, 25, 21), Inks.Shade, 3)
        .Fill(Shape.Circle(22, 22, 22), Inks.Outline)
        .Fill(Shape.Circle(22, 22, 19), Inks.Tan)
        .Fill(Shape.Ellipse(22, 20, 18.5f, 17), Brush.Vertical(Color.White, Inks.Cream)), overhang: 8);

    /// <summary>White, to be given a colour; <see cref="Image.BorderScale"/> sets how round. So are the two below.</summary>
    public static Sprite Rounded { get; } =
        Sprite.Paint(48, 48, painter => painter.Fill(Shape.Box(0, 0, 48, 48, 20), Color.White), new(20));

    public static Sprite Disc { get; } = Sprite.Paint(64, 64, painter => painter.Fill(Shape.Circle(32, 32, 31.5f), Color.White));

    /// <summary>Rays to put behind a reward.</summary>
    public static Sprite Sunburst { get; } = Sprite.PaintMirrored(128, 128, painter => painter.Inside(
        Enumerable.Range(1, 11).Aggregate(Shape.Circle(64, 64, 14) + Ray(0), (rays, i) => rays + Ray(i)),
        inner => inner.Fill(Shape.Circle(64, 64, 64), Brush.Radial(Color.White, Color.White.WithAlpha(0f)))));

    private static Shape Ray(int hour) => Shape.Path("M64 64 L55 0 H73 Z").Turned(hour * 30, 64, 64);
}
