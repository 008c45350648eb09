/*
 * Draws the Skrimbos as chains of shapes on a mesh builder, in coordinates measured from the
 * ground, and lists them by name. A model is composed on the first read of its Lazy, when the
 * drawing method runs once for the detailed mesh and once for the coarse one, so it must depend
 * only on its builder. A chain draws the body, adds feet and arms through Limbs, then opens the
 * joint Top; whatever follows rides on that joint. SkrimboFinish takes these models and recolours
 * copies of them.
 */
using static SkrimboGarden.Content.Models.Palette;
using static SkrimboGarden.Content.Models.Sketch;

namespace SkrimboGarden.Content.Models;

/// <summary>The Skrimbos, one for each in the items table. All have the joints that <see cref="SkrimboMotion"/> moves, and face +Z.</summary>
internal static class SkrimboModels
{
    /// <summary>
    /// Filling the table composes nothing. SkrimboFinish looks names up here, and an unlisted one
    /// throws KeyNotFoundException.
    /// </summary>
    public static IReadOnlyDictionary<string, Lazy<JointedModel>> ByName { get; } = new Dictionary<string, Lazy<JointedModel>>
    {
        ["Blip"] = Model(Blip),
        ["Nubbin"] = Model(Nubbin),
        ["Doodle"] = Model(Doodle),
        ["Wobbet"] = Model(Wobbet),
        ["Snorkle"] = Model(Snorkle),
        ["Fuzzwick"] = Model(Fuzzwick),
        ["Tumblo"] = Model(Tumblo),
        ["Grumbold"] = Model(Grumbold),
        ["Zizzle"] = Model(Zizzle),
        ["Marrowmaw"] = Model(Marrowmaw),
        ["Kingpuddle"] = Model(Kingpuddle),
        ["Old Thunderfoot"] = Model(OldThunderfoot),
    };

    /// <summary>
    /// The feeler's last ring has a radius of 0.03 and is left open. The yellow ball's centre is
    /// about 0.09 away and its radius is 0.16, so it swallows the end.
    /// </summary>
    private static void Blip(MeshBuilder mesh) => mesh
        .Lathe((Blue, Palette.Sky), 12, (0f, 0.12f), (0.5f, 0.22f), (0.68f, 0.56f), (0.63f, 0.98f), (0.38f, 1.32f), (0f, 1.46f))
        .Eyes(0.25f, 0.9f, 0.21f).Grin(0.6f, 0.26f).Cheeks(Pink, 0.45f, 0.6f, 0.09f)
        .Stripes(Palette.Sky.Lighter(0.5f), 0.92f, size: 1f)
        .Ball(Yellow, V(0f, 0.42f, -0.68f), 0.16f, sides: 6)
        .Limbs(Blue, stance: 0.28f, shoulder: V(0.62f, 0.65f, 0.05f))
        .Top(1.38f)
        .Tube(Palette.Sky, 4, (V(0f, 1.35f, 0f), 0.06f), (V(0.04f, 1.6f, 0f), 0.04f), (V(0.16f, 1.76f, 0f), 0.03f))
        .Ball(Yellow, V(0.2f, 1.84f, 0f), 0.16f, sides: 6);

