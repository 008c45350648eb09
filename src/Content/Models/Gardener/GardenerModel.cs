/*
 * Draws the gardener, the bat and the shovel as chains of simple coloured solids. Each is a Lazy,
 * so the drawing runs at the first use of its value, and later uses share the result. Figures puts
 * the models into a scene. The bones named here are the joints that Figures and GardenerMotion
 * look up by path, so a rename must be made in all three. Coordinates count from the model's
 * origin even inside a bone: the head's ball is at height 1.42, its bone at 1.12.
 */
using static SkrimboGarden.Content.Models.Palette;
using static SkrimboGarden.Content.Models.Sketch;

namespace SkrimboGarden.Content.Models;

/// <summary>The gardener, in dungarees and a straw hat, and what the gardener carries.</summary>
internal static class GardenerModel
{
    public static Lazy<JointedModel> Gardener { get; } = Model(mesh =>
    {
        // One side is drawn, at positive X, and Mirrored supplies the other; the name completes
        // the bones LegR and LegL. The joint lies at the hip, so the leg swings from there.
        mesh.Mirrored((side, name) => side.Bone($"Leg{name}", V(0.15f, 0.55f, 0f))
            .Capsule(Teal, V(0.15f, 0.5f, 0f), V(0.16f, 0.25f, 0f), 0.13f)
            .Ball((Soil, Bark), V(0.16f, 0.11f, 0.06f), V(0.15f, 0.13f, 0.22f)));

        // The pairs given to Lathe are radius and height: the trousers close at radius 0 and widen
        // to 0.34 at height 0.66.
        var chest = mesh.Bone("Chest", V(0f, 0.55f, 0f))
            .Lathe((Teal, Teal.Lighter(0.15f)), 10, (0f, 0.42f), (0.28f, 0.48f), (0.34f, 0.66f), (0.32f, 0.84f))
            .Lathe(Yellow, 10, (0.315f, 0.84f), (0.27f, 1.04f), (0.12f, 1.15f))
            .Box(Teal.Lighter(0.15f), V(0f, 0.9f, 0.27f), V(0.3f, 0.22f, 0.08f))
            .Mirrored(side => side
                .Tube(Teal, 4, (V(0.12f, 0.95f, 0.29f), 0.04f), (V(0.16f, 1.12f, 0.12f), 0.04f),
                    (V(0.16f, 1.12f, -0.12f), 0.04f), (V(0.13f, 1.03f, -0.25f), 0.04f), (V(0.1f, 0.8f, -0.31f), 0.04f))
                .Ball(Cream, V(0.11f, 0.96f, 0.32f), 0.04f, sides: 4));
        // Arms and head are bones of the chest, so they follow each turn of it. If the orange hand
        // moves, the "Hand" offset in Figures must move with it.
        chest.Mirrored((side, name) => side.Bone($"Arm{name}", V(0.29f, 1.02f, 0f))
            .Capsule(Yellow, V(0.3f, 1f, 0f), V(0.41f, 0.78f, 0f), 0.1f)
            .Ball(Orange, V(0.46f, 0.64f, 0.02f), 0.115f, sides: 6));
        Head(chest.Bone("Head", V(0f, 1.12f, 0f)));
    });

    /// <summary>Tools are gripped at their origin and point up.</summary>
    public static Lazy<JointedModel> Bat { get; } = Model(mesh => mesh
        .Lathe((Wood, Sand), 8, (0.045f, 0.15f), (0.07f, 0.45f), (0.135f, 0.8f), (0.14f, 1.02f), (0.08f, 1.12f), (0f, 1.14f))
        .Lathe(Red, 8, (0f, -0.2f), (0.085f, -0.17f), (0.055f, -0.1f), (0.055f, 0.2f))
        .Lathe(Red, 8, (0.14f, 0.8f), (0.147f, 0.9f)));

    /// <summary>
    /// Scaled acts on what follows it, so the handle stays round and only the blade is flattened: a
    /// radius of 0.25 becomes 0.055 in depth.
    /// </summary>
    public static Lazy<JointedModel> Shovel { get; } = Model(mesh => mesh
        .Capsule(Wood, V(0f, -0.2f, 0f), V(0f, 0.62f, 0f), 0.045f)
        .Capsule(Red, V(-0.13f, -0.24f, 0f), V(0.13f, -0.24f, 0f), 0.055f)
        .Scaled(1f, 1f, 0.22f)
        .Lathe((Slate, Stone.Lighter(0.4f)), 8, (0f, 0.56f), (0.23f, 0.6f), (0.25f, 0.86f), (0.16f, 1.04f), (0f, 1.16f)));

    /// <summary>
    /// After At and Turned, the parts are placed from the hat's tilted base, no longer from the
    /// model's origin, so anything new on the face belongs before them. The green band has a
    /// slightly larger radius than the crown, 0.335 against 0.32, and so shows outside it.
    /// </summary>
    private static void Head(MeshBuilder head) => head
        .Ball(Skin, V(0f, 1.42f, 0f), V(0.39f, 0.35f, 0.35f), sides: 14)
        .Eyes(0.14f, 1.43f, 0.082f).Smile(1.25f, 0.17f).Cheeks(Pink, 0.24f, 1.31f, 0.05f)
        .Ball(Skin, V(0f, 1.35f, 0.345f), 0.04f, sides: 6)
        .Ball(Bark, V(0f, 1.47f, -0.09f), V(0.41f, 0.33f, 0.33f), sides: 10)
        .Mirrored(side => side
            .Blade(Bark, V(-0.02f, 1.68f, 0.27f), length: 0.36f, width: 0.16f, lean: 116f)
            .Ball(Skin, V(0.39f, 1.38f, 0.02f), 0.07f, sides: 5))
        .At(0f, 1.64f, -0.05f).Turned(pitch: -17f)
        .Lathe((Wood, Sand), 14, (0f, 0f), (0.6f, -0.02f))
        .Lathe((Sand, Sand.Lighter(0.3f)), 14,
            (0.6f, -0.02f), (0.58f, 0.02f), (0.32f, 0.07f), (0.28f, 0.24f), (0.16f, 0.3f), (0f, 0.31f))
        .Lathe(Leaf, 14, (0.335f, 0.06f), (0.312f, 0.15f))
        .Leaf((Leaf, Lime), V(0.28f, 0.12f, -0.1f), V(0.5f, 0.42f, -0.2f), 0.2f);
}
