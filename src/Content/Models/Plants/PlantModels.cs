using static SkrimboGarden.Content.Models.Palette;
using static SkrimboGarden.Content.Models.Sketch;

namespace SkrimboGarden.Content.Models;

/// <summary>A plant's model, and the colour that its seedling and its seed packet show.</summary>
internal sealed record PlantLook(Color Color, Lazy<JointedModel> Model);

/// <summary>The twelve plants. Each faces +Z and has the joints "Head" and "Head/Crest" for <see cref="PlantMotion"/>.</summary>
internal static class PlantModels
{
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

    private static void Radish(MeshBuilder mesh) => mesh.Head(0f)
        .Lathe((White, Red), 10, (0f, -0.05f), (0.16f, 0.1f), (0.42f, 0.32f))
        .Lathe(Red, 10, (0.42f, 0.32f), (0.52f, 0.6f), (0.4f, 0.9f), (0f, 1.04f))
        .Features(V(0f, 0.64f, 0.47f))
        .Crest(1f)
        .Around(3, turned => turned.Leaf((Forest, Leaf), V(0f, 0.95f, 0f), V(0f, 1.7f, -0.55f), 0.56f));

    private static void Turnip(MeshBuilder mesh) => mesh.Head(0f)
        .Lathe(Cream, 10, (0f, -0.05f), (0.3f, 0.08f), (0.66f, 0.32f), (0.7f, 0.52f))
        .Lathe((Cream, Violet), 10, (0.7f, 0.52f), (0.6f, 0.74f))
        .Lathe(Violet, 10, (0.6f, 0.74f), (0.3f, 0.92f), (0f, 0.97f))
        .Features(V(0f, 0.52f, 0.67f))
        .Crest(0.92f)
        .Around(6, turned => turned.Leaf((Forest, Grass), V(0f, 0.9f, 0f), V(0f, 1.25f, 0.7f), 0.32f, arch: 0.22f));

    private static void Leek(MeshBuilder mesh) => mesh.Head(0f)
        .Lathe((White, Lime), 8, (0f, 0f), (0.34f, 0.1f), (0.31f, 0.5f), (0.29f, 1f), (0.3f, 1.35f), (0f, 1.4f))
        .Features(V(0f, 0.86f, 0.29f), size: 0.8f)
        .Crest(1.25f)
        .Leaf((Lime, Forest), V(0f, 1.2f, 0f), V(0f, 2.25f, -0.1f), 0.36f)
        .Mirrored(side => side
            .Tube((Lime, Forest), 4, (V(0.08f, 1.15f, 0f), 0.2f), (V(0.3f, 1.75f, 0f), 0.17f), (V(0.55f, 2.1f, 0f), 0f))
            .Tube((Lime, Leaf), 4, (V(0.15f, 1.05f, 0f), 0.16f), (V(0.5f, 1.5f, 0f), 0.15f), (V(0.9f, 1.45f, 0f), 0f)));

    private static void Beetroot(MeshBuilder mesh) => mesh.Head(0f)
        .Lathe((Wine.Lighter(-0.2f), Wine.Lighter(0.12f)), 10, (0f, -0.05f), (0.2f, 0.15f), (0.52f, 0.5f), (0.62f, 0.85f), (0.45f, 1.1f), (0f, 1.16f))
        .Features(V(0f, 0.78f, 0.56f), size: 1.1f)
        .Crest(1.1f)
        .Mirrored(side => side
            .Taper(Red, V(0.1f, 1.05f, 0f), V(0.45f, 1.7f, 0.03f), 0.07f, sides: 4)
            .At(0.45f, 1.7f, 0f).Turned(0f, 0f, -28f).Ball((Forest, Leaf), Vector3.Zero, V(0.3f, 0.44f, 0.07f), sides: 6));

    private static void Fennel(MeshBuilder mesh) => mesh.Head(0f)
        .Ball((White, Lime.Lighter(0.5f)), V(0f, 0.48f, 0f), V(0.6f, 0.52f, 0.45f), sides: 10)
        .Features(V(0f, 0.54f, 0.42f))
        .Crest(0.8f)
        .Around(4, (turned, i) => turned.Turned(0f, 45f, 0f)
            .Tube((Lime.Lighter(0.4f), Grass), 4, (V(0f, 0.7f, 0.2f), 0.14f), (V(0f, 1.55f + i % 2 * 0.3f, 0.58f), 0.05f))
            .At(0f, 1.55f + i % 2 * 0.3f, 0.58f)
            .Lathe((Grass, Yellow), 6, (0.04f, -0.05f), (0.32f, 0.18f), (0.22f, 0.28f), (0f, 0.32f)));

