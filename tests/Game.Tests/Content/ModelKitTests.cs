/*
 * Checks meshes by their numbers, without drawing them. Basic solids from MeshBuilder are tested
 * for faces that look outwards, scenery for its cheaper distant mesh, and the plant and Skrimbo
 * models for size, shared corners and joints. A theory gets only the name of a solid and looks its
 * drawing action up in Solids. Indices come three to a triangle, so they are chunked or divided by
 * three.
 */
using SkrimboGarden.Content.Models;
using SkrimboGarden.Content.Scenery;

namespace Game.Tests;

public sealed class ModelKitTests
{
    /// <summary>
    /// The test of outward faces measures from the origin, so a piece added here must be placed
    /// with the origin strictly behind the plane of each of its faces.
    /// </summary>
    private static readonly Dictionary<string, Action<MeshBuilder>> Solids = new()
    {
        ["ball"] = mesh => mesh.Ball(Palette.Red, Vector3.Zero, 1f),
        ["box"] = mesh => mesh.Box(Palette.Red, Vector3.Zero, new Vector3(1, 2, 3)),
        ["rounded box"] = mesh => mesh.Box(Palette.Red, Vector3.Zero, new Vector3(1, 2, 3), rounding: 0.2f),
        ["capsule"] = mesh => mesh.Capsule(Palette.Red, new Vector3(1, 1, 0), new Vector3(-1, -1, 0), 0.3f),
        ["cylinder"] = mesh => mesh.Cylinder(Palette.Red, Vector3.Down, 1f, 2f),
        ["leaf"] = mesh => mesh.Leaf(Palette.Red, Vector3.Back, Vector3.Forward, 1f, arch: 0f),
        ["blade"] = mesh => mesh.Blade(Palette.Red, Vector3.Down, length: 2f, width: 1f, lean: 0f),
        ["patch"] = mesh => mesh.Ball(Palette.Red, Vector3.Zero, 1f).Back.Patch(Palette.Cream, 0.2f, 0.1f, 0.4f, 0.3f),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    public static TheoryData<string, bool> NamesAtBothDetails =>
        [.. Solids.Keys.SelectMany(name => new[] { (name, false), (name, true) })];

    [Theory]
    [MemberData(nameof(NamesAtBothDetails))]
    public void Every_face_of_a_piece_looks_outwards_also_in_a_mirror(string name, bool coarse)
    {
        // A mirror reverses the winding of triangles, so faces would look inwards if the builder
        // did not make up for it.
        var builder = (coarse ? MeshBuilder.Coarse : new MeshBuilder()).Mirrored(Solids[name]);
        var (vertices, indices) = (builder.ToMesh().Vertices.ToArray(), builder.ToMesh().Indices.ToArray());

        // The cross product of two edges is the normal that the winding gives. For corners
        // (0,0,1), (1,0,1), (0,1,1) it is (0,0,1), and its dot with the first corner is 1, so the
        // face looks away from the origin. A triangle without area gives 0 and fails too.
        Assert.All(indices.Select(index => vertices[index].Position).Chunk(3), corners =>
            Assert.True(Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0]) > 0f));
    }

    // The box places each of its columns by its own rule, so it keeps them all.
    [Theory]
    [InlineData("lathe", 36, 24)]
    [InlineData("disc", 10, 6)]
    [InlineData("frame", 16, 8)]
    [InlineData("rounded box", 44, null)]
    public void From_afar_scenery_has_a_third_fewer_sides_to_its_round_parts_square_corners_and_the_same_footprint(
        string part, int triangles, int? distantTriangles)
    {
        // With twelve sides the lathe has 12 x 2 triangles on its wall and 12 on its top, 36 in
        // all; with eight it has 16 + 8 = 24. The disc needs two triangles fewer than it has
        // sides: 10, then 6.
        Action<MeshBuilder> draw = part switch
        {
            "lathe" => at => at.Lathe(Palette.Red, 12, (1f, 0f), (1f, 0.5f), (0f, 0.5f)),
            "disc" => at => at.Disc(Palette.Red, 12, 1f),
            "frame" => at => at.Frame(Palette.Red, 0.12f, (1f, 0f), (1f, 0.2f)),
            _ => at => at.Box(Palette.Red, Vector3.Zero, new Vector3(1, 2, 3), rounding: 0.2f),
        };

        var scenery = RoughPieces.ComposeWithDistant(draw).Value;

        Assert.Equal(RoughPieces.Compose(draw).Value.Vertices.ToArray(), scenery.Mesh.Vertices.ToArray());
        Assert.Equal(triangles, scenery.Mesh.Indices.Length / 3);
        // Without a distant mesh the left-out length stays null through the division, which
        // matches the null of the rounded box.
        Assert.Equal(distantTriangles, scenery.Distant?.Indices.Length / 3);
        if (scenery.Distant is { } distant)
        {
            Assert.InRange(Vector3.Distance(scenery.Mesh.Bounds.Min, distant.Bounds.Min), 0f, 1e-4f);
            Assert.InRange(Vector3.Distance(scenery.Mesh.Bounds.Max, distant.Bounds.Max), 0f, 1e-4f);
        }
    }

    [Fact]
    public void The_front_is_the_foremost_surface_as_the_builder_is_placed()
    {
        var mesh = new MeshBuilder()
            .Box(Palette.Red, Vector3.Zero, new Vector3(4, 4, 2))
            .Box(Palette.Red, new Vector3(1, 0, 2), Vector3.One);

        // The large box ends at z = 1. The small one is centred on z = 2 and ends at 2.5, but
        // covers only x from 0.5 to 1.5, so x = -1 meets the large box.
        Assert.Equal(2.5f, mesh.Front(1, 0).Z, tolerance: 0.001f);
        Assert.Equal(1f, mesh.Front(-1, 0).Z, tolerance: 0.001f);
        // Seen from behind, the surface is 1 away from the origin, which is 0.5 in units twice as
        // long.
        Assert.Equal(0.5f, mesh.Back.Scaled(2).Front(-0.5f, 0).Z, tolerance: 0.001f);
        Assert.Throws<InvalidOperationException>(() => mesh.Front(3, 0));
    }

    [Fact]
    public void Every_plant_and_Skrimbo_is_lean_enough_to_be_drawn_in_a_crowd()
    {
        var models = PlantModels.ByName.Values.Select(look => look.Model).Concat(SkrimboModels.ByName.Values);

        Assert.All(models, model => Assert.InRange(model.Value.Mesh.Indices.Length / 3, 1, 700));
    }

    // A software renderer works out a vertex once for each triangle nearby that names it, so a copy costs as much as any.
    [Fact]
    public void A_composed_mesh_has_each_corner_once_however_many_pieces_meet_there_and_none_unused()
    {
        var lathe = new MeshBuilder().Lathe(Palette.Red, 12, (0f, 0f), (1f, 0.5f), (0f, 1f)).ToMesh();
        var models = PlantModels.ByName.Values.Select(look => look.Model).Concat(SkrimboModels.ByName.Values)
            .SelectMany(model => new[] { model.Value.Mesh, model.Value.Distant! });

        // Both poles and the seam are one vertex each: twelve around the middle and the two poles.
        Assert.Equal(14, lathe.Vertices.Length);
        Assert.Equal(24, lathe.Indices.Length / 3);
        Assert.All(models.Append(lathe), mesh =>
        {
            Assert.Equal(mesh.Vertices.Length, mesh.Vertices.ToArray().Distinct().Count());
            // As many different indices as vertices means that no vertex is left without a
            // triangle.
            Assert.Equal(mesh.Vertices.Length, mesh.Indices.ToArray().Distinct().Count());
        });
    }

    // Where pieces of two colours, or on two joints, meet edge to edge in one plane, each keeps its own corners.
    [Fact]
    public void Corners_that_differ_in_colour_or_joint_are_not_made_one()
    {
        var builder = new MeshBuilder()
            .Face(Palette.Red, new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0))
            .Face(Palette.Blue, new(1, 0, 0), new(1, 1, 0), new(2, 1, 0), new(2, 0, 0));
        builder.Bone("Arm", Vector3.Zero).Face(Palette.Red, new(-1, 0, 0), new(-1, 1, 0), new(0, 1, 0), new(0, 0, 0));
        var mesh = builder.ToJointedModel().Mesh;
        var vertices = mesh.Vertices.ToArray();

        // Three squares of four corners each. Merged by position alone they would share the edges
        // at x = 0 and x = 1 and leave only 8.
        Assert.Equal(12, vertices.Length);
        Assert.All(mesh.Indices.ToArray().Chunk(3), triangle =>
            Assert.Single(triangle.Select(index => (vertices[index].Color, vertices[index].Bone)).Distinct()));
    }

    [Fact]
    public void From_afar_a_plant_or_Skrimbo_has_fewer_triangles_the_same_joints_and_the_same_height()
    {
        var models = PlantModels.ByName.Values.Select(look => look.Model).Concat(SkrimboModels.ByName.Values)
            .Select(model => model.Value).Concat([SkrimboFinish.ModelOf("Blip", Modification.Gold)]);

        Assert.All(models, model =>
        {
            var distant = Assert.IsType<Mesh>(model.Distant);
            Assert.InRange(distant.Indices.Length, 1, model.Mesh.Indices.Length * 9 / 10);
            Assert.Equal(model.Mesh.BonePivots, distant.BonePivots);
            // The distant mesh may lose up to a twentieth of the height but must not grow taller.
            Assert.InRange(distant.Bounds.Size.Y, model.Mesh.Bounds.Size.Y * 0.95f, model.Mesh.Bounds.Size.Y);
        });
    }
}
