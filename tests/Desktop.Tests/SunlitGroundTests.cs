namespace SkrimboGarden.Desktop.Tests;

public sealed class SunlitGroundTests
{
    private const int Size = 8;

    // The map covers the ground from (0, 0) to (8, 8), a texel a unit.
    private static readonly Vector4 Placement = new(0f, 0f, 1f / Size, 1f / Size);

    // A strip of ground one unit deep along X from x = 0 to x = 8 at z = 3.5 to 4.5, in eight squares of two triangles.
    private static readonly Mesh Strip = MakeStrip(0f, 3.5f);

    public static TheoryData<string, int, int> Shades => new()
    {
        // What lies in shade: nothing; a texel under the fifth square, which takes with it the squares that come within
        // a texel of it, two on one side and one on the other; a texel two rows off the strip, beyond that margin; and a
        // row under the strip.
        { "", 16, 0 },
        { "4,4", 8, 8 },
        { "4,1", 16, 0 },
        { "0,0 1,3 2,3 3,3 4,3 5,3 6,3 7,3", 0, 16 },
    };

    [Theory]
    [MemberData(nameof(Shades))]
    public void Triangles_are_in_sun_only_where_every_texel_they_could_read_is(
        string shaded, int inSun, int inShade)
    {
        var map = Map(shaded);

        var parts = SunlitGround.Split(Strip, Affine.Of(Matrix4x4.Identity), map, Size, Placement);

        Assert.Equal(inSun, Triangles(parts.InSun));
        Assert.Equal(inShade, Triangles(parts.Shaded));
        if (inShade == 0)
            Assert.Same(Strip, parts.InSun);
        if (inSun == 0)
            Assert.Same(Strip, parts.Shaded);
    }

    [Fact]
    public void A_part_keeps_its_triangles_as_they_were()
    {
        var parts = SunlitGround.Split(Strip, Affine.Of(Matrix4x4.Identity), Map("4,4"), Size, Placement);

        var corners = new HashSet<(Vector3, Vector3, Vector3)>();
        foreach (var part in new[] { parts.InSun!, parts.Shaded! })
        {
            for (var i = 0; i < part.Indices.Length; i += 3)
            {
                corners.Add((part.Vertices[part.Indices[i]].Position, part.Vertices[part.Indices[i + 1]].Position,
                    part.Vertices[part.Indices[i + 2]].Position));
            }
        }

        var whole = new HashSet<(Vector3, Vector3, Vector3)>();
        for (var i = 0; i < Strip.Indices.Length; i += 3)
        {
            whole.Add((Strip.Vertices[Strip.Indices[i]].Position, Strip.Vertices[Strip.Indices[i + 1]].Position,
                Strip.Vertices[Strip.Indices[i + 2]].Position));
        }

        Assert.Equal(whole, corners);
        Assert.True(parts.Shaded!.Vertices.Length < Strip.Vertices.Length);
    }

    [Fact]
    public void Ground_beyond_the_map_and_ground_moved_over_a_shadow_follow_where_they_lie()
    {
        var map = Map("0,0 1,0 2,0 3,0 4,0 5,0 6,0 7,0");
        var far = Affine.Of(Matrix4x4.CreateTranslation(1e9f, 0f, -1e9f));
        var ontoShade = Affine.Of(Matrix4x4.CreateTranslation(0f, 0f, -3.5f));

        Assert.Same(Strip, SunlitGround.Split(Strip, far, map, Size, Placement).InSun);
        Assert.Same(Strip, SunlitGround.Split(Strip, ontoShade, map, Size, Placement).Shaded);
    }

    [Fact]
    public void Ground_that_sways_leaves_room_for_the_wind()
    {
        // Flowers a unit tall, two rows of texels short of a shadow: at the meadow's sway the wind carries their tops
        // less than a fifth of a texel, at ten times that, over the shadow.
        var flowers = Affine.Of(Matrix4x4.Identity);
        var tall = new Mesh([.. Strip.Vertices.ToArray().Select(v => v with { Position = v.Position with { Y = 1f } })],
            Strip.Indices.ToArray());
        var map = Map("0,7 1,7 2,7 3,7 4,7 5,7 6,7 7,7");

        Assert.Same(tall, SunlitGround.Split(tall, flowers, map, Size, Placement).InSun);
        Assert.Same(tall, SunlitGround.Split(tall, flowers, map, Size, Placement, sway: 1.5f).Shaded);
        Assert.Same(tall, SunlitGround.Split(tall, flowers, map, Size, Placement, sway: 0.15f).InSun);
    }

    private static byte[] Map(string shaded)
    {
        var map = Enumerable.Repeat((byte)255, Size * Size).ToArray();
        foreach (var texel in shaded.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (column, row) = (int.Parse(texel.Split(',')[0]), int.Parse(texel.Split(',')[1]));
            map[row * Size + column] = 254;
        }

        return map;
    }

    private static int Triangles(Mesh? part) => (part?.Indices.Length ?? 0) / 3;

    private static Mesh MakeStrip(float x, float z)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        for (var square = 0; square < Size; square++)
        {
            var first = vertices.Count;
            foreach (var (dx, dz) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) })
                vertices.Add(new Vertex(new Vector3(x + square + dx, 0f, z + dz), Vector3.UnitY, 0xffffffff));
            indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
        }

        return new Mesh([.. vertices], [.. indices]);
    }
}