    /// <summary>
    /// The teeth are one mirrored box: centred at 0.05 and 0.085 wide, it starts 0.0075 from the
    /// middle and leaves a gap of 0.015 between the pair. The ears follow Top and so move with it,
    /// while the face stays on the body.
    /// </summary>
    private static void Nubbin(MeshBuilder mesh) => mesh
        .Ball((Orange, Yellow), V(0f, 0.74f, 0f), V(0.74f, 0.62f, 0.62f), sides: 10)
        .Eyes(0.28f, 0.88f, 0.19f).Patch(Cream, 0f, 0.54f, 0.28f, 0.18f).Smile(0.53f, 0.3f, dip: 0.2f)
        .Mirrored(side => side.Box(White, V(0.05f, 0.46f, 0.58f), V(0.085f, 0.13f, 0.06f)))
        .Ball(Red, V(0f, 0.68f, 0.63f), 0.08f, sides: 5)
        .Stripes(Bark, 0.9f, size: 0.9f)
        .Tube(Pink, 4, (V(0f, 0.4f, -0.45f), 0.08f), (V(0.1f, 0.4f, -0.9f), 0.06f), (V(0.3f, 0.85f, -1f), 0f))
        .Limbs(Orange, stance: 0.32f, shoulder: V(0.66f, 0.6f, 0.05f))
        .Top(1.1f)
        .Mirrored(side => side
            .Ball(Orange, V(0.54f, 1.42f, 0f), V(0.36f, 0.36f, 0.12f))
            .Patch(Pink, 0.56f, 1.45f, 0.19f, 0.2f));

    /// <summary>
    /// Here the face comes after Top, so the whole head moves on the joint and the body keeps just
    /// its patch and stripes. The neck ends open at 1.2, inside the head ball, which begins at 1.
    /// The last tube is a curl: its points go up, over and back in towards the middle.
    /// </summary>
    private static void Doodle(MeshBuilder mesh) => mesh
        .Lathe((Teal, Mint), 10, (0f, 0.15f), (0.42f, 0.25f), (0.5f, 0.58f), (0.3f, 0.98f), (0.26f, 1.2f))
        .Patch(Cream, 0f, 0.58f, 0.24f, 0.24f).Stripes(Pink, 0.66f, size: 0.7f)
        .Tube((Teal, Pink), 5, (V(0f, 0.42f, -0.3f), 0.2f), (V(0f, 0.32f, -0.75f), 0.12f), (V(0f, 0.62f, -1f), 0f))
        .Limbs(Teal, stance: 0.24f, shoulder: V(0.4f, 0.78f, 0f))
        .Top(1.1f)
        .Ball(Mint, V(0f, 1.5f, 0f), V(0.52f, 0.5f, 0.46f), sides: 10)
        .Eyes(0f, 1.6f, 0.25f).Smile(1.22f, 0.28f, dip: 0.2f)
        .Tube(Pink, 4, (V(0f, 1.94f, 0f), 0.08f), (V(0.18f, 2.14f, 0f), 0.08f), (V(0.1f, 2.36f, 0f), 0.08f),
            (V(-0.14f, 2.38f, 0f), 0.07f), (V(-0.22f, 2.2f, 0f), 0.06f), (V(-0.04f, 2.16f, 0f), 0f));

    /// <summary>
    /// The horns swell from 0.1 to 0.19 and then close to a tip. They rise to 1.88 and come down
    /// again to 1.42, so they hang outwards at the sides.
    /// </summary>
    private static void Wobbet(MeshBuilder mesh) => mesh
        .Lathe((Pink.Lighter(-0.1f), Pink.Lighter(0.25f)), 12,
            (0f, 0.12f), (0.72f, 0.18f), (0.82f, 0.45f), (0.68f, 0.85f), (0.46f, 1.2f), (0f, 1.36f))
        .Eyes(0.24f, 0.88f, 0.19f, lids: Wine).Smile(0.5f, 0.42f, dip: 0.22f).Cheeks(Red.Lighter(0.2f), 0.48f, 0.6f, 0.1f)
        .Stripes(Cream, 0.86f, size: 0.9f)
        .Ball(Cream, V(0f, 0.42f, -0.84f), 0.2f, sides: 6)
        .Limbs(Wine, stance: 0.38f, shoulder: V(0.74f, 0.64f, 0.05f))
        .Top(1.2f)
        .Mirrored(side => side.Tube((Pink, Wine), 5, (V(0.15f, 1.2f, 0f), 0.1f), (V(0.28f, 1.68f, 0f), 0.17f),
            (V(0.56f, 1.88f, 0f), 0.19f), (V(0.86f, 1.72f, 0f), 0.15f), (V(0.96f, 1.42f, 0f), 0f)));

