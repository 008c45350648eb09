using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Scenery;

/// <summary>The two market stalls, whose wares say what they are for.</summary>
internal static class Stalls
{
    private const float CounterTop = 1.05f;

    // The awning's stripes are this wide in all, and their scallops hang down to this height at the front.
    private const float AwningWidth = 4.2f;
    private const float AwningFoot = 2.45f;

    // The sell shop's barrel, and the middle of the star disc that stands upright on its lid.
    private const float BarrelHeight = 0.9f;
    private static readonly Vector3 Barrel = new(-2.45f, 0, 0.6f);
    private static readonly Vector3 StarOnBarrel = new(0, 1.5f, -0.05f);

    /// <summary>
    /// Blocks for the stall itself: the counter, back wall and posts up to the awning's scallops, then the awning, which is
    /// wider than what holds it up and lower at its front lip than at its ridge, so that a gardener who jumps beside it
    /// meets its edge and one who lands on it stands on the cloth.
    /// </summary>
    public static readonly (Vector3 Foot, Vector3 Size)[] Frame =
    [
        (new(0, 0, 0.1f), new(3.9f, AwningFoot, 2.5f)),
        (new(0, AwningFoot, 1.125f), new(AwningWidth, 0.55f, 0.55f)),
        (new(0, AwningFoot, 0.125f), new(AwningWidth, 0.95f, 1.45f)),
        (new(0, AwningFoot, -0.96f), new(AwningWidth, 0.85f, 0.72f)),
    ];

    /// <summary>
    /// Blocks for what stands beside the seed stand, out of its own box: the giant radish, which leans out, up to the tips
    /// of its leaves, and the sacks.
    /// </summary>
    public static readonly (Vector3 Foot, Vector3 Size)[] SeedStandWares =
    [
        (new(2.5f, 0, 0.75f), new(1.25f, 1.95f, 1.15f)),
        (new(-2.3f, 0, 0.7f), new(0.95f, 0.95f, 0.95f)),
        (new(-2.4f, 0, -0.2f), new(0.8f, 0.8f, 0.8f)),
    ];

    /// <summary>
    /// Blocks for what stands beside the sell shop, out of its own box: a sack, the barrel and the star disc that stands
    /// on the barrel, where the gardener who walks up to it or jumps onto the barrel meets it.
    /// </summary>
    public static readonly (Vector3 Foot, Vector3 Size)[] SellShopWares =
    [
        (new(2.35f, 0, 0.7f), new(0.95f, 0.95f, 0.95f)),
        (Barrel, new(1.05f, BarrelHeight, 1.05f)),
        ((Barrel + StarOnBarrel) with { Y = BarrelHeight }, new(1.3f, 1.25f, 0.35f)),
    ];

    public static void SeedStand(MeshBuilder at)
    {
        Stall(at, Red);
        Color[] kinds = [Red, Yellow, Violet, Blue, Orange];
        for (var i = 0; i < kinds.Length; i++)
        {
            Packet(at.At(-1.2f + i * 0.6f, CounterTop, 0.85f).Turned(pitch: -14f, yaw: 8f - i * 4f), kinds[i]);
            Seedling(at.At(-1.3f + i * 0.65f, 1.55f, -0.8f).Turned(yaw: i * 40f));
        }

        Radish(at.At(2.45f, 0, 0.75f).Turned(roll: -9f));
        Sack(at.At(-2.3f, 0, 0.7f), Straw);
        Sack(at.At(-2.4f, 0, -0.2f).Scaled(0.8f), Soil);
        var emblem = at.At(0, 0.22f, 1.2f);
        emblem.At(0, 0.28f, -0.04f).Turned(pitch: 90f).Post(Cream, 0.42f, 0.08f, sides: 12);
        Sprout(emblem.At(0, 0, 0.06f).Scaled(1f, 1f, 0.2f));
    }

    public static void SellShop(MeshBuilder at)
    {
        Stall(at, Blue);
        int[] stacks = [3, 6, 4, 2];
        for (var i = 0; i < stacks.Length; i++)
        {
            for (var coin = 0; coin < stacks[i]; coin++)
            {
                at.At(-1.3f + i * 0.47f + coin % 2 * 0.04f, CounterTop + coin * 0.09f, 0.75f)
                    .Post(coin % 2 == 0 ? Yellow : Orange, 0.2f, 0.09f);
            }
        }

        Chest(at.At(1.05f, CounterTop, 0.65f).Turned(yaw: -12f));
        for (var i = 0; i < 3; i++)
            Sack(at.At(-1.1f + i * 1.1f, 1.55f, -0.8f).Scaled(0.6f), Yellow);

        at.At(0, 0.5f, 1.16f).Turned(pitch: 90f).Scaled(0.42f).Coin();
        Sack(at.At(2.35f, 0, 0.7f), Yellow);
        var barrel = at.At(Barrel);
        barrel.Lathe((Bark, Wood), 8, (0.42f, 0f), (0.52f, 0.3f), (0.52f, 0.6f), (0.42f, BarrelHeight), (0f, BarrelHeight));
        barrel.At(StarOnBarrel).Turned(pitch: 82f).Scaled(0.62f).Coin();
    }

