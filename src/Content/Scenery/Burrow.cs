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

    private const int MoundSides = 13;
    private const float KneeHeight = 0.5f;
    private const float WallHeight = 20f;
    private const float WallThickness = 1f;

    private static readonly Vector3 MoundCenter = new(0, 0, -6.4f);

    // The bark round the mound's foot, from the ground up to where the grass hangs over it.
    private static readonly (float Radius, float Y)[] FootOutline = [(6.2f, 0f), (5.7f, 2.6f)];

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
        mound.Lathe((Bark, Wood), MoundSides, FootOutline);
        mound.Lathe((Leaf, Lime), 13, (5.6f, 2.3f), (6.05f, 2.4f), (5.2f, 4.4f), (3.2f, 6.2f), (0f, 6.9f));
        Mouth(at.At(0, MouthMiddle, 0));

        foreach (var (place, roll, scale, cap) in MoundToadstools)
            at.At(place).Turned(roll: roll).Scaled(scale).Toadstool(cap);
        foreach (var side in (float[])[-1f, 1f])
        {
            at.At(Mirrored(Bush, side)).Scaled(BushScale).Bush();
            at.At(Mirrored(Toadstool, side)).Turned(roll: ToadstoolRoll(side)).Scaled(ToadstoolScale).Toadstool(side > 0f ? Red : Violet);
        }
    }

    /// <summary>
    /// For the burrow's object: walls that hold the gardener where the mound is drawn, too tall to jump onto and run back
    /// past the fence, so that nobody gets behind it, and what grows at its foot, which can be stood on and stepped off
    /// anywhere. The camera keeps out of all of it, and also out of balls that take in the mound's rounded flanks, which
    /// the gardener walks up to the foot of, and the blocks within them that take in its top.
    /// </summary>
    public static void AddSolids(SceneObject burrow)
    {
        AddFootWalls(burrow);
        burrow.AddCameraBound(new Vector3(0, 0, -3.5f), new BoxCollider { Center = Vector3.Up * 10f, Size = new(8.8f, 20f, 8f) });
        burrow.AddCameraBound(new Vector3(0, 0, -5f), new BoxCollider { Center = Vector3.Up * 10f, Size = new(15f, 20f, 6f) });
        burrow.AddCameraBound(MoundCenter + Vector3.Down * 0.5f, new SphereCollider { Radius = 7.5f });
        burrow.AddCameraBound(MoundCenter + Vector3.Up * 3.5f, new SphereCollider { Radius = 4.8f });
        foreach (var side in (float[])[-1f, 1f])
        {
            burrow.AddCameraBound(MoundCenter + Vector3.Right * side * 2.6f, new SphereCollider { Radius = 6.4f });

            // Each of the bush's shrubs: the camera keeps out of the ball round it, and the gardener is held by an upright
            // within its six faces, up to its top, which he walks into rather than up.
            var bush = Mirrored(Bush, side);
            foreach (var (center, radius) in Flora.BushBulk)
            {
                var (middle, reach) = (bush + center * BushScale, radius * BushScale * float.CosPi(1f / 6f));
                burrow.AddCameraBound(middle, new SphereCollider { Radius = radius * BushScale });
                var upright = new CapsuleCollider { Radius = reach, Height = 3f * reach };
                burrow.AddSolid(middle + Vector3.Up * (radius * BushScale - 1.5f * reach), upright);
            }

            // The toadstool leaning as it is drawn: its stem, and a ball round its cap.
            var toadstool = burrow.AddChild("Toadstool", Mirrored(Toadstool, side));
            toadstool.Transform.LocalRotation = Quaternion.Euler(0f, 0f, ToadstoolRoll(side));
            toadstool.AddSolid(Vector3.Zero, new Vector3(0.6f, 1.1f, 0.6f));
            toadstool.AddSolidBall(CapMiddle(ToadstoolScale), CapRadius(ToadstoolScale));
        }

        for (var stone = -5; stone <= 5; stone++)
        {
            var ring = Quaternion.Euler(0f, 0f, stone * 22f).Rotate(new Vector3(0, StoneRing, 0.1f));
            AddFaceted(burrow, Vector3.Up * MouthMiddle + ring, StoneRadius(stone));
        }

        foreach (var (place, roll, scale, _) in MoundToadstools)
            burrow.AddSolidBall(place + Quaternion.Euler(0f, 0f, roll).Rotate(CapMiddle(scale)), CapRadius(scale));
    }

    // The faces of the bark at the foot, at the gardener's knees, from wherever one of their corners lies in the garden,
    // and the flat of the dark in the mouth, which is recessed a little behind the grass round it.
    private static void AddFootWalls(SceneObject burrow)
    {
        var knee = float.Lerp(FootOutline[0].Radius, FootOutline[1].Radius, KneeHeight / FootOutline[1].Y);
        for (var face = -MoundSides / 2; face < MoundSides / 2; face++)
        {
            var (from, to) = (FootCorner(face, knee), FootCorner(face + 1, knee));
            if (Relief.BeyondFence(BaseLayout.Burrow.ToWorld(from)) > 0f && Relief.BeyondFence(BaseLayout.Burrow.ToWorld(to)) > 0f)
                continue;

            var wall = burrow.AddSolid((from + to) / 2f, new BoxCollider
            {
                Center = new Vector3(0f, WallHeight / 2f - 1f, -WallThickness / 2f),
                Size = new Vector3(Vector3.Distance(from, to) + 0.1f, WallHeight, WallThickness),
            });
            wall.Transform.LocalRotation = Quaternion.Looking(Vector3.Cross(to - from, Vector3.Up), Vector3.Up);
        }

        var mouth = new Vector3(2f * (MouthRadius + 0.1f), WallHeight, WallThickness);
        burrow.AddSolid(new Vector3(0f, 0f, -0.1f - WallThickness / 2f), mouth);
    }

    // Something drawn with six sides round, such as a stone or a shrub: the camera keeps out of the ball through its
    // corners, and the gardener is held by the one inside its faces.
    private static void AddFaceted(SceneObject burrow, Vector3 center, float radius)
    {
        burrow.AddCameraBound(center, new SphereCollider { Radius = radius });
        burrow.AddSolidBall(center, radius * float.CosPi(1f / 6f));
    }

    /// <summary>A corner of the bark's lathe at the given radius, stretched as the mound is.</summary>
    private static Vector3 FootCorner(int corner, float radius)
    {
        var (sin, cos) = float.SinCosPi(2f * corner / MoundSides);
        return MoundCenter + new Vector3(sin * radius * MoundStretch, 0f, cos * radius);
    }

    private static float ToadstoolRoll(float side) => side * -8f;

    // A ball round a toadstool's cap, which is drawn from 0.48 to 0.96 of its height and as wide as 0.56 of it: reaching
    // a little past its rim, and no further.
    private static Vector3 CapMiddle(float scale) => Vector3.Up * 0.55f * scale;

    private static float CapRadius(float scale) => 0.58f * scale;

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
