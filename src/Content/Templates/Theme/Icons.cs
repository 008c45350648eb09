using Engine.UI;
using static SkrimboGarden.Content.Templates.Stickers;

namespace SkrimboGarden.Content.Templates;

/// <summary>Coloured pictures of things. White icons for what a button does are in <see cref="Signs"/>.</summary>
public static class Icons
{
    public static Sprite Coin { get; } = Icon(painter => painter
        .Part(Shape.Circle(32, 32, 27), Brush.Vertical(Hue.Gold.Light, Hue.Gold.Dark))
        .Fill(Shape.Circle(32, 32, 20.5f), Hue.Gold.Dark)
        .Fill(Shape.Circle(32, 33, 19), Hue.Gold.Main)
        .Fill(Shape.Path("M22 42 Q17 21 43 21 Q46 45 22 42 Z"), Color.Hex(0xFFF3A6))
        .Detail("M21 44 L35 29", Hue.Gold.Dark, 2.5f)
        .Detail("M11 22 Q15 13 24 10", Color.White.WithAlpha(0.8f)));

    public static Sprite Star { get; } = Icon(painter => painter
        .Part(Shape.Star(32, 34, 25, 13).Grown(3.5f), Hue.Gold.Face)
        .Detail("M27 24 L31 15", Color.White.WithAlpha(0.8f), 3.5f));

    public static Sprite Diamond { get; } = Icon(painter => painter
        .Part(Shape.Path("M18 11 H46 L59 26 L32 57 L5 26 Z"), Hue.Blue.Face)
        .Fill(Shape.Path("M18 11 H46 L59 26 H5 Z M21 26 H43 L32 57 Z"), Inks.Gloss)
        .Fill(Shape.Path("M32 11 L43 26 H21 Z"), Color.White.WithAlpha(0.7f)));

    public static Sprite Heart { get; } = Icon(painter => painter
        .Part(Shape.Path("M32 56 C-10 28 14 -4 32 18 C50 -4 74 28 32 56 Z"), Hue.Red.Face)
        .Detail("M14 25 Q14 17 21 17", Color.White.WithAlpha(0.8f), 3.5f));

    public static Sprite Book { get; } = Icon(painter => painter
        .Part(Shape.Box(10, 6, 44, 52, 7), Hue.Red.Face)
        .Inside(Shape.Box(10, 6, 44, 52, 7), inner => inner.Fill(Shape.Box(10, 6, 8, 52), Hue.Red.Dark))
        .Part(Shape.Box(15, 49, 39, 6, 3), Inks.Paper)
        .Fill(Shape.Star(36, 27, 11, 5.5f).Grown(1.5f), Hue.Gold.Light));

    public static Sprite Backpack { get; } = Icon(painter => painter
        .Part(Line("M24 14 Q24 6 32 6 Q40 6 40 14", 3.5f) + Shape.Box(5, 34, 54, 19, 6), Hue.Orange.Dark)
        .Part(Shape.Path("M12 30 Q12 13 32 13 Q52 13 52 30 V51 Q52 58 45 58 H19 Q12 58 12 51 Z"), Hue.Orange.Face)
        .Detail("M12 28 Q32 38 52 28", Inks.Outline)
        .Part(Shape.Box(28.5f, 29, 7, 7, 2), Hue.Gold.Light)
        .Fill(Shape.Box(20, 43, 24, 11, 4), Hue.Orange.Dark));

    public static Sprite Advert { get; } = Icon(painter => painter
        .Part(Shape.Box(5, 11, 54, 42, 11), White)
        .Fill(Shape.Box(9, 15, 46, 34, 7.5f), Brush.Vertical(Hue.Purple.Main, Hue.Purple.Dark))
        .Fill(Shape.Path("M27 24 L41 32 L27 40 Z").Grown(2), Color.White));

    public static Sprite Lock { get; } = Icon(painter => painter
        .Part(Line("M21 30 V20 A11 11 0 0 1 43 20 V30", 6.5f), Hue.Grey.Face)
        .Part(Shape.Box(11, 28, 42, 30, 8), Hue.Gold.Face)
        .Fill(Shape.Circle(32, 40, 5) + Line("M32 41 V49", 5), Inks.Outline));

    public static Sprite Clock { get; } = Icon(painter => painter
        .Part(Shape.Box(25, 4, 14, 7, 3) + Shape.Box(29, 8, 6, 8) + Shape.Circle(32, 36, 23), Hue.Blue.Face)
        .Fill(Shape.Circle(32, 36, 17), Inks.Paper)
        .Detail("M32 25 V36 L40 41", Inks.Outline, 4));

