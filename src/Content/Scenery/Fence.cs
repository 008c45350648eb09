using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Scenery;

/// <summary>The rails round the garden, and the unseen walls above them that no jump clears.</summary>
internal static class Fence
{
    private const float PostSpacing = 2.6f;
    private const float WallHeight = 30f;
    private const float WallThickness = 2f;

    private static readonly Lazy<Mesh> Rails = RoughPieces.Compose(Build);

    private static IEnumerable<(Vector3 From, Vector3 To)> Sides =>
        BaseLayout.Fence.Select((corner, i) => (corner, BaseLayout.Fence[(i + 1) % BaseLayout.Fence.Count]));

    public static void AddTo(SceneObject island)
    {
        var fence = island.AddScenery("Fence", Rails, material: Props.Painted);
        foreach (var (from, to) in Sides)
        {
            // Counted as ground, which the camera keeps out of, so that it never shows the garden from outside.
            var wall = fence.AddChild("Wall", (from + to) / 2f);
            wall.Layer = Layer.Named("Ground");
            wall.Transform.LookAt(to);

            // Outside the fence's line, and long enough to overlap its neighbours.
            wall.Add(new BoxCollider
            {
                Center = new Vector3(0.15f - WallThickness / 2f, WallHeight / 2f - 1f, 0),
                Size = new Vector3(WallThickness, WallHeight, Vector3.Distance(from, to) + WallThickness),
            });
        }
    }

    private static void Build(MeshBuilder at)
    {
        foreach (var (from, to) in Sides)
        {
            var side = at.At(from).Turned(Quaternion.Looking(to - from));
            var length = Vector3.Distance(from, to);
            side.At(0, 0.42f, length / 2f).Block(Cream, 0.1f, 0.18f, length);
            side.At(0, 0.92f, length / 2f).Block(Cream, 0.1f, 0.18f, length);

            var posts = (int)MathF.Round(length / PostSpacing);
            for (var post = 0; post < posts; post++)
                side.At(0, 0, length * post / posts).Turned(yaw: 45f).Lathe(White, 4, (0.2f, 0f), (0.2f, 1.3f), (0f, 1.55f));
        }
    }
}