    /// <summary>
    /// The trunk flares to an open ring of 0.23 at its end; the flat dark ball just behind that
    /// ring closes it and makes it look hollow. The snorkel is open at the end as well, and the
    /// pale ball plugs it. The trunk belongs to the body, the snorkel to Top.
    /// </summary>
    private static void Snorkle(MeshBuilder mesh) => mesh
        .Ball((Violet, Violet.Lighter(0.35f)), V(0f, 0.96f, 0f), V(0.76f, 0.84f, 0.7f), sides: 10)
        .Eyes(0.29f, 1.2f, 0.2f).Cheeks(Pink, 0.46f, 0.88f, 0.1f)
        .Stripes(Pink, 1.1f, size: 1.1f)
        .Tube((Violet.Lighter(0.2f), Pink), 7,
            (V(0f, 0.92f, 0.55f), 0.17f), (V(0f, 0.84f, 0.95f), 0.12f), (V(0f, 0.88f, 1.18f), 0.23f))
        .Ball(Wine, V(0f, 0.88f, 1.17f), V(0.2f, 0.2f, 0.05f), sides: 6)
        .Mirrored(side => side.Blade((Violet, Pink), V(0.55f, 1.15f, -0.05f), length: 0.72f, width: 0.62f, lean: 68f))
        .Limbs(Violet.Lighter(-0.2f), stance: 0.34f, shoulder: V(0.68f, 0.72f, 0.1f), size: 1.15f)
        .Top(1.7f)
        .Tube((Orange, Yellow), 6,
            (V(0f, 1.7f, 0f), 0.13f), (V(0f, 2.15f, 0f), 0.11f), (V(0.14f, 2.32f, 0f), 0.11f), (V(0.42f, 2.32f, 0f), 0.17f))
        .Ball((Palette.Sky, White), V(0.52f, 2.33f, 0f), 0.2f, sides: 6);

    /// <summary>
    /// The fur needs a loop and a centre of its own, so the drawing is split into statements on two
    /// builders.
    /// </summary>
    private static void Fuzzwick(MeshBuilder mesh)
    {
        // This builder has its origin at the ball's centre, so the tufts can be given as
        // directions from there. The At does not affect mesh, on which the face and limbs keep
        // ground coordinates.
        var fur = mesh.At(0f, 0.95f, 0f).Ball((Sand, Cream), Vector3.Zero, 0.72f, sides: 10);
        mesh.Eyes(0.26f, 1.06f, 0.21f).Grin(0.76f, 0.24f).Cheeks(Orange, 0.46f, 0.78f, 0.09f);
        for (var i = 0; i < 26; i++)
        {
            // Makes two rings of 13 tufts. The first 13 point almost straight up, down or sideways
            // and frame the outline; the rest start from a vector leaning back by 1.1 against 1
            // up, and cover the back. The roll goes past 360 degrees for the second ring, which
            // simply repeats the angles.
            var way = Quaternion.Euler(0f, 0f, i * 360f / 13f).Rotate(V(0f, 1f, i < 13 ? 0.05f : -1.1f).Normalized());
            // Tufts start at 0.58, inside the ball of 0.72, to hide their bases. Those pointing
            // steeply down are cut to 0.75, which ends them about 0.2 above the ground; at 1.1 the
            // lowest would go through it. In the front ring that holds for i = 5 to 8. The back
            // ring gets no lower than a Y of about -0.67, so it keeps its full length.
            fur.Taper((Cream, Orange), way * 0.58f, way * (way.Y < -0.7f ? 0.75f : 1.1f), 0.22f, sides: 4);
        }

        // Back on the ground-based builder. The wick's tip at 2.2 is inside the flame, which
        // starts at 2.02.
        mesh.Limbs(Bark, stance: 0.32f, shoulder: V(0.56f, 0.6f, 0.25f))
            .Top(1.6f)
            .Taper(Bark, V(0f, 1.55f, 0f), V(0f, 2.2f, 0f), 0.07f)
            .Lathe((Red, Yellow), 6, (0f, 2.02f), (0.17f, 2.1f), (0.2f, 2.26f), (0.1f, 2.44f), (0f, 2.66f));
    }

