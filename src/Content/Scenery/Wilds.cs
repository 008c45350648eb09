using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Scenery;

/// <summary>The trees, bushes and boulders outside the fence. Each is its own object, so only those in view are drawn.</summary>
internal static class Wilds
{
    private static readonly Material Breezy = new() { Sway = 0.018f };

    // Round the shapes that each is drawn with at scale 1, so that the camera stops in front of the trunk and every ball of
    // leaves rather than show their insides.
    private static readonly Solid[] Crowned =
    [
        Trunk(0.55f, 3f), new(new(0f, 3.9f, 0f), 1.9f), new(new(1.35f, 3f, 0.5f), 1.15f), new(new(-1.2f, 3.1f, -0.6f), 1.25f),
    ];

    // Each tier is a cone 2.3 high on its rim: the ball through its rim and its tip.
    private static readonly Solid[] Tiered =
    [
        Trunk(0.4f, 1.3f), new(new(0f, 1.55f, 0f), 1.85f), new(new(0f, 3.2f, 0f), 1.55f), new(new(0f, 4.77f, 0f), 1.33f),
    ];

    private static readonly Solid[] Clumped = [.. Flora.BushBulk.Select(ball => new Solid(ball.Center, ball.Radius))];

    private static readonly Kind Oak = new(RoughPieces.Compose(at => at.RoundTree(Forest, Lime)), Breezy, 0.9f, 1.4f, Crowned);
    private static readonly Kind Cherry =
        new(RoughPieces.Compose(at => at.RoundTree(Pink, Pink.Lighter(0.6f))), Breezy, 0.9f, 1.2f, Crowned);
    private static readonly Kind Maple =
        new(RoughPieces.Compose(at => at.RoundTree(Orange, Yellow)), Breezy, 0.8f, 1.15f, Crowned);
    private static readonly Kind Fir = new(RoughPieces.Compose(Flora.Fir), Breezy, 0.9f, 1.5f, Tiered);
    private static readonly Kind Bush = new(RoughPieces.Compose(Flora.Bush), Material.Matte, 0.9f, 1.4f, Clumped);
    private static readonly Kind Boulder =
        new(RoughPieces.Compose(Flora.Rock), Material.Matte, 0.8f, 1.8f, [new(new(0f, 0.25f, 0f), 1.05f)]);

    private static readonly Kind[] Trees = [Oak, Fir, Oak, Cherry, Fir, Oak, Maple, Fir];
    private static readonly Kind[] Undergrowth = [Bush, Boulder, Bush];
    private static readonly Lazy<List<Growth>> All = new(Plan);

    public static void AddTo(SceneObject island)
    {
        foreach (var (kind, spot, scale) in All.Value)
        {
            var wild = island.AddScenery("Wild", kind.Mesh, material: kind.Material);
            wild.Transform.SetPose(spot.Position, spot.Rotation);
            wild.Transform.LocalScale = new Vector3(scale);

            // Nobody walks out here, but the camera swings past the fence and must stay out of the trunks, leaves and stones.
            foreach (var solid in kind.Solids)
                wild.AddSolid(solid.Center, solid.Shape);
        }
    }

    private static List<Growth> Plan()
    {
        var random = new RandomSequence(21);
        var plan = new List<Growth>();

        // No trees behind the pedestals: that is where the camera hangs, and where the sea is seen from.
        Sow(Trees, count: 64, spacing: 5.2f, (point, beyond) => beyond > 3f && point.Z < 6f);
        Sow(Undergrowth, count: 44, spacing: 3f, (_, beyond) => beyond is > 1.8f and < 6f);
        return plan;

        void Sow(Kind[] kinds, int count, float spacing, Func<Vector3, float, bool> suits)
        {
            var (min, max) = (BaseLayout.Garden.Min - new Vector3(16, 0, 22), BaseLayout.Garden.Max + new Vector3(16, 0, 8));
            for (var (attempt, sown) = (0, 0); attempt < 3000 && sown < count; attempt++)
            {
                var point = new Vector3(random.Range(min.X, max.X), 0, random.Range(min.Z, max.Z));
                if (!suits(point, Relief.BeyondFence(point)) || Relief.Inland(point) < 2.5f || Burrow.Covers(point)
                    || plan.Exists(other => Vector3.Distance(other.Spot.Position with { Y = 0 }, point) < spacing))
                    continue;

                var kind = kinds[sown++ % kinds.Length];
                var spot = new Spot(Relief.OnGround(point), random.Range(0f, 360f));
                plan.Add(new Growth(kind, spot, random.Range(kind.Smallest, kind.Largest)));
            }
        }
    }

    /// <summary>
    /// A trunk of the given radius up to the given height, from deep enough below that its foot, which lies in the ground
    /// where it stands, is held where the ground falls away beside it.
    /// </summary>
    private static Solid Trunk(float radius, float top) => new(Vector3.Up * (top - 1.2f) / 2f, radius, Length: top + 1.2f);

    private sealed record Kind(Lazy<Mesh> Mesh, Material Material, float Smallest, float Largest, Solid[] Solids);

    /// <summary>A ball of a growth at scale 1, or an upright capsule of the given length from tip to tip.</summary>
    private readonly record struct Solid(Vector3 Center, float Radius, float Length = 0f)
    {
        public Collider Shape =>
            Length > 0f ? new CapsuleCollider { Radius = Radius, Height = Length } : new SphereCollider { Radius = Radius };
    }

    private readonly record struct Growth(Kind Kind, Spot Spot, float Scale);
}