    private static void Rhubarb(MeshBuilder mesh) => mesh
        .Mirrored(side => side
            .Tube((Wine, Red), 5, (V(0.15f, 0f, -0.1f), 0.14f), (V(0.5f, 0.55f, -0.1f), 0.1f), (V(0.62f, 1f, -0.1f), 0.07f))
            .At(0.66f, 1.05f, -0.1f).Turned(0f, 0f, -20f).Ball((Forest, Grass), Vector3.Zero, V(0.38f, 0.1f, 0.34f), sides: 6))
        .Head(0f)
        .Lathe((Red, Pink), 8, (0f, 0f), (0.36f, 0.06f), (0.34f, 0.7f), (0.24f, 1.55f))
        .Features(V(0f, 0.86f, 0.31f), size: 0.85f)
        .Crest(1.5f)
        .Ball((Leaf, Lime), V(0f, 1.68f, -0.05f), V(0.5f, 0.22f, 0.5f))
        .Around(5, turned => turned.Leaf((Grass, Forest), V(0f, 1.68f, 0f), V(0f, 1.55f, -0.92f), 0.75f, arch: 0.18f));

    private static void Artichoke(MeshBuilder mesh) => mesh.Rosette(4, 0.8f).Stem(0.6f, 0.17f)
        .Head(0.5f)
        .Ball((Teal, Mint), V(0f, 1.05f, 0f), V(0.55f, 0.58f, 0.55f), sides: 10)
        .Features(V(0f, 1.12f, 0.52f))
        .Around(7, turned => turned.Leaf((Forest, Teal), V(0f, 0.5f, 0.1f), V(0f, 0.84f, 0.78f), 0.5f, arch: -0.1f))
        .Crest(1.4f)
        .Around(6, turned => turned.Leaf((Teal, Violet), V(0f, 1.36f, 0.36f), V(0f, 1.9f, 0.5f), 0.46f, arch: -0.08f))
        .Lathe((Teal, Violet), 6, (0.32f, 1.45f), (0.3f, 1.85f), (0f, 2.2f));

    private static void Foxglove(MeshBuilder mesh)
    {
        var spire = mesh.Rosette(5, 0.85f).Stem(0.6f, 0.11f).Head(0.4f)
            .Ball((Wine, Pink), V(0f, 0.82f, 0f), V(0.46f, 0.42f, 0.42f), sides: 10)
            .Features(V(0f, 0.86f, 0.39f), size: 0.9f)
            .Crest(1.15f)
            .Taper(Grass, V(0f, 1.1f, 0f), V(0f, 2.65f, 0f), 0.11f);
        for (var i = 0; i < 11; i++)
            spire.Turned(0f, i * 137f, 0f).At(0f, 1.5f + i * 0.09f, 0.03f).Scaled(1f - i * 0.05f).Turned(-62f, 0f, 0f).Bell((Cream, Pink), 5);
    }

    private static void Bluebell(MeshBuilder mesh) => mesh.Rosette(4, 0.9f)
        .Tube((Forest, Grass), 5, (V(0f, 0f, -0.35f), 0.12f), (V(0f, 1.3f, -0.72f), 0.1f), (V(0f, 2.15f, -0.42f), 0.08f), (V(0f, 2.1f, 0f), 0.07f))
        .Mirrored(side => side
            .Tube(Grass, 4, (V(0f, 0.7f, -0.55f), 0.06f), (V(0.5f, 1.2f, -0.4f), 0.05f), (V(0.8f, 1.05f, -0.3f), 0.04f))
            .At(0.8f, 1.05f, -0.3f).Scaled(0.85f).Bell((Palette.Sky, Blue), 6))
        .Head(2.05f)
        .Lathe((Palette.Sky, Blue), 10, (0f, 1.15f), (0.62f, 1f), (0.5f, 1.25f), (0.48f, 1.68f), (0.3f, 2f), (0f, 2.1f))
        .Features(V(0f, 1.56f, 0.46f))
        .Around(5, turned => turned.Leaf((Blue, Palette.Sky), V(0f, 1.15f, -0.4f), V(0f, 1.1f, -0.85f), 0.45f, arch: -0.1f))
        .Crest(1.2f)
        .Ball(Yellow, V(0f, 0.88f, 0f), 0.17f, sides: 6);