    /// <summary>
    /// The ruff is open at both rims, of radius 0.3, but the lower rim is inside the body ball and
    /// the upper one inside the head ball. It is drawn before Top, so it stays put as the head
    /// moves; a large head movement would uncover its rim.
    /// </summary>
    private static void Tumblo(MeshBuilder mesh) => mesh
        .Ball((Red.Lighter(-0.15f), Red), V(0f, 0.7f, 0f), V(0.76f, 0.6f, 0.68f), sides: 10)
        .Patch(Yellow, 0f, 0.86f, 0.1f, 0.09f).Patch(Yellow, 0f, 0.58f, 0.1f, 0.1f).Stripes(Yellow, 0.8f, size: 0.9f)
        .Lathe((Palette.Sky, White), 9, (0.3f, 1.1f), (0.72f, 1.2f), (0.3f, 1.38f))
        .Limbs(Teal, stance: 0.38f, shoulder: V(0.66f, 0.92f, 0.05f), size: 1.2f)
        .Top(1.3f)
        .Ball((Orange, Yellow), V(0f, 1.72f, 0f), V(0.56f, 0.48f, 0.5f), sides: 10)
        .Eyes(0.21f, 1.8f, 0.17f).Grin(1.56f, 0.26f)
        .Mirrored(side => side
            .Tube((Teal, Mint), 5, (V(0.1f, 2.02f, 0f), 0.26f), (V(0.45f, 2.42f, 0f), 0.16f), (V(0.85f, 2.32f, 0f), 0f))
            .Ball(Yellow, V(0.86f, 2.26f, 0f), 0.12f, sides: 5));

    /// <summary>
    /// The negative dip turns the mouth's curve over, into a scowl. The box reaches up to 1.95, so
    /// the moss ball centred there shows only its upper half, and the mushroom's stalk starts
    /// within it. Moss, mushroom and horns follow Top and move together.
    /// </summary>
    private static void Grumbold(MeshBuilder mesh) => mesh
        .Box((Slate, Stone), V(0f, 1.1f, 0f), V(1.65f, 1.7f, 1.3f), rounding: 0.3f)
        .Eyes(0.32f, 1.32f, 0.22f).Brows(Soil, 0.34f, 1.58f, 0.44f, slant: 0.16f).Smile(0.88f, 0.6f, dip: -0.2f)
        .Stripes(Grass, 1.2f, size: 1.4f)
        .Mirrored(side => side.Taper(Cream, V(0.38f, 0.64f, 0.68f), V(0.44f, 1f, 0.8f), 0.11f))
        .Limbs(Slate, stance: 0.45f, shoulder: V(0.85f, 1.15f, 0.05f), size: 1.7f)
        .Top(1.9f)
        .Ball((Leaf, Lime), V(0f, 1.95f, 0f), V(0.6f, 0.2f, 0.5f), sides: 6)
        .Lathe(Cream, 5, (0.11f, 2.05f), (0.08f, 2.38f))
        .Lathe(Red, 7, (0f, 2.36f), (0.3f, 2.34f), (0.21f, 2.52f), (0f, 2.61f))
        .Mirrored(side => side
            .Tube((Sand, Cream), 5, (V(0.55f, 1.8f, 0f), 0.2f), (V(1f, 2.05f, 0f), 0.16f), (V(0.95f, 2.6f, 0f), 0f)));