    public static Sprite Globe { get; } = Icon(painter => painter
        .Part(Shape.Circle(32, 32, 26), Hue.Blue.Face)
        .Inside(Shape.Circle(32, 32, 26), inner => inner.Fill(
            Shape.Path("M4 12 H30 Q34 20 25 24 Q18 28 26 34 Q33 42 21 54 Q14 42 15 34 Q4 30 4 12 Z"
                + "M60 16 Q42 16 41 26 Q39 35 46 36 Q45 50 60 46 Z"), Hue.Green.Face)));

    /// <summary>Points up. Its tip lies at <see cref="FingerTip"/>.</summary>
    public static Sprite Finger { get; } = Icon(painter => painter
        .Part(Line("M25 9 V36", 10) + Line("M34 27 V36", 9) + Line("M42 29 V38", 9) + Line("M50 32 V40", 8)
            + Line("M11 35 L23 47", 9) + Shape.Box(20, 32, 34, 22, 10), White)
        .Detail("M30 25 V33 M38.3 27 V34 M46.3 30 V36", Inks.Tan, 1.8f)
        .Part(Shape.Box(23, 54, 28, 6, 3), Hue.Blue.Face));

    /// <summary>The pivot that puts the finger's tip on its target.</summary>
    public static Vector2 FingerTip => new(25f / 64f, 62f / 64f);

    public static Sprite Seed { get; } = Icon(painter => painter
        .Part(Shape.Path("M38 22 Q36 5 57 6 Q57 24 38 22 Z"), Hue.Green.Face)
        .Part(Shape.Path("M39 18 C52 38 44 58 27 58 C8 57 4 30 39 18 Z"), Hue.Wood.Face)
        .Detail("M19 42 Q20 34 27 30", Color.White.WithAlpha(0.6f), 3.5f));

    public static Sprite Plant { get; } = Icon(painter => painter
        .Part(Line("M32 42 V26", 5) + Shape.Path("M32 28 Q28 4 57 6 Q58 30 32 28 Z")
            + Shape.Path("M32 32 Q32 12 7 14 Q7 35 32 32 Z"), Hue.Green.Face)
        .Part(Shape.Path("M18 44 H46 L43 59 H21 Z"), Hue.Orange.Dark)
        .Part(Shape.Box(15, 40, 34, 7, 3), Hue.Orange.Face));

    public static Sprite Skrimbo { get; } = Icon(painter => painter
        .Part(Line("M32 16 Q31 9 37 7", 3) + Shape.Circle(39, 7, 4)
            + Shape.Ellipse(21, 55, 8, 4.5f) + Shape.Ellipse(43, 55, 8, 4.5f)
            + Shape.Path("M7 40 C7 6 57 6 57 40 C57 60 7 60 7 40 Z"), Hue.Purple.Face)
        .Fill(Shape.Circle(23, 32, 8.5f) + Shape.Circle(41, 32, 8.5f), Color.White)
        .Fill(Shape.Circle(24.5f, 33, 4.2f) + Shape.Circle(39.5f, 33, 4.2f), Inks.Outline)
        .Detail("M27 45 Q32 49 37 45", Inks.Outline, 2.6f));

    public static Sprite Shovel { get; } = Icon(painter => painter
        .Part((Line("M32 6 V38", 6) + Line("M25 4 H39", 6)).Turned(45, 32, 32), Hue.Wood.Face)
        .Part(Shape.Path("M20 37 H44 V49 Q44 60 32 67 Q20 60 20 49 Z").Turned(45, 32, 32),
            Brush.Vertical(Color.White, Hue.Grey.Main))
        .Detail("M27 37 L18 46", Hue.Grey.Dark));

    public static Sprite Bat { get; } = Icon(painter => painter
        .Part(Shape.Path("M23 7 A9 9 0 0 1 41 7 Q41 28 35 44 V60 H38 V65 H26 V60 H29 V44 Q23 28 23 7 Z").Turned(45, 32, 32),
            Hue.Wood.Face)
        .Fill(Shape.Box(29, 46, 6, 13).Turned(45, 32, 32), Hue.Red.Main)
        .Detail("M46 12 L36 23", Color.White.WithAlpha(0.6f)));

    public static Sprite NoConnection { get; } = Icon(painter => painter
        .Part(Line("M7 25 Q32 2 57 25", 6) + Line("M17 38 Q32 24 47 38", 6) + Shape.Circle(32, 50, 6), Hue.Blue.Face)
        .Part(Line("M13 10 L52 54", 5), Hue.Red.Face));
}
