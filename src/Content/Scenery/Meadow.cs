/*
 * Scatters small growth over the lawn from one shared plan. Plan runs once, on the first use of
 * All, and records a mesh, point, yaw and scale for each piece that passes IsLawn. Build merges
 * those pieces into a single mesh, and AddSolids reads the same list, so the colliders stand where
 * the pieces are drawn. The plan holds lazy meshes, which are composed when Build asks for them.
 */
using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Scenery;

/// <summary>The tufts, flowers, pebbles and toadstools of the lawn.</summary>
internal static class Meadow
{
    /// <summary>
    /// White is listed twice, so it turns up twice in each round of six clumps.
    /// </summary>
    private static readonly Color[] Petals = [White, Yellow, Pink, White, Violet, Red];

    private static readonly Lazy<Mesh> Tuft = RoughPieces.Compose(piece => piece.Tuft(Leaf, Lime));
    private static readonly Lazy<Mesh> Pebble = RoughPieces.Compose(piece => piece.Scaled(0.26f, 0.2f, 0.26f).Rock());
    private static readonly Lazy<Mesh> Toadstool = RoughPieces.Compose(piece => piece.Scaled(0.45f).Toadstool(Red));
    private static readonly Lazy<List<Growth>> All = new(Plan);

    public static void Build(MeshBuilder at)
    {
        foreach (var (mesh, point, yaw, scale) in All.Value)
            at.At(point).Turned(yaw: yaw).Scaled(scale).Add(mesh.Value);
    }

    /// <summary>The pebbles and toadstools are solid: a pebble is stepped over, and a toadstool can be stood on.</summary>
    public static void AddSolids(SceneObject island)
    {
        foreach (var (mesh, point, _, scale) in All.Value)
        {
            // Compares the Lazy objects themselves, so the plan must hold these very fields and
            // not a second mesh composed alike. Tufts and flowers match neither and stay
            // walk-through.
            if (mesh == Pebble)
                island.AddSolidBall(point, 0.22f * scale);
            else if (mesh == Toadstool)
                island.AddSolidBall(point + Vector3.Up * 0.2f * scale, 0.25f * scale);
        }
    }

    private static List<Growth> Plan()
    {
        var random = new RandomSequence(14);
        var flowers = Array.ConvertAll(Petals, color => RoughPieces.Compose(piece => piece.Flower(color)));
        var plan = new List<Growth>();

        Clumps(130, size: 2, _ => Tuft);
        Clumps(40, size: 3, clump => flowers[clump % flowers.Length]);
        Clumps(12, size: 2, _ => Pebble);
        Clumps(5, size: 1, _ => Toadstool);

        // The first thing a player sees is planted by hand.
        (float X, float Z)[] borders = [(2.6f, -4.4f), (4.4f, 3.3f), (2.3f, 3.5f), (6.8f, 3.3f), (11f, -1.5f), (5f, -4.9f)];
        // Each spot is planted twice, mirrored in X: i = 2 and i = 3 both take the second spot, at
        // X 4.4 and -4.4. The colour index differs by one between the two sides.
        for (var i = 0; i < borders.Length * 2; i++)
        {
            var center = new Vector3(borders[i / 2].X * (i % 2 == 0 ? 1 : -1), 0, borders[i / 2].Z);
            Clump(center, 4, flowers[(i + i / 2) % flowers.Length]);
            Clump(center, 2, Tuft);
        }

        return plan;

        void Clumps(int count, int size, Func<int, Lazy<Mesh>> meshOf)
        {
            var (min, max) = (BaseLayout.Garden.Min, BaseLayout.Garden.Max);
            // The counter moves on when a centre lands on lawn, so a rejected draw is tried again
            // and the full count of clumps is reached. The loop relies on there being some lawn
            // within the garden.
            for (var clump = 0; clump < count;)
            {
                var center = new Vector3(random.Range(min.X, max.X), 0, random.Range(min.Z, max.Z));
                if (IsLawn(center))
                    Clump(center, size, meshOf(clump++));
            }
        }

        void Clump(Vector3 center, int size, Lazy<Mesh> mesh)
        {
            var turn = random.Range(0f, 360f);
            for (var i = 0; i < size; i++)
            {
                // Members are spread evenly round the centre, two of them opposite each other.
                // Each is tested on its own, so a clump beside a path may come out smaller than
                // its size.
                var point = center + RoughPieces.Direction(turn + 360f * i / size) * random.Range(0.25f, 0.7f);
                if (IsLawn(point))
                    plan.Add(new Growth(mesh, point, random.Range(0f, 360f), random.Range(0.85f, 1.3f)));
            }
        }
    }

    /// <summary>
    /// The margins cover what is drawn: 0.35 clears the paths' 0.22 rim, 1.6 clears a bed's corner
    /// at about 1.47, and the same 1.6 round the line from pedestal to coin pad clears the plinth's
    /// foot of 1.4.
    /// </summary>
    private static bool IsLawn(Vector3 point) =>
        Relief.BeyondFence(point) < 2f
        && !Burrow.Covers(point)
        && Paths.Clearance(point) > 0.35f
        && BaseLayout.Lanes.All(lane => lane.Beds.All(bed => Vector3.Distance(bed.Spot.Position, point) > 1.6f))
        && BaseLayout.CreatureSlots.All(slot =>
            Relief.DistanceToLine(point, slot.Spot.Position, slot.Spot.ToWorld(BaseLayout.CoinPadOffset)) > 1.6f);

    private readonly record struct Growth(Lazy<Mesh> Mesh, Vector3 Point, float Yaw, float Scale);
}
