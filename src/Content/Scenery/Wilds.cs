using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Scenery;

/// <summary>The trees, bushes and boulders outside the fence. Each is its own object, so only those in view are drawn.</summary>
internal static class Wilds
{
    private static readonly Material Breezy = new() { Sway = 0.018f };

    private static readonly Bulk Crown = new(3.7f, 2.3f);

    private static readonly Kind Oak = new(RoughPieces.Compose(at => at.RoundTree(Forest, Lime)), Breezy, 0.9f, 1.4f, Crown);
    private static readonly Kind Cherry =
        new(RoughPieces.Compose(at => at.RoundTree(Pink, Pink.Lighter(0.6f))), Breezy, 0.9f, 1.2f, Crown);
    private static readonly Kind Maple =
        new(RoughPieces.Compose(at => at.RoundTree(Orange, Yellow)), Breezy, 0.8f, 1.15f, Crown);
    private static readonly Kind Fir = new(RoughPieces.Compose(Flora.Fir), Breezy, 0.9f, 1.5f, new(2.5f, 1.9f));
    private static readonly Kind Bush = new(RoughPieces.Compose(Flora.Bush), Material.Matte, 0.9f, 1.4f, new(0.5f, 1f));
    private static readonly Kind Boulder = new(RoughPieces.Compose(Flora.Rock), Material.Matte, 0.8f, 1.8f, new(0.4f, 0.9f));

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

            // Nobody walks out here, but the camera swings past the fence and must stay out of the leaves and stones.
            wild.AddSolidBall(Vector3.Up * kind.Bulk.Height, kind.Bulk.Radius);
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

    private sealed record Kind(Lazy<Mesh> Mesh, Material Material, float Smallest, float Largest, Bulk Bulk);

    /// <summary>A ball round the bulk of a growth at scale 1: its centre's height and its radius.</summary>
    private readonly record struct Bulk(float Height, float Radius);

    private readonly record struct Growth(Kind Kind, Spot Spot, float Scale);
}
