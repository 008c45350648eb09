/*
 * Paints the white pictures for buttons on the square of 64 units that Stickers sets, with y
 * running down. Parts are joined into one Shape before Sign gets it, since the dark outline
 * follows the whole shape and would otherwise show where strokes cross. The sprites are painted
 * once, when the type is initialised, and then shared.
 */
using Engine.UI;
using static SkrimboGarden.Content.Templates.Stickers;

namespace SkrimboGarden.Content.Templates;

/// <summary>White icons for what a button does. Coloured pictures of things are in <see cref="Icons"/>.</summary>
public static class Signs
{
    public static Sprite Close { get; } = Sign(Line("M17 17 L47 47", 12) + Line("M47 17 L17 47", 12));

    public static Sprite Check { get; } = Sign(Line("M12 34 L26 47 L52 18", 12));

    public static Sprite Plus { get; } = Sign(Line("M32 13 V51", 12) + Line("M13 32 H51", 12));

    public static Sprite Pause { get; } = Sign(Shape.Box(14, 11, 13, 42, 5) + Shape.Box(37, 11, 13, 42, 5));

    public static Sprite Play { get; } = Sign(Shape.Path("M21 15 L50 32 L21 49 Z").Grown(4));

    public static Sprite Next { get; } = Sign(Line("M24 13 L43 32 L24 51", 12));

    public static Sprite Previous { get; } = Sign(Line("M40 13 L21 32 L40 51", 12));

    /// <summary>
    /// Four bars through the middle, turned by 0, 45, 90 and 135 degrees, give eight teeth. The
    /// hole is cut last, or the bars would fill it again.
    /// </summary>
    public static Sprite Gear { get; } = Sign(
        Enumerable.Range(0, 4)
            .Aggregate(Shape.Circle(32, 32, 20), (gear, i) => gear + Shape.Box(26, 5, 12, 54, 4).Turned(i * 45, 32, 32))
        - Shape.Circle(32, 32, 9));

    public static Sprite Jump { get; } =
        Sign(Shape.Path("M32 8 L51 28 H38 V40 H26 V28 H13 Z").Grown(2.5f) + Line("M17 54 H47", 7));

    public static Sprite Sprint { get; } = Sign(Line("M12 15 L28 32 L12 49", 10) + Line("M36 15 L52 32 L36 49", 10));

    public static Sprite Refresh { get; } =
        Sign(Line("M49 41 A19 19 0 1 1 44 18", 9) + Shape.Path("M55 9 V28 H36 Z").Grown(2));

    public static Sprite Sound { get; } = Sign(Shape.Path("M7 25 H16 L29 14 V50 L16 39 H7 Z").Grown(2)
        + Line("M40 25 Q45 32 40 39", 5) + Line("M49 16 Q62 32 49 48", 5));

    public static Sprite Music { get; } = Sign(Shape.Ellipse(17, 48, 10, 8) + Shape.Ellipse(44, 43, 10, 8)
        + Line("M24 47 V15 L51 9 V42", 6) + Line("M25 20 L50 14", 7));

    public static Sprite Vibration { get; } = Sign((Shape.Box(20, 8, 24, 48, 6) - Shape.Box(25, 15, 14, 29, 2))
        + Line("M11 20 L6 28 L11 36 L6 44", 4) + Line("M53 20 L58 28 L53 36 L58 44", 4));

    /// <summary>
    /// The large arc runs from (19, 19) round the bottom to (45, 19), which leaves the gap at the
    /// top for the upright stroke.
    /// </summary>
    public static Sprite Quit { get; } = Sign(Line("M19 19 A20 20 0 1 0 45 19", 8) + Line("M32 9 V31", 8));
}
