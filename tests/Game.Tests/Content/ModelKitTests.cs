using SkrimboGarden.Content.Models;

namespace Game.Tests;

public sealed class ModelKitTests
{
    private static readonly Dictionary<string, Action<MeshBuilder>> Solids = new()
    {
        ["ball"] = mesh => mesh.Ball(Palette.Red, Vector3.Zero, 1f),
        ["box"] = mesh => mesh.Box(Palette.Red, Vector3.Zero, new Vector3(1, 2, 3)),
        ["rounded box"] = mesh => mesh.Box(Palette.Red, Vector3.Zero, new Vector3(1, 2, 3), rounding: 0.2f),
        ["capsule"] = mesh => mesh.Capsule(Palette.Red, new Vector3(1, 1, 0), new Vector3(-1, -1, 0), 0.3f),
        ["cylinder"] = mesh => mesh.Cylinder(Palette.Red, Vector3.Down, 1f, 2f),
        ["leaf"] = mesh => mesh.Leaf(Palette.Red, Vector3.Back, Vector3.Forward, 1f, arch: 0f),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_face_of_a_piece_looks_outwards_also_in_a_mirror(string name)
    {
        var builder = new MeshBuilder().Mirrored(Solids[name]);
        var (vertices, indices) = (builder.ToMesh().Vertices.ToArray(), builder.ToMesh().Indices.ToArray());

        Assert.All(indices.Select(index => vertices[index].Position).Chunk(3), corners =>
            Assert.True(Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0]) > 0f));
    }
}
