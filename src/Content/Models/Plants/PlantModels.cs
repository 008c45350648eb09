/*
 * Draws the grown plants as chains of shapes on a mesh builder and lists them by name with a
 * signature colour. A model is composed on the first read of its Lazy, when Sketch.Compose runs
 * the drawing method twice, once on a detailed builder and once on a coarse one, so a drawing
 * method must depend on nothing but the builder it is given. Order within a chain matters: shapes
 * before Head stay on the body, those after it ride on the head, and those after Crest ride on the
 * crest as well. SeedModels reads the same table for its seedlings and packets.
 */
using static SkrimboGarden.Content.Models.Palette;
using static SkrimboGarden.Content.Models.Sketch;

namespace SkrimboGarden.Content.Models;

/// <summary>A plant's model, and the colour that its seedling and its seed packet show.</summary>
internal sealed record PlantLook(Color Color, Lazy<JointedModel> Model);

/// <summary>The plants, one for each plant in the items table. Each faces +Z and has the joints that <see cref="PlantMotion"/> moves.</summary>
internal static class PlantModels
{
    /// <summary>
    /// Filling the table only wraps the drawing methods, so a colour can be read without composing
    /// a mesh. Keys are matched exactly, including case and spaces, and an unlisted name throws
    /// KeyNotFoundException.
    /// </summary>
    public static IReadOnlyDictionary<string, PlantLook> ByName { get; } = new Dictionary<string, PlantLook>
    {
        ["Radish"] = new(Red, Model(Radish)),
        ["Turnip"] = new(Violet, Model(Turnip)),
        ["Leek"] = new(Lime, Model(Leek)),
        ["Beetroot"] = new(Wine, Model(Beetroot)),
        ["Fennel"] = new(Yellow, Model(Fennel)),
        ["Rhubarb"] = new(Pink, Model(Rhubarb)),
        ["Artichoke"] = new(Teal, Model(Artichoke)),
        ["Foxglove"] = new(Pink.Lighter(-0.15f), Model(Foxglove)),
        ["Bluebell"] = new(Blue, Model(Bluebell)),
        ["Firethorn"] = new(Orange, Model(Firethorn)),
        ["Ghost Orchid"] = new(Mint, Model(GhostOrchid)),
        ["Thunder Oak"] = new(Palette.Sky, Model(ThunderOak)),
    };

    /// <summary>
    /// The two outlines share the ring (0.5, 0.3), so the skins meet without a gap. Shade blends by
    /// row and not by height: the three rows of the first are White, halfway, then Red. The leaves
    /// are rooted at 1.05, under the closed top at 1.16, which hides their lower ends.
    /// </summary>
    private static void Radish(MeshBuilder mesh) => mesh.Head(0f)
        .Lathe((White, Red), 12, (0.1f, -0.05f), (0.3f, 0.1f), (0.5f, 0.3f))
        .Lathe(Red, 12, (0.5f, 0.3f), (0.6f, 0.56f), (0.56f, 0.84f), (0.36f, 1.08f), (0f, 1.16f))
        .Eyes(0.21f, 0.72f, 0.15f).Grin(0.5f, 0.22f).Cheeks(Pink, 0.38f, 0.52f, 0.08f)
        .Crest(1.1f)
        .Blade((Forest, Leaf), V(0f, 1.05f, 0f), length: 0.9f, width: 0.46f, lean: 0f)
        .Mirrored(side => side.Blade((Forest, Leaf), V(0f, 1.05f, -0.04f), length: 0.78f, width: 0.4f, lean: 46f));

    /// <summary>
    /// Three outlines meet at shared rings to keep the colour change within one band: cream up to
    /// 0.58, a blend up to 0.8, then plain violet. A single outline with a pair of colours would
    /// spread the blend over the whole root.
    /// </summary>
    private static void Turnip(MeshBuilder mesh) => mesh.Head(0f)
        .Lathe(Cream, 12, (0.15f, -0.05f), (0.5f, 0.1f), (0.72f, 0.34f), (0.75f, 0.58f))
        .Lathe((Cream, Violet), 12, (0.75f, 0.58f), (0.66f, 0.8f))
        .Lathe(Violet, 12, (0.66f, 0.8f), (0.38f, 1.02f), (0f, 1.08f))
        .Eyes(0.24f, 0.6f, 0.15f, lids: Violet).Smile(0.33f, 0.24f).Cheeks(Pink, 0.46f, 0.4f, 0.09f)
        .Crest(1f)
        .Around(6, turned => turned.Leaf((Forest, Lime), V(0f, 1f, 0f), V(0f, 1.45f, 0.78f), 0.42f, arch: 0.24f));