    /// <summary>
    /// Separate outlines with shared rings at 0.6 and 0.82 give the dark band hard edges, where one
    /// outline would blend the colours. The two wings on a side differ in lean: 62 degrees points
    /// up and out, while 100 is past level and droops.
    /// </summary>
    private static void Zizzle(MeshBuilder mesh) => mesh
        .Lathe((Orange, Yellow), 10, (0f, 0.15f), (0.36f, 0.34f), (0.52f, 0.6f))
        .Lathe(Wine, 10, (0.52f, 0.6f), (0.62f, 0.82f))
        .Lathe(Yellow, 10, (0.62f, 0.82f), (0.7f, 1.2f), (0.64f, 1.64f), (0.36f, 1.98f), (0f, 2.08f))
        .Eyes(0.27f, 1.48f, 0.23f).Brows(Wine, 0.24f, 1.78f, 0.26f, slant: 0.08f).Grin(1.14f, 0.36f)
        .Stripes(Wine, 1.4f, size: 1f)
        .Taper((Blue, Palette.Sky), V(0f, 0.6f, -0.4f), V(0f, 0.5f, -1.05f), 0.18f)
        .Mirrored(side => side
            .Blade((Palette.Sky, White), V(0.3f, 1.35f, -0.4f), length: 1.25f, width: 0.6f, lean: 62f)
            .Blade((Palette.Sky, White), V(0.3f, 1.25f, -0.4f), length: 0.95f, width: 0.42f, lean: 100f))
        .Limbs(Wine, stance: 0.3f, shoulder: V(0.6f, 0.95f, 0.15f), size: 1.1f)
        .Top(1.95f)
        .Mirrored(side => side.Bolt((Blue, Palette.Sky), V(0.18f, 1.98f, 0f), length: 1f, lean: 22f));

    /// <summary>
    /// Top is opened directly because the jaw hinges at the back, at z = -0.85, not on the axis.
    /// What follows is drawn in a frame tilted by 22 degrees, which holds the mouth open; the tilt
    /// is undone for the eyes and then restored. The order of an outline picks its visible side:
    /// the mouth's floor runs from rim to centre and faces up, the palate from centre to rim and
    /// faces down. Upper fangs at 0 and 44 degrees fall midway between the lower ones at 26 and 62.
    /// </summary>
    private static void Marrowmaw(MeshBuilder mesh) => mesh
        .Lathe((Forest, Leaf), 10, (0f, 0.15f), (0.62f, 0.25f), (0.95f, 0.65f), (0.98f, 1f))
        .Lathe(Wine, 10, (0.98f, 1f), (0f, 0.85f))
        .Ball(Wine.Lighter(-0.3f), V(0f, 1.15f, -0.3f), V(0.78f, 0.55f, 0.55f), sides: 6)
        .Ball(Pink, V(0f, 1f, 0.55f), V(0.34f, 0.12f, 0.5f), sides: 6)
        .Mirrored(side => side.Fang(26f, 0.95f, 1.28f).Fang(62f, 0.96f, 1.24f))
        .Tube((Forest, Lime), 5, (V(0f, 0.55f, -0.7f), 0.24f), (V(0.1f, 0.4f, -1.2f), 0.14f), (V(0.35f, 0.75f, -1.4f), 0f))
        .Limbs(Forest, stance: 0.48f, shoulder: V(0.88f, 0.7f, 0f), size: 1.4f)
        .Bone("Top", V(0f, 1f, -0.85f)).At(0f, 1.36f, -0.08f).Turned(pitch: -22f)
        .Lathe((Leaf, Lime), 10, (0.98f, 0f), (0.93f, 0.45f), (0.62f, 0.85f), (0f, 1f))
        .Turned(pitch: 22f).Eyes(0.36f, 0.72f, 0.22f).Turned(pitch: -22f)
        .Stripes(Yellow, 0.46f, size: 1.2f)
        .Lathe(Wine, 10, (0f, 0.1f), (0.98f, 0f))
        .Fang(0f, 0.04f, -0.28f).Mirrored(side => side.Fang(44f, 0.04f, -0.28f))
        .Tube(Bark, 5, (V(0f, 0.95f, 0f), 0.14f), (V(0.05f, 1.25f, 0f), 0.1f), (V(0.3f, 1.42f, 0f), 0f))
        .Blade((Forest, Grass), V(0f, 1f, 0f), length: 0.7f, width: 0.45f, lean: -58f);

