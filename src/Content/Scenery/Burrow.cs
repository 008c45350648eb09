using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Scenery;

/// <summary>The Skrimbos' home: a grassy mound with a dark, round mouth. The origin is on its threshold.</summary>
internal static class Burrow
{
    private const float MouthRadius = 2.9f;
    private const float MouthMiddle = 1.5f;
    private const float MoundStretch = 1.4f;

    private const float BushScale = 1.3f;
    private const float ToadstoolScale = 2f;

    private const float StoneRing = MouthRadius + 0.3f;

    private static readonly Vector3 MoundCenter = new(0, 0, -6.4f);

    // Those that grow out of the mound: where each stands, how it leans, its size and its cap's colour.
    private static readonly (Vector3 At, float Roll, float Scale, Color Cap)[] MoundToadstools =
    [
        (new(4.6f, 4.7f, -4.6f), -14f, 3.4f, Violet), (new(6.4f, 3.6f, -4f), -26f, 2f, Violet), (new(-5f, 4.6f, -4.8f), 16f, 2.8f, Red),
    ];

    // Either side of the mouth, on the ground: the left ones, which are mirrored on the right.
    private static readonly Vector3 Bush = new(-5.4f, 0, -0.9f);
    private static readonly Vector3 Toadstool = new(-7.6f, 0, -1.9f);

    /// <summary>Whether a point of the world lies under the mound.</summary>
    public static bool Covers(Vector3 point) =>
        ((point - BaseLayout.Burrow.ToWorld(MoundCenter)) / new Vector3(MoundStretch, 1f, 1f)).Length() < 7.5f;

    public static void Build(MeshBuilder at)
    {
        var mound = at.At(MoundCenter).Scaled(MoundStretch, 1f, 1f);
        mound.Lathe((Bark, Wood), 13, (6.2f, 0f), (5.7f, 2.6f));
        mound.Lathe((Leaf, Lime), 13, (5.6f, 2.3f), (6.05f, 2.4f), (5.2f, 4.4f), (3.2f, 6.2f), (0f, 6.9f));
        Mouth(at.At(0, MouthMiddle, 0));

        foreach (var (place, roll, scale, cap) in MoundToadstools)
            at.At(place).Turned(roll: roll).Scaled(scale).Toadstool(cap);
        foreach (var side in (float[])[-1f, 1f])
        {
            at.At(Mirrored(Bush, side)).Scaled(BushScale).Bush();
            at.At(Mirrored(Toadstool, side)).Turned(roll: side * -8f).Scaled(ToadstoolScale).Toadstool(side > 0f ? Red : Violet);
        }
    }

    /// <summary>
    /// For the burrow's object: the mound, too tall to jump onto and joined to the fence's wall, so that nobody gets behind
    /// it, and what grows at its foot, which can be stood on and stepped off anywhere. The camera keeps out of all of it, so
    /// the balls take in the mound's rounded flanks, the stones round the mouth and the caps that stand out of the mound.
    /// </summary>
    public static void AddSolids(SceneObject burrow)
    {
        burrow.AddSolid(new Vector3(0, 0, -3.5f), new Vector3(8.8f, 20f, 8f));
        burrow.AddSolid(new Vector3(0, 0, -5f), new Vector3(15f, 20f, 6f));
        burrow.AddSolidBall(MoundCenter + Vector3.Down * 0.5f, 7.5f);
        burrow.AddSolidBall(MoundCenter + Vector3.Up * 3.5f, 4.8f);
        foreach (var side in (float[])[-1f, 1f])
        {
            burrow.AddSolidBall(MoundCenter + Vector3.Right * side * 2.6f, 6.4f);

            // The bush as it is drawn, and the toadstool's cap a little wider than its rim.
            var bush = Mirrored(Bush, side);
            foreach (var (center, radius) in Flora.BushBulk)
                burrow.AddSolidBall(bush + center * BushScale, radius * BushScale);

            var toadstool = Mirrored(Toadstool, side);
            burrow.AddSolid(toadstool, new Vector3(0.6f, 1.1f, 0.6f));
            burrow.AddSolid(toadstool + Vector3.Up * 0.75f, new Vector3(2.4f, 1.2f, 2.4f));
        }

        for (var stone = -5; stone <= 5; stone++)
        {
            var ring = Quaternion.Euler(0f, 0f, stone * 22f).Rotate(new Vector3(0, StoneRing, 0.1f));
            burrow.AddSolidBall(Vector3.Up * MouthMiddle + ring, StoneRadius(stone));
        }

        // A ball round each cap, which is drawn from 0.48 to 0.96 of its toadstool's height and as wide as 0.56 of it.
        foreach (var (place, roll, scale, _) in MoundToadstools)
            burrow.AddSolidBall(place + Quaternion.Euler(0f, 0f, roll).Rotate(Vector3.Up * 0.55f * scale), 0.58f * scale);
    }

    private static float StoneRadius(int stone) => stone == 0 ? 0.95f : 0.74f;

    private static Vector3 Mirrored(Vector3 left, float side) => left with { X = -side * left.X };

    private static void Mouth(MeshBuilder at)
    {
        // Skrimbos walk out through the dark, which is a plain disc.
        var tunnel = at.Turned(pitch: 90f);
        tunnel.Lathe(Leaf, 14, (MouthRadius + 1f, -5f), (MouthRadius + 0.7f, -0.3f), (MouthRadius, 0f));
        tunnel.Lathe((Violet.Lighter(-0.6f), Ink), 14, (MouthRadius, 0f), (2.1f, -0.1f));
        tunnel.At(0, -0.1f, 0).Disc(Ink, 14, 2.1f);
        for (var stone = -5; stone <= 5; stone++)
        {
            at.Turned(roll: stone * 22f).At(0, StoneRing, 0.1f).Turned(stone * 50f, stone * 30f)
                .Ball((Slate.Lighter(0.25f), Stone.Lighter(0.3f)), Vector3.Zero, StoneRadius(stone), sides: 6);
        }

        Eyes(at.At(-1.2f, 1.1f, 0).Turned(roll: 12f));
        Eyes(at.At(1.3f, 0.1f, 0).Turned(roll: -10f).Scaled(0.75f));
    }

    private static void Eyes(MeshBuilder at)
    {
        foreach (var x in (float[])[-0.34f, 0.34f])
        {
            var eye = at.At(x, 0, 0).Turned(pitch: 90f).Scaled(1f, 1f, 1.25f);
            eye.Disc(Cream, 8, 0.27f);
            eye.At(0, 0.03f, 0.05f).Disc(Ink, 6, 0.13f);
        }
    }
}