    /// <summary>
    /// The shade runs over six rows, so the ring at height 1 is three fifths of the way to Lime.
    /// The side leaves end in a radius of 0, which closes them to a tip; the lower pair droops
    /// because its last point, at 1.42, is below the one before it, at 1.52.
    /// </summary>
    private static void Leek(MeshBuilder mesh) => mesh.Head(0f)
        .Lathe((White, Lime), 10, (0.25f, 0f), (0.42f, 0.14f), (0.38f, 0.5f), (0.35f, 1f), (0.35f, 1.35f), (0f, 1.42f))
        .Eyes(0.15f, 0.94f, 0.125f).Brows(Forest, 0.16f, 1.16f, 0.15f, slant: -0.05f).Smile(0.66f, 0.18f)
        .Crest(1.25f)
        .Blade((Grass, Forest), V(0f, 1.2f, 0f), length: 1.1f, width: 0.38f, lean: 0f)
        .Mirrored(side => side
            .Tube((Lime, Forest), 4, (V(0.1f, 1.2f, -0.05f), 0.2f), (V(0.32f, 1.75f, -0.05f), 0.17f), (V(0.58f, 2.1f, 0f), 0f))
            .Tube((Lime, Leaf), 4, (V(0.2f, 1.1f, -0.05f), 0.16f), (V(0.55f, 1.52f, 0f), 0.15f), (V(0.92f, 1.42f, 0f), 0f)));

    /// <summary>
    /// The blades grow from the stalks: at height 1.42 a stalk is about a third of the way along
    /// and has reached x = 0.23, next to the blade's root at 0.24. Moving a stalk's tip means
    /// moving the blade too.
    /// </summary>
    private static void Beetroot(MeshBuilder mesh) => mesh.Head(0f)
        .Lathe((Wine, Wine.Lighter(0.15f)), 12,
            (0.08f, -0.05f), (0.28f, 0.18f), (0.56f, 0.5f), (0.66f, 0.85f), (0.52f, 1.14f), (0f, 1.26f))
        .Eyes(0.23f, 0.8f, 0.15f).Brows(Ink, 0.22f, 1f, 0.2f, slant: 0.07f).Smile(0.52f, 0.26f)
        .Crest(1.15f)
        .Mirrored(side => side
            .Taper(Red, V(0.08f, 1.15f, 0.03f), V(0.52f, 1.95f, 0.12f), 0.08f, sides: 4)
            .Blade((Forest, Grass), V(0.24f, 1.42f, 0f), length: 0.9f, width: 0.6f, lean: 28f));

    /// <summary>
    /// The extra yaw of 45 degrees puts the four stalks on the diagonals, clear of the face. Odd
    /// stalks are 0.3 taller, so the tips alternate between 1.6 and 1.9, and the flower heads
    /// repeat the same term to sit 0.05 below their tips. The At moves only the flower that follows
    /// it within the lambda.
    /// </summary>
    private static void Fennel(MeshBuilder mesh) => mesh.Head(0f)
        .Ball((White, Lime.Lighter(0.4f)), V(0f, 0.5f, 0f), V(0.66f, 0.56f, 0.52f), sides: 10)
        .Eyes(0.22f, 0.6f, 0.15f).Grin(0.38f, 0.26f).Cheeks(Pink, 0.4f, 0.4f, 0.08f)
        .Crest(0.8f)
        .Around(4, (turned, i) => turned.Turned(yaw: 45f)
            .Tube((Lime.Lighter(0.3f), Grass), 4, (V(0f, 0.8f, 0.18f), 0.16f), (V(0f, 1.6f + i % 2 * 0.3f, 0.58f), 0.05f))
            .At(0f, 1.55f + i % 2 * 0.3f, 0.58f)
            .Lathe((Orange.Lighter(0.2f), Yellow), 7, (0.04f, -0.05f), (0.36f, 0.14f), (0.26f, 0.32f), (0f, 0.38f)));