    private static void Stall(MeshBuilder at, Color stripe)
    {
        for (var plank = 0; plank < 7; plank++)
            at.At(-1.5f + plank * 0.5f, 0, 0.7f).Block(plank % 2 == 0 ? Wood : Color.Lerp(Wood, Sand, 0.35f), 0.5f, 0.92f, 0.9f);
        at.At(0, 0.92f, 0.7f).Block(Sand, 3.9f, CounterTop - 0.92f, 1.1f);
        at.At(0, 0, -0.8f).Block(Bark, 3.5f, 1.45f, 0.55f);
        at.At(0, 1.45f, -0.8f).Block(Sand, 3.7f, 0.1f, 0.7f);
        foreach (var x in (float[])[-1.8f, 1.8f])
        {
            at.At(x, 0, 1.05f).Post(Bark, 0.1f, 2.85f);
            at.At(x, 0, -1.05f).Post(Bark, 0.1f, 3.15f);
        }

        for (var i = 0; i < 7; i++)
            AwningStripe(at.At(-1.8f + i * 0.6f, 0, 0), i % 2 == 0 ? stripe : Cream);
    }

    private static void AwningStripe(MeshBuilder at, Color color)
    {
        const float Half = 0.3f;
        (float Y, float Z)[] curve = [(2.78f, 1.35f), (3.12f, 0.85f), (3.38f, 0.1f), (3.4f, -0.6f), (3.15f, -1.3f)];
        var left = Array.ConvertAll(curve, point => new Vector3(-Half, point.Y, point.Z));
        var right = Array.ConvertAll(left, point => point with { X = Half });
        at.Band(_ => color, left, right);
        at.Band(_ => color, right, left);
        foreach (var (y, z) in (ReadOnlySpan<(float, float)>)[curve[0], curve[^1]])
        {
            Vector3[] scallop =
            [
                new(Half, 0, 0), new(-Half, 0, 0), new(-Half, -0.16f, 0),
                new(-0.14f, -0.32f, 0), new(0.14f, -0.32f, 0), new(Half, -0.16f, 0),
            ];
            at.At(0, y, z).Face(color, scallop);
            at.At(0, y, z).Turned(yaw: 180f).Face(color, scallop);
        }
    }

    private static void Packet(MeshBuilder at, Color color)
    {
        at.Block(Cream, 0.44f, 0.58f, 0.07f);
        at.At(0, 0.47f, 0).Block(color, 0.46f, 0.13f, 0.1f);
        at.At(0, 0.24f, 0.05f).Turned(pitch: 90f).Disc(color, 7, 0.14f);
    }

    private static void Seedling(MeshBuilder at)
    {
        at.Lathe(Orange, 6, (0.14f, 0f), (0.22f, 0.3f), (0f, 0.27f));
        Sprout(at.At(0, 0.25f, 0).Scaled(0.8f));
    }

    private static void Sprout(MeshBuilder at)
    {
        at.Lathe(Forest, 4, (0.04f, 0f), (0.03f, 0.32f));
        foreach (var lean in (float[])[-55f, 50f])
            at.At(0, 0.26f, 0).Turned(roll: lean).Scaled(1f, 1f, 0.5f).Lathe(Leaf, 4, (0f, 0f), (0.13f, 0.2f), (0f, 0.42f));
    }

    private static void Radish(MeshBuilder at)
    {
        at.At(0, 0.5f, 0).Ball((Pink, Red), Vector3.Zero, 0.58f, sides: 9);
        for (var leaf = 0; leaf < 4; leaf++)
        {
            at.At(0, 1f, 0).Turned(pitch: 24f, yaw: leaf * 90f + 30f).Scaled(1f, 1f, 0.4f)
                .Lathe((Forest, Lime), 4, (0.04f, 0f), (0.26f, 0.65f), (0f, 1f));
        }
    }

    private static void Sack(MeshBuilder at, Color content)
    {
        at.Lathe(Sand, 7, (0.36f, 0f), (0.48f, 0.3f), (0.34f, 0.68f), (0.44f, 0.8f), (0.32f, 0.8f));
        at.Lathe(content, 7, (0.34f, 0.78f), (0.2f, 0.92f), (0f, 0.97f));
    }

    private static void Chest(MeshBuilder at)
    {
        at.Block(Bark, 0.9f, 0.38f, 0.55f);
        at.At(0, 0.14f, 0.27f).Block(Yellow, 0.16f, 0.2f, 0.06f);
        at.At(0, 0.36f, -0.28f).Turned(pitch: -18f).Block(Red, 0.9f, 0.52f, 0.1f);
        at.At(0, 0.36f, 0).Scaled(0.45f, 0.2f, 0.27f).Shrub(Orange, Yellow);
    }
}
