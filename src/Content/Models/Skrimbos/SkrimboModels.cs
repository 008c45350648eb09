using static SkrimboGarden.Content.Models.Palette;
using static SkrimboGarden.Content.Models.Sketch;

namespace SkrimboGarden.Content.Models;

/// <summary>The twelve Skrimbos. All have the joints that <see cref="SkrimboMotion"/> moves, and face +Z.</summary>
internal static class SkrimboModels
{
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

    private static void Blip(MeshBuilder mesh)
    {
        mesh.Lathe((Blue, Palette.Sky), 10, (0f, 0.12f), (0.5f, 0.22f), (0.66f, 0.6f), (0.58f, 1f), (0.3f, 1.32f), (0f, 1.44f))
            .Mirrored(side => side.Eye(V(0.24f, 0.88f, 0.5f), 0.22f))
            .Smile(V(0f, 0.52f, 0.65f), 0.3f)
            .Limbs(Blue, stance: 0.28f, shoulder: V(0.6f, 0.65f, 0.05f))
            .Bone("Top", V(0f, 1.38f, 0f))
            .Tube(Palette.Sky, 4, (V(0f, 1.35f, 0f), 0.06f), (V(0.04f, 1.6f, 0f), 0.04f), (V(0.16f, 1.76f, 0f), 0.03f))
            .Ball(Yellow, V(0.2f, 1.82f, 0f), 0.14f, sides: 6);
    }

    private static void Nubbin(MeshBuilder mesh)
    {
        mesh.Ball((Orange, Yellow), V(0f, 0.72f, 0f), V(0.72f, 0.6f, 0.6f), sides: 10)
            .Mirrored(side => side.Eye(V(0.27f, 0.88f, 0.46f), 0.2f).Box(White, V(0.06f, 0.46f, 0.56f), V(0.1f, 0.16f, 0.05f)))
            .Ball(Red, V(0f, 0.66f, 0.61f), 0.09f, sides: 5)
            .Limbs(Orange, stance: 0.32f, shoulder: V(0.66f, 0.6f, 0.05f))
            .Bone("Top", V(0f, 1.1f, 0f))
            .Mirrored(side => side.Ball(Orange, V(0.52f, 1.4f, 0f), V(0.34f, 0.36f, 0.13f)).Ball(Pink, V(0.52f, 1.4f, 0.08f), V(0.22f, 0.24f, 0.08f), 6));
    }

    private static void Doodle(MeshBuilder mesh)
    {
        mesh.Lathe((Teal, Mint), 8, (0f, 0.15f), (0.42f, 0.25f), (0.48f, 0.6f), (0.27f, 1.05f), (0.3f, 1.3f))
            .Limbs(Teal, stance: 0.24f, shoulder: V(0.38f, 0.8f, 0f))
            .Bone("Top", V(0f, 1.15f, 0f))
            .Ball(Mint, V(0f, 1.5f, 0f), 0.42f, sides: 10)
            .Eye(V(0f, 1.58f, 0.3f), 0.27f)
            .Smile(V(0f, 1.25f, 0.34f), 0.22f)
            .Tube(Pink, 4, (V(0f, 1.88f, 0f), 0.07f), (V(0.16f, 2.12f, 0f), 0.07f), (V(0f, 2.32f, 0f), 0.06f), (V(-0.2f, 2.2f, 0f), 0.05f), (V(-0.06f, 2.1f, 0f), 0f));
    }

    private static void Wobbet(MeshBuilder mesh)
    {
        mesh.Lathe((Pink.Lighter(-0.15f), Pink.Lighter(0.2f)), 10, (0f, 0.12f), (0.72f, 0.18f), (0.82f, 0.45f), (0.62f, 0.85f), (0.42f, 1.2f), (0f, 1.32f))
            .Mirrored(side => side.Eye(V(0.22f, 0.92f, 0.48f), 0.19f))
            .Smile(V(0f, 0.56f, 0.77f), 0.4f)
            .Limbs(Wine, stance: 0.38f, shoulder: V(0.7f, 0.62f, 0.05f))
            .Bone("Top", V(0f, 1.2f, 0f))
            .Mirrored(side => side.Tube((Pink, Wine), 5, (V(0.15f, 1.2f, 0f), 0.1f), (V(0.3f, 1.72f, 0f), 0.17f), (V(0.62f, 1.86f, 0f), 0.16f), (V(0.95f, 1.55f, 0f), 0f)));
    }

