using Engine.UI;
using Game.Scripts.Combat;
using Game.Scripts.Plants;
using Game.Scripts.Skrimbos;
using Game.Scripts.UI;
using SkrimboGarden.Content;
using SkrimboGarden.Content.Scenery;

namespace Game.Tests;

public sealed class CameraAmongThingsTests
{
    // The camera keeps out of the solids only, so what it swings among must be solid wherever it is drawn: the trees, bushes
    // and boulders beyond the fence, trunks and outer balls of leaves too, and the burrow's mound with what grows on it.
    [Theory]
    [InlineData("Wild")]
    [InlineData("Mound")]
    public void What_the_camera_swings_among_is_solid_where_it_is_drawn(string scenery)
    {
        using var game = Playthrough.NewGame();
        const float Slack = 0.05f;
        var ground = LayerMask.Of("Ground");
        var found = new Collider[1];

        var views = Stage.FindAll<MeshRenderer>().Where(renderer => renderer.SceneObject.Name == scenery).ToList();
        Assert.NotEmpty(views);
        var loose = views
            .SelectMany(view => view.Mesh.Vertices.ToArray().Select(vertex => view.Transform.ToWorldPoint(vertex.Position)))
            .Where(corner => corner.Y > Relief.Height(corner) + Slack && Physics.FindInSphere(corner, Slack, ground, found) == 0)
            .ToList();
        Assert.True(loose.Count == 0, $"{loose.Count} corners lie outside every solid, such as {string.Join(", ", loose.Take(6))}.");
    }

    public static TheoryData<string> Figures => ["a plant in its bed", "a Skrimbo on its pedestal"];

    // With a plant or a Skrimbo between the camera and the gardener, each figure that a line of sight to his middle passes
    // through fades while it does, and shows whole again once he walks on.
    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_between_the_camera_and_the_gardener_fades_until_he_walks_on(string figure)
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        var player = game.Player;
        Component hiding;
        Vector3 way;
        if (figure == "a plant in its bed")
        {
            // The camera looks across the lane from beyond the bed, with the gardener at the path's edge.
            var bed = BaseLayout.Lanes[1].Beds[0].Spot.Position;
            (hiding, way) = (Stage.FindAll<Plant>().MinBy(plant => Vector3.Distance(plant.Transform.Position, bed))!, Vector3.Left);
        }
        else
        {
            (hiding, way) = (player.Pedestals[0].SceneObject.GetInChildren<SkrimboInSlot>()!, Vector3.Forward);
        }

        var at = hiding.Transform.Position with { Y = 0f };
        // Looking from beyond the figure straight over it, wherever the walk left him.
        player.WalkTo(at + way * 1.8f);
        player.LookAlong((player.Position - at) with { Y = 0f });
        game.RunFor(seconds: 1);

        var eye = Camera.Main!.Transform.Position;
        var middle = game.Get<IPlayerProvider>().Player!.Position + Vector3.Up * 1.1f;
        var inTheWay = Stage.FindAll<MeshRenderer>().Where(renderer => IsFigure(renderer) && OnTheLine(renderer, eye, middle)).ToList();
        Assert.Contains(inTheWay, renderer => renderer.Transform.IsWithin(hiding.Transform));
        Assert.All(inTheWay, renderer => Assert.True(renderer.Color.A < 0.5f, $"{renderer.SceneObject.Name} hides the gardener at {renderer.Color.A}."));