    private static void Firethorn(MeshBuilder mesh) => mesh.Head(0f)
        .Lathe((Soil, Bark), 6, (0.36f, 0f), (0.2f, 0.25f), (0.22f, 0.7f))
        .Ball((Red, Orange), V(0f, 1.1f, 0f), 0.62f, sides: 10)
        .Features(V(0f, 1.14f, 0.58f), size: 1.1f)
        .Mirrored(side => side
            .Taper((Bark, Cream), V(0.5f, 1.25f, 0f), V(1.05f, 1.55f, 0f), 0.14f, sides: 4)
            .Taper((Bark, Cream), V(0.5f, 0.9f, 0f), V(1.02f, 0.8f, 0.1f), 0.13f, sides: 4)
            .Leaf((Forest, Leaf), V(0.1f, 0.35f, 0f), V(0.8f, 0.3f, 0.3f), 0.4f)
            .Ball(Red, V(0.36f, 0.46f, 0.25f), 0.13f, sides: 5))
        .Crest(1.55f)
        .Tube((Orange, Yellow), 6, (V(0f, 1.5f, 0f), 0.3f), (V(0.05f, 1.95f, 0f), 0.32f), (V(-0.08f, 2.3f, 0f), 0.15f), (V(0.1f, 2.65f, 0f), 0f))
        .Around(4, turned => turned.Tube((Red, Yellow), 4, (V(0.2f, 1.5f, 0.2f), 0.18f), (V(0.36f, 1.85f, 0.36f), 0.16f), (V(0.3f, 2.2f, 0.3f), 0f)));

    private static void GhostOrchid(MeshBuilder mesh)
    {
        var petals = mesh.Rosette(5, 0.9f).Stem(1.5f, 0.1f).Head(1f)
            .Ball((Mint.Lighter(0.5f), White), V(0f, 1.85f, 0.1f), V(0.44f, 0.46f, 0.36f), sides: 10)
            .Features(V(0f, 1.88f, 0.43f), size: 0.95f)
            .Mirrored(side => side.Tube((White, Mint), 4, (V(0.12f, 1.5f, 0.2f), 0.13f), (V(0.5f, 1.1f, 0.3f), 0.1f), (V(0.32f, 0.75f, 0.35f), 0.07f), (V(0.62f, 0.45f, 0.3f), 0f)))
            .Crest(1.85f).At(0f, 1.85f, -0.05f).Turned(90f, 0f, 0f);
        petals.Around(5, turned => turned.Leaf((Violet, White), Vector3.Zero, V(0f, 0f, -1.15f), 0.72f, arch: -0.1f))
            .Around(5, turned => turned.Leaf((Violet, Mint), V(0f, -0.1f, 0f), V(0f, -0.2f, 0.95f), 0.4f, arch: 0f));
    }

    private static void ThunderOak(MeshBuilder mesh) => mesh
        .Around(5, turned => turned.Taper(Bark, V(0f, 0.22f, 0.25f), V(0f, -0.04f, -0.85f), 0.24f, sides: 4))
        .Head(0f)
        .Lathe((Bark, Wood), 8, (0.6f, 0f), (0.48f, 0.4f), (0.48f, 1.25f), (0.62f, 1.75f))
        .Features(V(0f, 0.98f, 0.46f), size: 1.15f)
        .Crest(1.6f)
        .Ball((Teal.Lighter(-0.25f), Mint), V(0f, 2.3f, 0f), V(0.78f, 0.65f, 0.72f))
        .Around(4, turned => turned.Ball((Blue.Lighter(-0.25f), Teal), V(0.42f, 1.92f, 0.42f), V(0.5f, 0.42f, 0.5f), sides: 6))
        .Faceted
        .Tube(Yellow, 4, (V(0f, 2.8f, 0f), 0.1f), (V(0.24f, 3.15f, 0f), 0.16f), (V(-0.12f, 3.22f, 0f), 0.15f), (V(0.16f, 3.65f, 0f), 0f))
        .Mirrored(side => side.Tube(Yellow, 4, (V(0.75f, 1.7f, 0.2f), 0.08f), (V(1f, 1.35f, 0.2f), 0.11f), (V(0.8f, 1.28f, 0.2f), 0.1f), (V(1f, 0.85f, 0.2f), 0f)));

    extension(MeshBuilder mesh)
    {
        private MeshBuilder Head(float height) => mesh.Bone("Head", V(0f, height, 0f));

        private MeshBuilder Crest(float height) => mesh.Bone("Crest", V(0f, height, 0f));

        private MeshBuilder Stem(float height, float radius) => mesh.Lathe((Forest, Grass), 5, (radius * 1.3f, 0f), (radius, height));

        private MeshBuilder Rosette(int leaves, float reach) =>
            mesh.Around(leaves, turned => turned.Leaf((Forest, Grass), Vector3.Zero, V(0f, 0.2f, -reach), 0.42f, arch: 0.16f));

        /// <summary>A flower that hangs from the origin.</summary>
        private MeshBuilder Bell(Shade shade, int sides) => mesh.Lathe(shade, sides, (0f, -0.42f), (0.24f, -0.55f), (0.16f, -0.2f), (0f, 0f));

        /// <summary>Eyes and a smile around a point on the plant's front.</summary>
        private MeshBuilder Features(Vector3 front, float size = 1f)
        {
            mesh.At(front).Scaled(size).Mirrored(side => side.Eye(V(0.17f, 0.08f, -0.04f), 0.125f)).Smile(V(0f, -0.15f, 0.02f), 0.2f);
            return mesh;
        }
    }
}