    /// <summary>
    /// The side stalks are drawn before Head, so they stand still while the main stalk sways. The
    /// main outline ends in an open ring of radius 0.3 at 1.75; the leafy ball, which reaches from
    /// 1.66 to 2.14 and is wider there, covers the hole.
    /// </summary>
    private static void Rhubarb(MeshBuilder mesh) => mesh
        .Mirrored(side => side
            .Tube((Wine, Red), 5, (V(0.2f, 0f, -0.1f), 0.14f), (V(0.58f, 0.5f, -0.1f), 0.1f), (V(0.7f, 0.9f, -0.1f), 0.07f))
            .Blade((Forest, Grass), V(0.66f, 0.8f, -0.1f), length: 0.6f, width: 0.46f, lean: 24f))
        .Head(0f)
        .Lathe((Red, Pink), 10, (0.3f, 0f), (0.43f, 0.1f), (0.41f, 0.75f), (0.3f, 1.75f))
        .Eyes(0.16f, 0.92f, 0.135f, lids: Wine).Smile(0.62f, 0.24f)
        .Crest(1.7f)
        .Ball((Leaf, Lime), V(0f, 1.9f, -0.05f), V(0.5f, 0.24f, 0.5f))
        .Around(5, turned => turned.Leaf((Lime, Leaf), V(0f, 1.88f, 0f), V(0f, 1.75f, -0.92f), 0.75f, arch: 0.18f));

    /// <summary>
    /// The stem ends open at 0.6, inside the ball, whose lowest point is 0.48. The sign of arch
    /// works differently on the two rings of leaves: on the low collar a negative arch sags, but on
    /// the steep crown the leaf's upper face looks inwards, so a negative arch bows the petals
    /// outwards.
    /// </summary>
    private static void Artichoke(MeshBuilder mesh) => mesh.Rosette(4, 0.8f).Stem(0.6f, 0.17f)
        .Head(0.5f)
        .Ball((Teal, Mint), V(0f, 1.08f, 0f), V(0.6f, 0.6f, 0.58f), sides: 10)
        .Eyes(0.21f, 1.18f, 0.145f).Smile(0.94f, 0.22f)
        .Around(7, turned => turned.Leaf((Forest, Teal), V(0f, 0.5f, -0.1f), V(0f, 0.86f, -0.82f), 0.5f, arch: -0.1f))
        .Crest(1.4f)
        .Around(6, turned => turned.Leaf((Teal, Violet), V(0f, 1.42f, 0.38f), V(0f, 1.96f, 0.54f), 0.46f, arch: -0.08f))
        .Lathe((Violet, Pink), 6, (0.32f, 1.5f), (0.3f, 1.9f), (0f, 2.3f));

    /// <summary>
    /// Drawn in two steps because the bells need a loop.
    /// </summary>
    private static void Foxglove(MeshBuilder mesh)
    {
        // Keeps the builder as it is after Crest, so the bells added through it ride on the crest
        // joint together with the spike.
        var spire = mesh.Rosette(4, 0.9f).Stem(0.5f, 0.12f).Head(0.4f)
            .Ball((Pink.Lighter(-0.1f), Pink.Lighter(0.3f)), V(0f, 0.84f, 0f), V(0.56f, 0.48f, 0.48f), sides: 10)
            .Eyes(0.2f, 0.9f, 0.14f, lids: Violet).Smile(0.66f, 0.24f)
            .Mirrored(side => side.Blade((Pink, Wine), V(0.3f, 1.05f, 0f), length: 0.66f, width: 0.36f, lean: 48f))
            .Crest(1.2f)
            .Taper(Grass, V(0f, 1.2f, 0f), V(0f, 2.8f, 0f), 0.11f);
        // Bells climb from 1.72 to 2.575, under the spike's tip at 2.8, and shrink from 1.05 to
        // 0.555 of full size. More bells would need smaller steps: the scale falls below zero from
        // i = 20 on.
        for (var i = 0; i < 10; i++)
        {
            // Steps of 137 degrees, close to the golden angle, keep bells from lining up above one
            // another; the fourth stands at 411, which is 51 degrees. The order counts: yaw picks
            // the side, At moves to the spike's surface, and only then do scale and pitch act,
            // about the bell's own hanging point.
            spire.Turned(yaw: i * 137f).At(0f, 1.72f + i * 0.095f, 0.03f).Scaled(1.05f - i * 0.055f).Turned(pitch: -62f)
                .Bell((Pink.Lighter(0.3f), Violet), 5);
        }
    }

