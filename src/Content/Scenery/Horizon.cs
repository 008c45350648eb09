/*
 * Hangs two distant meshes on a child at the garden's centre: islets that stay put and clouds that
 * turn about that centre. Each mesh is composed lazily from its build method. The builders draw
 * from their own random sequences, so an added or removed draw shifts everything placed after it
 * in that mesh.
 */
using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Scenery;

/// <summary>What lies far off: islets in the haze, and a ring of clouds that drifts round the island.</summary>
internal static class Horizon
{
    /// <summary>
    /// A full turn of the clouds takes 360 / 0.3 = 1200 seconds.
    /// </summary>
    private const float DegreesPerSecond = 0.3f;

    private static readonly Lazy<Mesh> Clouds = RoughPieces.Compose(BuildClouds);
    private static readonly Lazy<Mesh> Islets = RoughPieces.Compose(BuildIslets);

    public static void AddTo(SceneObject island)
    {
        var horizon = island.AddChild("Horizon", BaseLayout.Garden.Center);
        horizon.AddScenery("Islets", Islets, ShadowCaster.None);
        horizon.AddScenery("Clouds", Clouds, ShadowCaster.None, new Material { Glow = 0.75f })
            .Add(new Spins { DegreesPerSecond = DegreesPerSecond });
    }

    private static void BuildClouds(MeshBuilder at)
    {
        var random = new RandomSequence(2);
        var shade = new Shade(Palette.Sky.Lighter(0.75f), White);
        at.Around(14, (towards, i) =>
        {
            // Even clouds hang low, at 17 to 21, and odd ones high, at 24 to 32, so neighbours do
            // not line up in one band.
            var cloud = towards.Turned(yaw: random.Range(-7f, 7f))
                .At(0, i % 2 == 0 ? random.Range(17f, 21f) : random.Range(24f, 32f), random.Range(115f, 140f))
                .Scaled(random.Range(3f, 4.8f));
            Puff(cloud, 0f, 1.25f);
            Puff(cloud, -1.5f, random.Range(0.7f, 1f));
            Puff(cloud, 1.5f, random.Range(0.7f, 1f));
            Puff(cloud, i % 3 == 0 ? -2.6f : 2.6f, 0.55f);
        });

        void Puff(MeshBuilder cloud, float x, float size) =>
            cloud.At(x, 0, 0).Scaled(size).Lathe(shade, 7, (0f, 0f), (0.95f, 0.05f), (1.05f, 0.5f), (0.65f, 1.05f), (0f, 1.25f));
    }

    private static void BuildIslets(MeshBuilder at)
    {
        var random = new RandomSequence(6);
        at.Around(9, towards =>
        {
            var islet = towards.Turned(yaw: random.Range(-12f, 12f)).At(0, Relief.SeaLevel, random.Range(105f, 160f));
            Hill(islet.Scaled(random.Range(9f, 16f)));
            // The smaller hill's centre lies at most about 14.9 from the larger one's, while their
            // sandy feet reach at least 1.3 * (9 + 5) = 18.2 together, so the two join into one
            // islet.
            Hill(islet.At(random.Range(9f, 14f), 0, -5f).Scaled(random.Range(5f, 8f)));
        });

        // The grass starts on the ring where the sand ends, (1, 0.1), with as many sides, so no
        // gap shows between them.
        void Hill(MeshBuilder foot) => foot.Turned(yaw: random.Range(0f, 50f))
            .Lathe(Sand, 7, (1.3f, -0.02f), (1f, 0.1f))
            .Lathe((Leaf, Grass), 7, (1f, 0.1f), (0.72f, 0.45f), (0.35f, 0.7f), (0f, 0.76f));
    }
}