    private static void Snorkle(MeshBuilder mesh)
    {
        mesh.Ball((Violet, Violet.Lighter(0.35f)), V(0f, 0.92f, 0f), V(0.72f, 0.8f, 0.7f), sides: 10)
            .Mirrored(side => side.Eye(V(0.3f, 1.26f, 0.48f), 0.21f).Ball((Violet, Pink), V(0.86f, 1.3f, -0.05f), V(0.36f, 0.46f, 0.1f), 6))
            .Limbs(Violet.Lighter(-0.2f), stance: 0.34f, shoulder: V(0.66f, 0.72f, 0.1f), size: 1.15f)
            .Bone("Top", V(0f, 0.95f, 0.55f))
            .Tube((Violet, Pink), 7, (V(0f, 0.95f, 0.55f), 0.2f), (V(0.1f, 0.72f, 0.98f), 0.15f), (V(0.45f, 0.9f, 1.15f), 0.13f), (V(0.72f, 1.5f, 0.95f), 0.13f), (V(0.8f, 1.95f, 0.85f), 0.26f), (V(0.79f, 1.86f, 0.86f), 0f));
    }

    private static void Fuzzwick(MeshBuilder mesh)
    {
        var fur = mesh.At(0f, 0.95f, 0f);
        fur.Ball((Sand, Cream), Vector3.Zero, 0.68f, sides: 10);
        for (var i = 0; i < 26; i++)
        {
            var way = Quaternion.Euler(0f, 0f, i * 360f / 13f).Rotate(V(0f, 1f, i < 13 ? 0.05f : -0.8f).Normalized());
            fur.Taper((Cream, Orange), way * 0.55f, way * (way.Y < -0.7f ? 0.75f : 1.08f), 0.22f, sides: 4);
        }

        mesh.Mirrored(side => side.Eye(V(0.25f, 1.08f, 0.53f), 0.22f))
            .Smile(V(0f, 0.7f, 0.64f), 0.26f)
            .Limbs(Bark, stance: 0.32f, shoulder: V(0.5f, 0.66f, 0.35f))
            .Bone("Top", V(0f, 1.6f, 0f))
            .Taper(Bark, V(0f, 1.55f, 0f), V(0f, 2.2f, 0f), 0.07f)
            .Lathe((Red, Yellow), 6, (0f, 2.02f), (0.19f, 2.18f), (0.12f, 2.38f), (0f, 2.62f));
    }

    private static void Tumblo(MeshBuilder mesh)
    {
        mesh.Ball((Red.Lighter(-0.15f), Red), V(0f, 0.62f, 0f), V(0.78f, 0.52f, 0.7f), sides: 10)
            .Ball(Cream, V(0f, 1.25f, 0f), V(0.58f, 0.36f, 0.54f))
            .Limbs(Wine, stance: 0.38f, shoulder: V(0.52f, 1.2f, 0.05f), size: 1.2f)
            .Bone("Top", V(0f, 1.4f, 0f))
            .Ball((Red, Orange), V(0f, 1.82f, 0f), V(0.5f, 0.42f, 0.46f), sides: 10)
            .Mirrored(side => side.Eye(V(0.2f, 1.9f, 0.35f), 0.18f))
            .Smile(V(0f, 1.62f, 0.42f), 0.24f)
            .Ball(Cream, V(0.05f, 2.32f, 0f), 0.18f, sides: 6);
    }

