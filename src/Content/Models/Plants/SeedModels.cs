using System.Collections.Concurrent;
using static SkrimboGarden.Content.Models.Palette;
using static SkrimboGarden.Content.Models.Sketch;

namespace SkrimboGarden.Content.Models;

/// <summary>What comes before a plant, and what it shoots.</summary>
internal static class SeedModels
{
    private static readonly ConcurrentDictionary<string, Lazy<JointedModel>> Seedlings = new();
    private static readonly ConcurrentDictionary<string, Lazy<JointedModel>> Packets = new();

    public static Lazy<JointedModel> Projectile { get; } = Model(mesh => mesh.Ball((Orange, Yellow), Vector3.Zero, 0.2f, sides: 6));

    public static JointedModel Seedling(string plant) => Seedlings.GetOrAdd(plant, static name => Model(mesh => mesh
        .Ball(Bark, Vector3.Zero, V(0.36f, 0.13f, 0.36f), sides: 6)
        .Lathe((Leaf, Lime), 5, (0.07f, 0f), (0.05f, 0.6f))
        .Mirrored(side => side.Leaf((Leaf, Lime), V(0f, 0.35f, 0f), V(0.52f, 0.58f, 0f), 0.36f))
        .Ball(PlantModels.ByName[name].Color, V(0f, 0.72f, 0f), V(0.17f, 0.21f, 0.17f), sides: 6))).Value;

    /// <summary>A paper packet with the grown plant embossed on both sides.</summary>
    public static JointedModel Packet(string plant) => Packets.GetOrAdd(plant, static name => Model(mesh =>
    {
        var (color, model) = PlantModels.ByName[name];
        var picture = model.Value.Mesh;
        var scale = MathF.Min(0.46f / picture.Bounds.Max.Y, 0.42f / picture.Bounds.Size.X);
        mesh.Box((Sand, Cream), V(0f, 0.32f, 0f), V(0.52f, 0.64f, 0.08f), rounding: 0.025f)
            .Box(color, V(0f, 0.63f, 0f), V(0.55f, 0.13f, 0.1f), rounding: 0.02f)
            .Around(2, side => side.At(0f, 0.07f, 0.055f).Scaled(scale, scale, scale * 0.3f).Add(picture));
    })).Value;
}
