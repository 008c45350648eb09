/*
 * Adds wild plants and rocks to a MeshBuilder through extension methods. Each shape is built round
 * the builder's own origin, so a caller moves, turns and scales the builder first, as Meadow does
 * for its pebbles. A Bush is made of three Shrubs, and BushBulk restates that layout as balls, so
 * the two have to change together.
 */
using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Scenery;

/// <summary>What grows wild or lies about, each standing on the origin.</summary>
internal static class Flora
{
    public static void Tuft(this MeshBuilder at, Color root, Color tip)
    {
        for (var blade = 0; blade < 3; blade++)
            at.Turned(pitch: 14f + blade * 7f, yaw: blade * 120f).At(0, 0, 0.05f).Blade(root, tip, 0.17f, 0.5f - blade * 0.07f);
    }

    public static void Flower(this MeshBuilder at, Color petals)
    {
        at.Blade(Forest, Leaf, 0.08f, 0.42f);
        var head = at.At(0, 0.4f, 0).Turned(pitch: 18f);
        for (var petal = 0; petal < 5; petal++)
        {
            head.Turned(yaw: petal * 72f)
                .Face(petals, Vector3.Zero, new(-0.095f, 0.03f, 0.15f), new(0, 0.04f, 0.22f), new(0.095f, 0.03f, 0.15f));
        }

        // A yellow flower gets an orange heart, since a yellow one would be lost among its petals.
        head.Lathe(petals == Yellow ? Orange : Yellow, 4, (0.085f, 0.02f), (0f, 0.09f));
    }

    public static void Rock(this MeshBuilder at) => at.Scaled(1f, 1f, 0.8f).Turned(pitch: 8f, roll: 6f).Lathe(
        (Slate.Lighter(0.25f), Stone.Lighter(0.3f)), 5, (0.8f, -0.3f), (1f, 0.25f), (0.6f, 0.8f), (0f, 0.92f));

    public static void Shrub(this MeshBuilder at, Color below, Color above) => at.Lathe(
        (below, above), 6, (0.7f, -0.1f), (0.9f, 0.45f), (0.58f, 1f), (0f, 1.2f));

    /// <summary>The balls round the three shrubs of a <see cref="Bush"/>: their centres and radii.</summary>
    public static readonly (Vector3 Center, float Radius)[] BushBulk =
        [(new(0f, 0.3f, 0f), 0.92f), (new(0.85f, 0.2f, 0.25f), 0.63f), (new(-0.75f, 0.17f, 0.35f), 0.51f)];

    public static void Bush(this MeshBuilder at)
    {
        at.Shrub(Forest, Color.Lerp(Leaf, Lime, 0.5f));
        // The scales here give the radii in BushBulk: 0.92 times 0.68 is about 0.63, and 0.92
        // times 0.55 is about 0.51.
        at.At(0.85f, 0, 0.25f).Scaled(0.68f).Turned(yaw: 25f).Shrub(Forest, Leaf);
        at.At(-0.75f, 0, 0.35f).Scaled(0.55f).Turned(yaw: 50f).Shrub(Leaf, Lime);
    }

    public static void Toadstool(this MeshBuilder at, Color cap)
    {
        at.Lathe(Cream, 6, (0.2f, -0.2f), (0.14f, 0.55f), (0.55f, 0.5f));
        at.Lathe(cap, 8, (0.56f, 0.48f), (0.52f, 0.7f), (0.3f, 0.9f), (0f, 0.96f));
        // A side of the eight-sided cap spans 45 degrees, so spots start half a side round. The
        // pitch follows the cap's slope there, and the offset holds each disc just clear of the
        // surface.
        for (var spot = 0; spot < 4; spot++)
            at.Turned(yaw: 22.5f + spot * 90f).At(0, 0.815f, 0.39f).Turned(pitch: 44f).Disc(Cream, 6, 0.1f);
    }

    public static void RoundTree(this MeshBuilder at, Color below, Color above)
    {
        at.Lathe(Bark, 5, (0.55f, -0.6f), (0.32f, 0.5f), (0.24f, 2.8f));
        // The crown reaches down to about 3.9 - 1.9 * 0.9 = 2.19, which hides the trunk's open top
        // at 2.8.
        at.At(0, 3.9f, 0).Scaled(1f, 0.9f, 1f).Ball((below, above), Vector3.Zero, 1.9f, sides: 8);
        at.At(1.35f, 3f, 0.5f).Turned(20f, 30f).Ball((below, above), Vector3.Zero, 1.15f, sides: 6);
        at.At(-1.2f, 3.1f, -0.6f).Turned(-15f, 10f).Ball((below, above), Vector3.Zero, 1.25f, sides: 6);
    }

    public static void Fir(this MeshBuilder at)
    {
        at.Lathe(Bark, 5, (0.4f, -0.6f), (0.26f, 1.3f));
        for (var tier = 0; tier < 3; tier++)
        {
            // Radii run 1.8, 1.35 and 0.9. Each cone is 2.3 tall but the next starts 1.35 higher,
            // so they overlap by 0.95 and no trunk is needed between them.
            var radius = 1.8f - tier * 0.45f;
            at.At(0, 1.1f + tier * 1.35f, 0).Turned(yaw: tier * 25f).Lathe(
                (Forest.Lighter(-0.3f), Grass), 7, (0f, 0.1f), (radius, 0f), (0f, 2.3f));
        }
    }
}
