using Engine.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>One bright colour in four depths, and the pieces of interface that come in it.</summary>
public sealed class Hue
{
    /// <summary>The thickness that shows under a button's face.</summary>
    public const float Lip = 6f;

    private Hue(uint light, uint main, uint dark, uint edge)
    {
        (Light, Main, Dark, Edge) = (Color.Hex(light), Color.Hex(main), Color.Hex(dark), Color.Hex(edge));
        Button = Sprite.Paint(
            64, 64, painter => PaintButton(painter, 19, Shape.Box(11, 6.5f, 42, 7, 3.5f)), new(24), overhang: 8);
        RoundButton = Sprite.Paint(64, 64, painter => PaintButton(painter, 32, Shape.Ellipse(32, 12, 14, 5.5f)), overhang: 8);
        Ribbon = Sprite.Paint(200, 80, PaintRibbon, new(76, 0, 76, 0), overhang: 8);
        Bar = Sprite.Paint(40, 32, PaintBar, new(16));
        Tile = Sprite.Paint(96, 96, PaintTile, new(20));
    }

    /// <summary>Buy, accept, go on.</summary>
    public static Hue Green { get; } = new(0xA4E656, 0x5FC23A, 0x3E9A2E, 0x25602A);

    /// <summary>Coins and rewards.</summary>
    public static Hue Gold { get; } = new(0xFFE566, 0xFFBE2E, 0xE08E1B, 0x87500F);

    public static Hue Orange { get; } = new(0xFFB85C, 0xFF8C33, 0xDB6420, 0x823714);

    /// <summary>Close, refuse, danger.</summary>
    public static Hue Red { get; } = new(0xFF8A78, 0xF0524A, 0xC4353B, 0x751F28);

    /// <summary>Whatever is neither a yes nor a no.</summary>
    public static Hue Blue { get; } = new(0x7ADAFF, 0x3AAAF2, 0x2580CF, 0x1A4A82);

    /// <summary>What an advert pays for.</summary>
    public static Hue Purple { get; } = new(0xD29BFF, 0xA765F0, 0x7F45CC, 0x48267D);

    public static Hue Wood { get; } = new(0xDDA867, 0xB97D45, 0x8F5A31, 0x55341E);

    /// <summary>Disabled and locked.</summary>
    public static Hue Grey { get; } = new(0xD6D3CC, 0xB3AFA8, 0x908B85, 0x615C58);

    public Color Light { get; }

    public Color Main { get; }

    public Color Dark { get; }

    /// <summary>For outlines, also those of text that lies on this colour.</summary>
    public Color Edge { get; }

    public Brush Face => Brush.Vertical(Light, Main);

    public Sprite Button { get; }

    public Sprite RoundButton { get; }

    public Sprite Ribbon { get; }

    /// <summary>What fills a <see cref="Skins.Trough"/>.</summary>
    public Sprite Bar { get; }

    /// <summary>A backing for an item's picture.</summary>
    public Sprite Tile { get; }

    private void PaintButton(Painter painter, float radius, Shape gloss) => painter
        .Shadow(Shape.Box(1, 4, 62, 63, radius), Inks.Shade, 3)
        .Fill(Shape.Box(0, 0, 64, 64, radius), Edge)
        .Fill(Shape.Box(3, 3, 58, 58, radius - 3), Dark)
        .Inside(Shape.Box(3, 3, 58, 58, radius - 3), inner => inner.Fill(Shape.Box(2, 1, 60, 60 - Lip, radius - 3), Face))
        .Fill(gloss, Inks.Gloss);

    private void PaintRibbon(Painter painter)
    {
        var tail = Shape.Path("M4 22 H62 V76 H4 L19 49 Z");
        var band = Shape.Box(38, 3, 124, 62, 13);
        painter
            .Shadow(band.Moved(0, 7), Inks.Shade, 4)
            .Stroke(tail + tail.Mirrored(100), Edge, 6)
            .Fill(tail + tail.Mirrored(100), Brush.Vertical(Main, Dark))
            .Fill(Shape.Path("M42 62 H63 V77 Z M158 62 H137 V77 Z"), Edge)
            .Stroke(band, Edge, 6)
            .Fill(band, Dark)
            .Fill(Shape.Box(38, 3, 124, 56, 13), Face)
            .Fill(Shape.Box(48, 7, 104, 6, 3), Inks.Gloss);
    }

    private void PaintBar(Painter painter) => painter
        .Fill(Shape.Box(0, 0, 40, 32, 16), Face)
        .Fill(Shape.Box(10, 4, 20, 7, 3.5f), Inks.Gloss);

    private void PaintTile(Painter painter) => painter
        .Fill(Shape.Box(0, 0, 96, 96, 18), Dark)
        .Fill(Shape.Box(3, 3, 90, 90, 15), Brush.Vertical(Main, Light))
        .Fill(Shape.Circle(48, 48, 44), Brush.Radial(Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0f)));
}