    /// <summary>
    /// The cape is a ball set back by 0.45 and wider than the body, 1.2 against 0.94, so it shows
    /// at the sides while its front stays inside. The crown's band is open on top, and the red cap
    /// starts within it, at 2.36, to close it. Spikes and gems share the point (0, 2.95, 0.64), so
    /// they must be moved together.
    /// </summary>
    private static void Kingpuddle(MeshBuilder mesh) => mesh
        .Lathe((Teal, Palette.Sky), 12, (1.2f, 0.04f), (1.15f, 0.26f), (0.94f, 0.55f), (0.92f, 1.4f), (0.72f, 2f), (0f, 2.25f))
        .Eyes(0.33f, 1.56f, 0.26f, lids: Blue).Grin(0.98f, 0.32f)
        .Ball((Wine, Red), V(0f, 0.9f, -0.45f), V(1.2f, 0.95f, 0.75f))
        .Stripes(Yellow, 1f, size: 1.3f)
        .Mirrored(side => side
            .Tube(White, 4, (V(0f, 1.18f, 0.95f), 0.06f), (V(0.3f, 1.08f, 0.95f), 0.14f), (V(0.7f, 1.26f, 0.8f), 0f)))
        .Limbs(Teal, stance: 0.5f, shoulder: V(0.88f, 1.05f, 0.3f), size: 1.5f, inRightHand: Sceptre)
        .Top(2.1f)
        .Lathe((Orange, Yellow), 10, (0.5f, 2.05f), (0.56f, 2.42f))
        .Lathe(Red, 6, (0.56f, 2.36f), (0.34f, 2.64f), (0f, 2.72f))
        .Around(5, turned => turned
            .Taper(Yellow, V(0f, 2.35f, 0.42f), V(0f, 2.95f, 0.64f), 0.2f, sides: 4)
            .Ball(Red, V(0f, 2.95f, 0.64f), 0.1f, sides: 4));

    /// <summary>
    /// Drawn with the hand as its origin: the shaft runs from 0.35 below the grip to 1.1 above it.
    /// The gem starts at 1.05 so that it sits over the shaft's end, and Faceted applies to the gem
    /// alone.
    /// </summary>
    private static void Sceptre(MeshBuilder hand) => hand.Turned(roll: -10f)
        .Capsule(Yellow, V(0f, -0.35f, 0f), V(0f, 1.1f, 0f), 0.06f, sides: 4)
        .Faceted.Lathe((Wine, Red), 5, (0f, 1.05f), (0.25f, 1.35f), (0f, 1.62f));

    /// <summary>
    /// No mouth is drawn, as the beard covers its place: a tube that swells from 0.1 to 0.48 and
    /// closes to a tip near the ground. The moustache leans 106 degrees, 16 past level, so it
    /// droops. The cloud and its bolts follow Top and move as one.
    /// </summary>
    private static void OldThunderfoot(MeshBuilder mesh) => mesh
        .Ball((Blue.Lighter(-0.4f), Blue.Lighter(0.1f)), V(0f, 1.4f, 0f), V(1.05f, 1.12f, 0.9f), sides: 10)
        .Eyes(0.36f, 1.76f, 0.23f).Brows(White, 0.38f, 2.04f, 0.52f, slant: 0.06f)
        .Stripes(Yellow, 1.55f, size: 1.5f)
        .Tube((White, Stone), 6,
            (V(0f, 1.4f, 0.7f), 0.1f), (V(0f, 1.1f, 0.74f), 0.48f), (V(0f, 0.66f, 0.84f), 0.32f), (V(0f, 0.26f, 1f), 0f))
        .Ball(Pink, V(0f, 1.5f, 0.95f), 0.18f, sides: 6)
        .Mirrored(side => side.Blade(White, V(0f, 1.4f, 1.02f), length: 0.8f, width: 0.34f, lean: 106f))
        .Limbs(Blue.Lighter(-0.2f), stance: 0.62f, shoulder: V(0.98f, 1.4f, 0.05f), size: 2.3f)
        .Top(2.4f)
        .Ball((Slate, Stone), V(0f, 2.76f, 0f), V(0.58f, 0.44f, 0.5f))
        .Mirrored(side => side
            .Ball((Slate, Stone), V(0.6f, 2.6f, 0f), V(0.44f, 0.32f, 0.38f), sides: 6)
            .Bolt(Yellow, V(0.66f, 2.75f, 0f), length: 0.95f, lean: 30f));

