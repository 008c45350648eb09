namespace SkrimboGarden.Desktop.Tests;

public sealed class SunlitSceneryTests
{
    private const int Side = 8;

    // The sun straight above a map of the ground from (0, 0) to (8, 8), a texel a unit; depth runs from 0 at a height of
    // 10 to 1 at -10, so the ground at 0 lies at a depth of a half.
    private static readonly SunSight Sight = new(
        new Matrix4x4(
            1f / Side, 0f, 0f, 0f,
            0f, 0f, -1f / 20f, 0f,
            0f, 1f / Side, 0f, 0f,
            0f, 0f, 0.5f, 1f),
        Vector3.UnitY,
        TexelSize: 1f,
        Side);

    // Turns a copy so that what faces along +Z in the mesh faces up, or down: (x, y, z) goes to (x, z, -y), or to
    // (x, -z, y).
    private static readonly Affine FacingUp = new(new(1, 0, 0, 0), new(0, 0, 1, 0), new(0, -1, 0, 0));
    private static readonly Affine FacingDown = new(new(1, 0, 0, 0), new(0, 0, -1, 0), new(0, 1, 0, 0));

    public static TheoryData<string, float, float, string, bool, bool> Cases => new()
    {
        // Where the triangle lies on the ground, its lower corner at (x, z); how its copies stand; whether it shines;
        // and whether it is drawn as if in full sun. The caster's shadow falls on the texel at (4, 4) alone.
        { "in the open", 1.2f, 1.2f, "up", false, true },
        { "in the shadow", 4.2f, 4.2f, "up", false, false },
        { "touching its texel", 4.95f, 4.2f, "up", false, false },
        { "a twentieth of a texel short of it", 3.37f, 4.2f, "up", false, false },
        { "a tenth of a texel short of it", 3.3f, 4.2f, "up", false, true },
        { "beside it", 5.2f, 4.2f, "up", false, true },
        { "over the map's edge", 7.5f, 1.2f, "up", false, false },
        { "turned from the sun, in the shadow", 4.2f, 4.2f, "down", false, true },
        { "turned from the sun but shining", 4.2f, 4.2f, "down", true, false },
        { "one copy in the open, one in the shadow", 1.2f, 1.2f, "up, moved", false, false },
        { "one copy up, one turned away, in the open", 1.2f, 1.2f, "up, down", false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_triangle_needs_no_look_only_where_no_copy_could_find_a_shadow(
        string where, float x, float z, string copies, bool shines, bool inSun)
    {
        // A triangle in the mesh's XY plane, facing along +Z, which the copies lay flat.
        var mesh = new Mesh(
            [Corner(x, z), Corner(x + 0.6f, z), Corner(x, z + 0.6f)],
            [0, 1, 2]);
        var placed = copies.Split(", ").Select(copy => new MeshInstance(
            copy switch
            {
                "up" => FacingUp,
                // Over the same ground.
                "down" => FacingDown with { Z = FacingDown.Z with { W = 2f * z + 0.6f } },
                _ => FacingUp with { X = FacingUp.X with { W = 3f }, Z = FacingUp.Z with { W = 3f } },
            },
            Color.White, Shine: shines ? 1f : 0f, Glow: 0f, Sway: 0f, FirstBone: 0f)).ToList();

        var parts = SunlitScenery.Split(mesh, placed, shines, Map(), Sight);

        Assert.True(inSun ? parts.InSun == mesh && parts.Shaded is null : parts.Shaded == mesh && parts.InSun is null, where);

        static Vertex Corner(float x, float z) => new(new Vector3(x, -z, 0f), Vector3.UnitZ, 0xffffffff);
    }

    // A ramp from (1.2, 0, 1.2) up to a height of 5.6 at x = 6.8, which the sun sees from 0.5 deep to 0.22; over the
    // texel at (6, 2) it lies 0.235 deep, and at most 0.2625 over the part of it that reads that texel.
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.25f, false)]
    public void A_sloping_triangle_is_held_against_its_own_depth_over_each_texel(float caster, bool inSun)
    {
        var normal = Vector3.Normalize(new Vector3(-1f, 0f, 1f));
        var mesh = Triangle(normal, new(1.2f, -1.2f, 0f), new(6.8f, -1.2f, 5.6f), new(1.2f, -6.8f, 0f));

        var parts = SplitLaidFlat(mesh, Map(6, 2, caster), Sight with { TexelSize = 0f });

        Assert.Same(mesh, inSun ? parts.InSun : parts.Shaded);
    }

    // Facing the sun squarely, the ground is lifted a texel and a half towards it before it looks, to a depth of 0.425.
    // Turned from it, no sunlight reaches it below -0.2; that is looked at without the lift, which would carry it aside.
    [Theory]
    [InlineData(0.42f, 1f, false)]
    [InlineData(0.43f, 1f, true)]
    [InlineData(0.25f, -0.1f, false)]
    [InlineData(0.25f, -0.3f, true)]
    public void A_triangle_looks_as_the_shader_lifts_it_and_as_the_sun_reaches_it(float caster, float facing, bool inSun)
    {
        var sight = facing < 1f ? Sight with { TexelSize = 0f } : Sight;
        // Laid flat by the copy, the normal leans along X as far as it turns from the sun.
        var normal = new Vector3(MathF.Sqrt(1f - facing * facing), 0f, facing);
        var mesh = Triangle(normal, new(4.2f, -4.2f, 0f), new(4.8f, -4.2f, 0f), new(4.2f, -4.8f, 0f));

        var parts = SplitLaidFlat(mesh, Map(4, 4, caster), sight);

        Assert.Same(mesh, inSun ? parts.InSun : parts.Shaded);
    }

    [Fact]
    public void Parts_serve_only_copies_that_they_were_sorted_for()
    {
        var (here, there) = (Affine.Of(Matrix4x4.Identity), Affine.Of(Matrix4x4.CreateTranslation(1f, 0f, 0f)));
        var parts = new SceneryParts(new SunlitParts(null, null), new HashSet<Affine> { here });

        Assert.True(parts.Holds([Copy(here), Copy(here)]));
        Assert.False(parts.Holds([Copy(here), Copy(there)]));

        static MeshInstance Copy(Affine at) => new(at, Color.White, 0f, 0f, 0f, 0f);
    }

    // Far everywhere but under a caster over one texel, at a height of 5 unless told.
    private static ushort[] Map(int column = 4, int row = 4, float depth = 0.25f)
    {
        var map = Enumerable.Repeat(ushort.MaxValue, Side * Side).ToArray();
        map[row * Side + column] = (ushort)(depth * ushort.MaxValue);
        return map;
    }

    private static Mesh Triangle(Vector3 normal, params Vector3[] corners) =>
        new([.. corners.Select(corner => new Vertex(corner, normal, 0xffffffff))], [0, 1, 2]);

    // One copy, which lays the mesh's XY plane flat.
    private static SunlitParts SplitLaidFlat(Mesh mesh, ushort[] map, SunSight sight) =>
        SunlitScenery.Split(mesh, [new MeshInstance(FacingUp, Color.White, 0f, 0f, 0f, 0f)], false, map, sight);
}
