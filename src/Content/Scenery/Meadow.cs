using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Scenery;

/// <summary>The tufts, flowers and pebbles of the lawn, all low enough to walk through.</summary>
internal static class Meadow
{
    private static readonly Color[] Petals = [White, Yellow, Pink, White, Violet, Red];

    public static void Build(MeshBuilder at)
    {
        var random = new RandomSequence(14);
        var tuft = RoughPieces.Compose(piece => piece.Tuft(Leaf, Lime)).Value;
        var pebble = RoughPieces.Compose(piece => piece.Scaled(0.26f, 0.2f, 0.26f).Rock()).Value;
        var toadstool = RoughPieces.Compose(piece => piece.Scaled(0.45f).Toadstool(Red)).Value;
        var flowers = Array.ConvertAll(Petals, color => RoughPieces.Compose(piece => piece.Flower(color)).Value);

        Clumps(130, size: 2, _ => tuft);
        Clumps(40, size: 3, clump => flowers[clump % flowers.Length]);
        Clumps(12, size: 2, _ => pebble);
        Clumps(5, size: 1, _ => toadstool);

        // The first thing a player sees is planted by hand.
        (float X, float Z)[] borders = [(2.6f, -4.4f), (4.4f, 3.3f), (2.3f, 3.5f), (6.8f, 3.3f), (11f, -1.5f), (5f, -4.9f)];
        for (var i = 0; i < borders.Length * 2; i++)
        {
            var center = new Vector3(borders[i / 2].X * (i % 2 == 0 ? 1 : -1), 0, borders[i / 2].Z);
            Clump(center, 4, flowers[(i + i / 2) % flowers.Length]);
            Clump(center, 2, tuft);
        }

        void Clumps(int count, int size, Func<int, Mesh> meshOf)
        {
            var (min, max) = (BaseLayout.Garden.Min, BaseLayout.Garden.Max);
            for (var clump = 0; clump < count;)
            {
                var center = new Vector3(random.Range(min.X, max.X), 0, random.Range(min.Z, max.Z));
                if (IsLawn(center))
                    Clump(center, size, meshOf(clump++));
            }
        }

        void Clump(Vector3 center, int size, Mesh mesh)
        {
            var turn = random.Range(0f, 360f);
            for (var i = 0; i < size; i++)
            {
                var point = center + RoughPieces.Direction(turn + 360f * i / size) * random.Range(0.25f, 0.7f);
                if (IsLawn(point))
                    at.At(point).Turned(yaw: random.Range(0f, 360f)).Scaled(random.Range(0.85f, 1.3f)).Add(mesh);
            }
        }
    }

    private static bool IsLawn(Vector3 point) =>
        Relief.BeyondFence(point) < 2f
        && !Burrow.Covers(point)
        && Paths.Clearance(point) > 0.35f
        && BaseLayout.Lanes.All(lane => lane.Beds.All(bed => Vector3.Distance(bed.Spot.Position, point) > 1.6f))
        && BaseLayout.CreatureSlots.All(slot =>
            Relief.DistanceToLine(point, slot.Spot.Position, slot.Spot.ToWorld(BaseLayout.CoinPadOffset)) > 1.6f);
}