    /// <summary>
    /// Shared parts for the chains above.
    /// </summary>
    extension(MeshBuilder mesh)
    {
        // Opens the joint for whatever sits on top, with its pivot on the body's axis at this
        // height. Call it after the body and limbs, as shapes added to the builder it returns move
        // with the joint.
        private MeshBuilder Top(float height) => mesh.Bone("Top", V(0f, height, 0f));

        /// <summary>Markings for the back, which a player sees of every Skrimbo that has walked by.</summary>
        private MeshBuilder Stripes(Color color, float height, float size)
        {
            // Size scales the spacing along with the marks: at 1.5 the outer two lie 0.255 from
            // the middle one instead of 0.17.
            mesh.Back.At(0f, height, 0f).Scaled(size)
                .Patch(color, 0f, 0.17f, 0.2f, 0.055f)
                .Patch(color, 0f, 0f, 0.3f, 0.06f)
                .Patch(color, 0f, -0.17f, 0.2f, 0.055f);
            // Returns the builder it was given and not the one facing back, so the chain goes on
            // at the front and at full scale.
            return mesh;
        }

        // The bearing is in degrees round the Y axis from the front. A tip above the root makes a
        // lower fang, a tip below it an upper one.
        private MeshBuilder Fang(float bearing, float root, float tip)
        {
            // The tip is 0.06 further out than the root, so fangs splay a little.
            mesh.Turned(yaw: bearing).Taper(White, V(0f, root, 0.78f), V(0f, tip, 0.84f), 0.12f, sides: 4);
            // Gives back the unturned builder, so bearings do not add up: a fang at 62 after one
            // at 26 stands at 62, not 88.
            return mesh;
        }

        // Draws a foot and an arm on either side, each on a joint named after the side. Size
        // scales the limbs but neither the stance nor the shoulder, so a bigger size needs both
        // set to suit the body.
        private MeshBuilder Limbs(
            Color color, float stance, Vector3 shoulder, float size = 1f, Action<MeshBuilder>? inRightHand = null) =>
            mesh.Mirrored((side, name) =>
            {
                // Both joints are opened from side, not one from the other, so an arm does not
                // follow its foot. The foot's centre height and its radius scale together, which
                // keeps the sole 0.01 times the size below the ground: 0.12 - 0.13 at size 1.
                side.Bone($"Foot{name}", V(stance, 0.35f, 0f))
                    .Ball(color, V(stance, 0.12f * size, 0.12f), V(0.2f, 0.13f, 0.3f) * size, sides: 6);
                // Out, down and slightly forward from the shoulder. For Kingpuddle, at size 1.5,
                // this gives (1.135, 0.75, 0.42).
                var hand = shoulder + V(0.17f, -0.2f, 0.08f) * size;
                // Kept so that a held object can be drawn on the arm's joint and swing with it.
                var arm = side.Bone($"Arm{name}", shoulder).Capsule(color, shoulder, hand, 0.1f * size, sides: 5);
                // Runs for one side only, and not at all when nothing is held. The callback gets a
                // builder whose origin is the hand.
                if (name == "R")
                    inRightHand?.Invoke(arm.At(hand));
            });
    }
}