    private static void Grumbold(MeshBuilder mesh)
    {
        mesh.Box((Slate, Stone), V(0f, 1.1f, 0f), V(1.65f, 1.7f, 1.3f), rounding: 0.3f)
            .Mirrored(side => side
                .Eye(V(0.34f, 1.36f, 0.62f), 0.24f)
                .Capsule(Soil, V(0.14f, 1.56f, 0.76f), V(0.6f, 1.72f, 0.7f), 0.08f, sides: 4)
                .Taper(Cream, V(0.38f, 0.68f, 0.68f), V(0.44f, 1.04f, 0.8f), 0.11f))
            .Smile(V(0f, 0.9f, 0.69f), 0.6f, dip: -0.2f)
            .Limbs(Slate, stance: 0.45f, shoulder: V(0.85f, 1.15f, 0.05f), size: 1.7f)
            .Bone("Top", V(0f, 1.9f, 0f))
            .Ball(Grass, V(0f, 1.95f, 0f), V(0.55f, 0.16f, 0.45f), sides: 6)
            .Mirrored(side => side.Tube((Sand, Cream), 5, (V(0.55f, 1.8f, 0f), 0.2f), (V(1f, 2.05f, 0f), 0.16f), (V(0.95f, 2.6f, 0f), 0f)));
    }

    private static void Zizzle(MeshBuilder mesh)
    {
        mesh.Lathe((Orange, Yellow), 8, (0f, 0.15f), (0.4f, 0.4f), (0.68f, 1.1f), (0.62f, 1.6f), (0.32f, 1.98f), (0f, 2.06f))
            .Lathe(Wine, 8, (0.5f, 0.58f), (0.6f, 0.66f), (0.6f, 0.82f))
            .Mirrored(side => side
                .Eye(V(0.27f, 1.52f, 0.5f), 0.25f)
                .Ball((Palette.Sky, White), V(0.95f, 1.6f, -0.35f), V(0.55f, 0.26f, 0.07f), sides: 6)
                .Ball((Palette.Sky, White), V(0.8f, 1.15f, -0.35f), V(0.4f, 0.18f, 0.07f), sides: 6))
            .Smile(V(0f, 1.08f, 0.67f), 0.36f)
            .Limbs(Wine, stance: 0.3f, shoulder: V(0.58f, 0.95f, 0.15f), size: 1.1f)
            .Bone("Top", V(0f, 1.95f, 0f)).Faceted
            .Mirrored(side => side.Tube((Blue, Palette.Sky), 4, (V(0.15f, 1.95f, 0f), 0.07f), (V(0.5f, 2.35f, 0f), 0.12f), (V(0.26f, 2.45f, 0f), 0.12f), (V(0.62f, 2.95f, 0f), 0f)));
    }

    private static void Marrowmaw(MeshBuilder mesh)
    {
        mesh.Lathe((Forest, Leaf), 10, (0f, 0.15f), (0.62f, 0.25f), (0.95f, 0.65f), (0.98f, 1f))
            .Lathe(Wine, 10, (0.98f, 1f), (0f, 0.85f))
            .Ball(Wine.Lighter(-0.3f), V(0f, 1.15f, -0.3f), V(0.78f, 0.55f, 0.55f), sides: 6)
            .Ball(Pink, V(0f, 1f, 0.5f), V(0.34f, 0.12f, 0.45f), sides: 6)
            .Around(8, turned => turned.Taper(White, V(0.32f, 0.95f, 0.78f), V(0.32f, 1.28f, 0.8f), 0.12f, sides: 4))
            .Limbs(Forest, stance: 0.48f, shoulder: V(0.88f, 0.7f, 0f), size: 1.4f)
            .Bone("Top", V(0f, 1f, -0.85f)).At(0f, 1.4f, -0.1f).Turned(-24f, 0f, 0f)
            .Lathe((Leaf, Lime), 10, (0.98f, 0f), (0.9f, 0.42f), (0.5f, 0.76f), (0f, 0.85f))
            .Lathe(Wine, 10, (0f, 0.1f), (0.98f, 0f))
            .Around(7, turned => turned.Taper(White, V(0f, 0.04f, 0.84f), V(0f, -0.28f, 0.84f), 0.12f, sides: 4))
            .Tube(Bark, 5, (V(0f, 0.8f, 0f), 0.14f), (V(0.05f, 1.15f, 0f), 0.1f), (V(0.3f, 1.3f, 0f), 0f))
            .Mirrored(side => side.At(0.38f, 0.6f, 0.66f).Turned(20f, 0f, 0f).Eye(Vector3.Zero, 0.25f));
    }