        player.WalkTo(BaseLayout.Start.Position);
        game.RunFor(seconds: 1);
        Assert.All(
            Stage.FindAll<MeshRenderer>().Where(renderer => renderer.Transform.IsWithin(hiding.Transform)),
            renderer => Assert.Equal(1f, renderer.Color.A));
    }

    // A Skrimbo walks down its lane towards the gardener, who stands further down it with the camera looking over the
    // walker's back. While it passes between them it fades, and its bar and the numbers flung off it by the hits that it
    // takes on the way fade wherever they lie over him; once he walks off, it shows whole again.
    [Fact]
    public void A_walker_between_the_camera_and_the_gardener_fades_and_what_floats_over_it_gives_way()
    {
        using var game = Playthrough.NewGame();
        var player = game.Player;
        MovementAlongPath? walker = null;
        game.RunUntil(() => (walker = Stage.Find<MovementAlongPath>()) is not null);
        game.RunFor(seconds: 0.5);
        var (from, frame) = (walker!.Transform.Position, 1f / game.FramesPerSecond);
        game.RunFor(seconds: 0.5);
        var heading = ((walker.Transform.Position - from) with { Y = 0f }).Normalized();
        player.WalkTo(walker.Transform.Position + heading * 24f);
        player.LookAlong(heading);

        var figure = walker.Animator.SceneObject.Require<MeshRenderer>();
        var health = walker.Get<Health>()!;
        var (inTheWay, overHim) = (0f, new Dictionary<BaseCanvas, float>());
        var (checkedWalker, checkedBars, checkedNumbers) = (false, false, false);
        for (var step = 0; step < 10 * game.FramesPerSecond && walker.Exists(); step++)
        {
            game.RunFrames();
            var (camera, gardener) = (Camera.Main!, game.Get<IPlayerProvider>().Player!.Position);
            if (step % 12 == 0 && Vector3.Distance(walker.Transform.Position, gardener) < 8f)
                health.TakeDamage(1f);

            inTheWay = OnTheLine(figure, camera.Transform.Position, gardener + Vector3.Up * 1.1f) ? inTheWay + frame : 0f;
            if (inTheWay >= 0.25f)
            {
                Assert.True(figure.Color.A < 0.5f, $"The walker hides the gardener at {figure.Color.A}.");
                checkedWalker = true;
            }

            var side = camera.Transform.Right * 0.4f;
            var him = ScreenBox(camera, [gardener - side, gardener + Vector3.Up * 1.9f + side]);
            foreach (var label in Stage.FindAll<BaseCanvas>().Where(FloatsOverWalkers))
            {
                var over = label.Content.SceneObject.IsActiveInHierarchy && Overlap(OnScreen(label.Measured ?? label.Content), him);
                overHim[label] = over ? overHim.GetValueOrDefault(label) + frame : 0f;
                if (overHim[label] < label.FadeDuration + 0.05f)
                    continue;

                var alpha = label.Content.Require<CanvasGroup>().Alpha;
                Assert.True(alpha < 0.5f, $"{label.SceneObject.Name} lies over the gardener at {alpha}.");
                (checkedBars, checkedNumbers) = (checkedBars || label is EnemyHpCanvas, checkedNumbers || label is WorldLabel);
            }
        }

        Assert.True(
            checkedWalker && checkedBars && checkedNumbers,
            $"Seen in the way: the walker {checkedWalker}, its bar {checkedBars}, numbers {checkedNumbers}.");
        player.WalkTo(BaseLayout.Start.Position);
        game.RunFor(seconds: 1);
        Assert.True(!walker.Exists() || figure.Color.A == 1f, $"The walker stays faded at {figure.Color.A}.");
    }

    private static bool FloatsOverWalkers(BaseCanvas label) =>
        label is EnemyHpCanvas || label.SceneObject.GetInParents<FloatingText>() is not null;

    private static Rect OnScreen(RectTransform rect)
    {
        var (a, b) = (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Overlap(Rect a, Rect b) => a.Intersect(b).Size is { X: > 0f, Y: > 0f };

    private static Rect ScreenBox(Camera camera, Vector3[] corners)
    {
        var points = corners.Select(corner => camera.WorldToScreen(corner).XY()).ToArray();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private static bool IsFigure(MeshRenderer renderer) =>
        renderer.SceneObject.GetInParents<Plant>() is not null || renderer.SceneObject.GetInParents<SkrimboInSlot>() is not null;

    // Whether the line passes within a small distance of the figure's upright axis, between its foot and its top.
    private static bool OnTheLine(MeshRenderer renderer, Vector3 from, Vector3 to)
    {
        var (box, steps) = (renderer.Bounds, 200);
        for (var step = 0; step <= steps; step++)
        {
            var point = Vector3.Lerp(from, to, (float)step / steps);
            var aside = (point - box.Center) with { Y = 0f };
            if (aside.Length() < 0.3f && point.Y > box.Min.Y && point.Y < box.Max.Y)
                return true;
        }

        return false;
    }
}