    /// <summary>
    /// The stem belongs to the body and arches over from behind to end at (0, 2.3, 0). Head
    /// therefore pivots at 2.25, near the top of the flower instead of its foot, so that the flower
    /// swings from where it hangs. Crest is likewise above the yellow ball it carries, at 1.35
    /// against 1. The outline starts at 1.3 in the middle and dips to 1.15 at the rim, which leaves
    /// the underside hollow.
    /// </summary>
    private static void Bluebell(MeshBuilder mesh) => mesh.Rosette(4, 0.9f)
        .Tube((Forest, Grass), 5,
            (V(0f, 0f, -0.2f), 0.12f), (V(0f, 1.3f, -0.78f), 0.1f), (V(0f, 2.4f, -0.48f), 0.08f), (V(0f, 2.3f, 0f), 0.07f))
        .Mirrored(side => side
            .Tube(Grass, 4, (V(0f, 0.4f, -0.38f), 0.06f), (V(0.5f, 0.98f, -0.3f), 0.05f), (V(0.82f, 0.86f, -0.2f), 0.04f))
            .At(0.82f, 0.88f, -0.2f).Scaled(0.9f).Bell((Palette.Sky, Blue), 6))
        .Head(2.25f)
        .Lathe((Palette.Sky, Blue), 10, (0f, 1.3f), (0.66f, 1.15f), (0.56f, 1.4f), (0.54f, 1.86f), (0.36f, 2.2f), (0f, 2.32f))
        .Eyes(0.2f, 1.78f, 0.145f).Grin(1.56f, 0.2f).Cheeks(Pink, 0.36f, 1.56f, 0.07f)
        .Around(5, turned => turned.Leaf((Blue, Palette.Sky), V(0f, 1.28f, -0.4f), V(0f, 1.26f, -0.92f), 0.48f, arch: -0.1f))
        .Crest(1.35f)
        .Ball(Yellow, V(0f, 1f, 0f), 0.2f, sides: 6);

    /// <summary>
    /// Thorns start at x = 0.5, inside the ball of radius 0.64, so their open bases are hidden. The
    /// flames start at 1.5 for the same reason, under the ball's top at 1.74. The four outer flames
    /// stand round the middle one and, like it, belong to the crest.
    /// </summary>
    private static void Firethorn(MeshBuilder mesh) => mesh.Head(0f)
        .Lathe((Soil, Bark), 6, (0.36f, 0f), (0.2f, 0.25f), (0.22f, 0.7f))
        .Ball((Red, Orange), V(0f, 1.1f, 0f), 0.64f, sides: 10)
        .Eyes(0.23f, 1.16f, 0.15f).Brows(Soil, 0.22f, 1.35f, 0.24f, slant: 0.13f).Grin(0.92f, 0.3f)
        .Mirrored(side => side
            .Taper((Bark, Cream), V(0.5f, 1.25f, 0f), V(1.05f, 1.55f, 0f), 0.14f, sides: 4)
            .Taper((Bark, Cream), V(0.5f, 0.9f, 0f), V(1.02f, 0.8f, 0.1f), 0.13f, sides: 4)
            .Leaf((Forest, Leaf), V(0.1f, 0.35f, 0f), V(0.8f, 0.3f, 0.3f), 0.4f)
            .Ball(Red, V(0.36f, 0.46f, 0.25f), 0.13f, sides: 5))
        .Crest(1.55f)
        .Tube((Orange, Yellow), 6,
            (V(0f, 1.5f, 0f), 0.3f), (V(0.05f, 1.95f, 0f), 0.32f), (V(-0.08f, 2.3f, 0f), 0.15f), (V(0.1f, 2.65f, 0f), 0f))
        .Around(4, turned => turned
            .Tube((Red, Yellow), 4, (V(0.2f, 1.55f, 0.2f), 0.16f), (V(0.36f, 1.88f, 0.36f), 0.16f), (V(0.3f, 2.2f, 0.3f), 0f)));

