/*
 * Builds seedlings, seed packets and the projectile from the plant table. Seedlings and packets
 * are composed on first request for a name and then kept for the life of the process.
 */
using System.Collections.Concurrent;
using static SkrimboGarden.Content.Models.Palette;
using static SkrimboGarden.Content.Models.Sketch;

namespace SkrimboGarden.Content.Models;

/// <summary>What comes before a plant, and what it shoots.</summary>
internal static class SeedModels
{
    /// <summary>
    /// Threads that race on a name may each make a Lazy, but they all read the stored one, so a
    /// model is composed once.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<JointedModel>> Seedlings = new();
    private static readonly ConcurrentDictionary<string, Lazy<JointedModel>> Packets = new();

    public static Lazy<JointedModel> Projectile { get; } =
        Model(mesh => mesh.Ball((Orange, Yellow), Vector3.Zero, 0.2f, sides: 6));

    /// <summary>
    /// Uses just the plant's colour, so the grown model is not composed here.
    /// </summary>
    public static JointedModel Seedling(string plant) => Seedlings.GetOrAdd(plant, static name => Model(mesh => mesh
        .Lathe((Soil, Bark), 8, (0.46f, -0.02f), (0.3f, 0.1f), (0f, 0.15f))
        .Bone("Head", Vector3.Zero)
        .Lathe((Leaf, Lime), 5, (0.08f, 0f), (0.06f, 0.6f))
        .Mirrored(side => side.Blade((Leaf, Lime), V(0f, 0.25f, 0f), length: 0.58f, width: 0.32f, lean: 62f))
        .Lathe(PlantModels.ByName[name].Color, 10, (0f, 0.52f), (0.2f, 0.58f), (0.28f, 0.76f), (0.2f, 0.96f), (0f, 1.12f))
        .Eyes(0.1f, 0.78f, 0.07f).Smile(0.65f, 0.09f))).Value;

    /// <summary>A paper packet with the grown plant embossed on both sides.</summary>
    public static JointedModel Packet(string plant) => Packets.GetOrAdd(plant, static name => Model(mesh =>
    {
        var (color, model) = PlantModels.ByName[name];
        // Composes the grown plant if needed. The coarse packet carries this same detailed
        // picture.
        var picture = model.Value.Mesh;
        // The tighter limit wins: a plant 2 tall and 1.15 wide gets min(0.25, 0.4) = 0.25.
        var scale = MathF.Min(0.5f / picture.Bounds.Max.Y, 0.46f / picture.Bounds.Size.X);
        // The picture stands at 0.07 and reaches at most 0.57, within the cream panel, which ends
        // at 0.585.
        mesh.Box((color, color.Lighter(0.2f)), V(0f, 0.33f, 0f), V(0.56f, 0.66f, 0.08f), rounding: 0.025f)
            .Box(color.Lighter(-0.25f), V(0f, 0.66f, 0f), V(0.58f, 0.09f, 0.1f), rounding: 0.02f)
            .Around(2, side => side
                .Box(Cream, V(0f, 0.32f, 0.035f), V(0.46f, 0.53f, 0.03f))
                .At(0f, 0.07f, 0.09f).Scaled(scale, scale, scale * 0.3f).Add(picture));
    })).Value;
}
