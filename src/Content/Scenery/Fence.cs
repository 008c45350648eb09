using Game.Scripts.Cameras;
using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Scenery;

/// <summary>
/// The rails round the garden, the unseen walls above them that no jump clears, and further out the walls that bound the
/// camera.
/// </summary>
internal static class Fence
{
    private const float PostSpacing = 2.6f;
    private const float WallHeight = 30f;
    private const float WallThickness = 2f;
    private const float PostHeight = 1.55f;

    // Each side is cut into stretches of about this length, which fade apart.
    private const float StretchLength = 13f;

    /// <summary>
    /// How far past the rails the camera may swing: over the level verge, so that a gardener with their back to the fence is
    /// still seen from behind and at a slant, never from straight above.
    /// </summary>
    public const float CameraReach = 5f;

    private static IEnumerable<(Vector3 From, Vector3 To)> Sides =>
        BaseLayout.Fence.Select((corner, i) => (corner, BaseLayout.Fence[(i + 1) % BaseLayout.Fence.Count]));

    public static void AddTo(SceneObject island)
    {
        var fence = island.AddChild("Fence");
        var middle = BaseLayout.Garden.Center with { Y = 0f };
        foreach (var (from, to) in Sides)
        {
            var outward = Vector3.Cross(Vector3.Up, to - from).Normalized();
            if (Vector3.Dot(outward, from - middle) < 0f)
                outward = -outward;
            AddStretches(fence, from, to, outward);

            // Not ground: the camera passes through the thin fence, and only the gardener is held.
            var wall = fence.AddChild("Wall", (from + to) / 2f);
            wall.Layer = Layer.Named("Boundary");
            wall.Transform.LookAt(to);
            wall.Add(WallBeyond(-0.15f, Vector3.Distance(from, to)));

            // The camera keeps inside it, so that it never shows the garden from far outside. Long enough to close the
            // corners at that distance.
            var reach = fence.AddCameraBound((from + to) / 2f, WallBeyond(CameraReach, Vector3.Distance(from, to) + 2f * CameraReach));
            reach.Transform.LookAt(to);
        }
    }

    /// <summary>
    /// A wall running outwards from an inner face the given distance outside the fence's line (a little inside it when
    /// negative), and long enough to overlap its neighbours.
    /// </summary>
    private static BoxCollider WallBeyond(float outside, float length) => new()
    {
        Center = new Vector3(-outside - WallThickness / 2f, WallHeight / 2f - 1f, 0),
        Size = new Vector3(WallThickness, WallHeight, length + WallThickness),
    };

    // The side's posts, and its rails, are shared out between stretches of a whole number of posts each.
    private static void AddStretches(SceneObject fence, Vector3 from, Vector3 to, Vector3 outward)
    {
        var length = Vector3.Distance(from, to);
        var posts = (int)MathF.Round(length / PostSpacing);
        var stretches = Math.Max(1, (int)MathF.Round(length / StretchLength));
        for (var stretch = 0; stretch < stretches; stretch++)
        {
            var (first, end) = (posts * stretch / stretches, posts * (stretch + 1) / stretches);
            var (start, stop) = (Vector3.Lerp(from, to, (float)first / posts), Vector3.Lerp(from, to, (float)end / posts));
            var view = fence.AddScenery("Rails", RoughPieces.Compose(at => Build(at, start, stop, end - first)), material: Props.Painted);
            view.Add(new SeeThroughRail
            {
                Renderer = view.Require<MeshRenderer>(),
                From = start,
                To = stop,
                Outward = outward,
                Height = PostHeight,
            });
        }
    }

    private static void Build(MeshBuilder at, Vector3 from, Vector3 to, int posts)
    {
        var side = at.At(from).Turned(Quaternion.Looking(to - from));
        var length = Vector3.Distance(from, to);
        side.At(0, 0.42f, length / 2f).Block(Cream, 0.1f, 0.18f, length);
        side.At(0, 0.92f, length / 2f).Block(Cream, 0.1f, 0.18f, length);
        for (var post = 0; post < posts; post++)
        {
            side.At(0, 0, length * post / posts).Turned(yaw: 45f)
                .Lathe(White, 4, (0.2f, 0f), (0.2f, 1.3f), (0f, PostHeight));
        }
    }
}