    /// <summary>
    /// Around spins about the local Y axis, so the pitch of 90 degrees after Crest is what stands
    /// the petals up as a wheel behind the face; without it they would lie flat. The two rings
    /// point to opposite sides, -Z and +Z. With five petals at 72 degrees, a half turn equals a
    /// shift of 36, so the second ring fills the gaps of the first.
    /// </summary>
    private static void GhostOrchid(MeshBuilder mesh) => mesh.Rosette(5, 0.9f).Stem(1.6f, 0.1f)
        .Mirrored(side => side.Blade((Teal, Mint), V(0f, 0.3f, 0f), length: 0.95f, width: 0.36f, lean: 52f))
        .Head(1f)
        .Ball((Mint.Lighter(0.5f), White), V(0f, 2f, 0.12f), V(0.52f, 0.52f, 0.4f), sides: 10)
        .Eyes(0.19f, 2.06f, 0.14f, lids: Violet.Lighter(0.3f)).Patch(Ink, 0f, 1.8f, 0.06f, 0.075f)
        .Tube((White, Mint), 6,
            (V(0f, 1.66f, 0.16f), 0.28f), (V(0.04f, 1.32f, 0.3f), 0.2f), (V(0.2f, 1.1f, 0.3f), 0.1f), (V(0.5f, 1.1f, 0.3f), 0f))
        .Crest(2f).At(0f, 2f, -0.08f).Turned(pitch: 90f)
        .Around(5, turned => turned.Leaf((Violet, Pink.Lighter(0.6f)), Vector3.Zero, V(0f, 0f, -1.22f), 0.76f, arch: -0.1f))
        .Around(5, turned => turned.Leaf((Blue, Mint), V(0f, -0.1f, 0f), V(0f, -0.2f, 1.1f), 0.46f, arch: 0f));

    /// <summary>
    /// The roots come before Head and so stay planted while the trunk sways. The trunk ends open at
    /// 1.75 with the crown's balls over it. The side bolts use a lean of 165 degrees, 15 short of
    /// straight down, so they strike from the crown towards the ground.
    /// </summary>
    private static void ThunderOak(MeshBuilder mesh) => mesh
        .Around(5, turned => turned.Taper(Bark, V(0f, 0.22f, -0.3f), V(0f, -0.04f, -0.9f), 0.24f, sides: 4))
        .Head(0f)
        .Lathe((Bark, Wood), 8, (0.62f, 0f), (0.52f, 0.4f), (0.52f, 1.25f), (0.64f, 1.75f))
        .Eyes(0.2f, 1.02f, 0.145f).Brows(Mint, 0.22f, 1.23f, 0.28f, slant: 0.1f).Smile(0.68f, 0.34f, dip: 0.18f)
        .Crest(1.6f)
        .Ball((Teal.Lighter(-0.25f), Mint), V(0f, 2.36f, 0f), V(0.78f, 0.65f, 0.72f))
        .Around(4, turned => turned.Ball((Blue.Lighter(-0.25f), Teal), V(0.44f, 2f, 0.42f), V(0.52f, 0.42f, 0.5f), sides: 6))
        .Bolt(Yellow, V(0f, 2.9f, 0f), length: 0.8f, lean: 0f)
        .Mirrored(side => side.Bolt(Yellow, V(0.74f, 1.75f, 0.3f), length: 0.85f, lean: 165f));

    /// <summary>
    /// Shared parts, written as builder extensions so that they fit into the chains above.
    /// </summary>
    extension(MeshBuilder mesh)
    {
        // Opens the joint that PlantMotion finds as Body/Head and returns the builder for it. The
        // height is the pivot about which the head turns, not the place where shapes are drawn;
        // those keep coordinates measured from the ground.
        private MeshBuilder Head(float height) => mesh.Bone("Head", V(0f, height, 0f));

        // Must be called on the builder that Head returned, since PlantMotion looks for the crest
        // beneath the head. Called earlier, it would give a different path.
        private MeshBuilder Crest(float height) => mesh.Bone("Crest", V(0f, height, 0f));

        // Widens to 1.3 times the radius at the ground. Both ends are open, so the head has to
        // reach below the given height to cover the top.
        private MeshBuilder Stem(float height, float radius) =>
            mesh.Lathe((Forest, Grass), 5, (radius * 1.3f, 0f), (radius, height));

        // Leaves lie outwards from the origin and rise 0.2 towards their tips. Called before Head,
        // as the plants here do, it stays on the ground.
        private MeshBuilder Rosette(int leaves, float reach) =>
            mesh.Around(leaves, turned => turned.Leaf((Forest, Grass), Vector3.Zero, V(0f, 0.2f, -reach), 0.42f, arch: 0.16f));

        /// <summary>A flower that hangs from the origin.</summary>
        private MeshBuilder Bell(Shade shade, int sides) =>
            mesh.Lathe(shade, sides, (0f, -0.42f), (0.24f, -0.55f), (0.16f, -0.2f), (0f, 0f));
    }
}