    private static void Kingpuddle(MeshBuilder mesh)
    {
        mesh.Lathe((Teal, Palette.Sky), 12, (0f, 0.05f), (1.2f, 0.08f), (1.15f, 0.3f), (0.92f, 0.55f), (0.92f, 1.4f), (0.7f, 2f), (0f, 2.25f))
            .Ball((Wine, Red), V(0f, 0.95f, -0.45f), V(1.12f, 0.9f, 0.7f))
            .Mirrored(side => side
                .Eye(V(0.34f, 1.58f, 0.72f), 0.29f)
                .Tube(White, 5, (V(0f, 1.16f, 0.95f), 0.06f), (V(0.3f, 1.06f, 0.95f), 0.14f), (V(0.7f, 1.26f, 0.8f), 0f)))
            .Smile(V(0f, 0.82f, 0.93f), 0.34f)
            .Limbs(Teal, stance: 0.5f, shoulder: V(0.88f, 1.05f, 0.2f), size: 1.5f)
            .Capsule(Yellow, V(1.1f, 0.2f, 0.36f), V(1.3f, 1.9f, 0.4f), 0.06f, sides: 4)
            .Ball(Red, V(1.32f, 2.05f, 0.4f), 0.2f, sides: 6)
            .Bone("Top", V(0f, 2.1f, 0f))
            .Cylinder((Orange, Yellow), V(0f, 2.08f, 0f), 0.52f, 0.32f)
            .Around(5, turned => turned.Taper(Yellow, V(0f, 2.35f, 0.38f), V(0f, 2.95f, 0.6f), 0.19f, 4).Ball(Red, V(0f, 2.95f, 0.6f), 0.09f, 4));
    }

    private static void OldThunderfoot(MeshBuilder mesh)
    {
        mesh.Ball((Blue.Lighter(-0.4f), Blue.Lighter(0.1f)), V(0f, 1.4f, 0f), V(1.02f, 1.12f, 0.9f), sides: 10)
            .Tube((White, Stone), 6, (V(0f, 1.45f, 0.7f), 0.1f), (V(0f, 1.15f, 0.8f), 0.45f), (V(0f, 0.7f, 0.88f), 0.3f), (V(0f, 0.3f, 1f), 0f))
            .Ball(Pink, V(0f, 1.52f, 0.95f), 0.18f, sides: 6)
            .Mirrored(side => side.Eye(V(0.38f, 1.8f, 0.68f), 0.25f).Leaf(White, V(0.1f, 2.05f, 0.75f), V(0.95f, 2.2f, 0.55f), 0.4f))
            .Limbs(Blue.Lighter(-0.2f), stance: 0.62f, shoulder: V(0.98f, 1.4f, 0.05f), size: 2.3f)
            .Bone("Top", V(0f, 2.4f, 0f))
            .Ball((Stone, White), V(0f, 2.72f, 0f), V(0.6f, 0.42f, 0.5f))
            .Mirrored(side => side.Ball((Stone, White), V(0.6f, 2.58f, 0f), V(0.42f, 0.3f, 0.38f), sides: 6).Faceted
                .Tube(Yellow, 4, (V(0.6f, 2.7f, 0f), 0.1f), (V(1.05f, 3f, 0f), 0.15f), (V(0.8f, 3.12f, 0f), 0.14f), (V(1.25f, 3.55f, 0f), 0f)));
    }

    private static MeshBuilder Limbs(this MeshBuilder mesh, Color color, float stance, Vector3 shoulder, float size = 1f) =>
        mesh.Mirrored((side, name) =>
        {
            side.Bone($"Foot{name}", V(stance, 0.35f, 0f)).Ball(color, V(stance, 0.12f * size, 0.12f), V(0.2f, 0.13f, 0.3f) * size, sides: 6);
            side.Bone($"Arm{name}", shoulder).Capsule(color, shoulder, shoulder + V(0.17f, -0.2f, 0.08f) * size, 0.1f * size, sides: 5);
        });
}
