/*
 * Builds the island's ground as flat-coloured or grass-shaded triangles, and the sea as bands of
 * faces running outwards from the coast. Land and Sea draw into the builder they are given and
 * need no order between them. They agree because both take their shape from Relief: heights shape
 * and colour the land, while Inland places and tints the water.
 */
namespace SkrimboGarden.Content.Scenery;

/// <summary>The faceted ground of the island, and the sea around it.</summary>
internal static class Terrain
{
    private const float Cell = 2.4f;

    private static readonly Color Lawn = Color.Hex(0x7CC850);
    private static readonly Color SunnyLawn = Color.Hex(0x9BD95C);
    private static readonly Color Meadow = Color.Hex(0x5FB54C);
    private static readonly Color Cliff = Color.Hex(0xB98A5E);
    private static readonly Color Sand = Color.Hex(0xF3E0AC);
    private static readonly Color Shallows = Color.Hex(0x7FE3DC);
    private static readonly Color OpenSea = Color.Hex(0x35A5E6);

    public static void Land(MeshBuilder land)
    {
        // Jitter and facet tints share this sequence, so an added or dropped draw changes
        // everything after it. AddFacet's chance is drawn even for facets it skips.
        var random = new RandomSequence(3);
        var (corner, size) = (BaseLayout.Garden.Min - new Vector3(32, 0, 34), BaseLayout.Garden.Size + new Vector3(64, 0, 56));
        var points = new Vector3[(int)(size.X / Cell), (int)(size.Z / Cell)];
        for (var x = 0; x < points.GetLength(0); x++)
        {
            for (var z = 0; z < points.GetLength(1); z++)
            {
                // At most 0.28 of a cell either way, so neighbours in a row stay at least 0.44 of
                // a cell apart.
                var jittered = new Vector3(x + random.Range(-0.28f, 0.28f), 0, z + random.Range(-0.28f, 0.28f));
                points[x, z] = Relief.OnGround(corner + jittered * Cell);
                if (x > 0 && z > 0)
                    AddCell(points[x - 1, z - 1], points[x - 1, z], points[x, z], points[x, z - 1]);
            }
        }

        void AddCell(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            // Splits the cell along its shorter diagonal. Moving the corners round by one keeps
            // their winding, so the faces still point the same way.
            if (Vector3.DistanceSquared(a, c) > Vector3.DistanceSquared(b, d))
                (a, b, c, d) = (b, c, d, a);
            AddFacet(land, a, b, c, random.Value());
            AddFacet(land, a, c, d, random.Value());
        }
    }

    /// <summary>A ring, since nothing of the sea shows under the island.</summary>
    public static void Sea(MeshBuilder sea)
    {
        float[] offshore = [0f, 6f, 14f, 34f, 90f, 400f];
        // The 41st direction repeats the first (40 % 40 = 0), which closes the ring.
        var directions = Enumerable.Range(0, 41).Select(i => RoughPieces.Direction(i % 40 * 9f)).ToList();
        var coast = directions.ConvertAll(Coast);
        var rings = Array.ConvertAll(offshore, distance => coast.Select((point, i) => point + directions[i] * distance).ToList());
        for (var i = 1; i < rings.Length; i++)
            sea.Band(Water, rings[i - 1], rings[i]);
    }

    private static Color Water(Vector3 point) => Color.Lerp(Shallows, OpenSea, Maths.InverseLerp(5f, 26f, -Relief.Inland(point)));

    private static Vector3 Coast(Vector3 direction)
    {
        var point = BaseLayout.Garden.Center with { Y = Relief.SeaLevel };
        // Stops just inside the cliff's edge, so the sea's inner rim lies beneath the land.
        while (Relief.Inland(point) > 2f)
            point += direction;
        return point;
    }

    private static void AddFacet(MeshBuilder land, Vector3 a, Vector3 b, Vector3 c, float chance)
    {
        var (low, high) = (MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
        if (high < Relief.SeaLevel)
            return;

        // The order matters: corners at -4, 0 and 0 make cliff, though two are at lawn height.
        if (high < Relief.SeaLevel + 1.6f)
            land.Face(Sand, a, b, c);
        else if (low < -1.2f)
            land.Face(Color.Lerp(Cliff, Sand, 0.35f * chance), a, b, c);
        else
            land.Face(point => Color.Lerp(Grass(point), SunnyLawn, 0.25f * chance), a, b, c);
    }

    private static Color Grass(Vector3 point) => Color.Lerp(
        Color.Lerp(Lawn, SunnyLawn, Maths.Clamp01(0.3f + 0.6f * Relief.Noise(point, 4f))),
        Meadow,
        0.8f * Maths.InverseLerp(-3f, 5f, Relief.BeyondFence(point)));
}
