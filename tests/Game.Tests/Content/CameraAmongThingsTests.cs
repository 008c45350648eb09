using Engine.UI;
using Game.Scripts.Cameras;
using Game.Scripts.Combat;
using Game.Scripts.Inventory;
using Game.Scripts.Plants;
using Game.Scripts.Player;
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
        var ground = Stage.Find<OrbitCamera>()!.Obstacles;
        var found = new Collider[1];

        var views = Stage.FindAll<MeshRenderer>().Where(renderer => renderer.SceneObject.Name == scenery).ToList();
        Assert.NotEmpty(views);
        var loose = views
            .SelectMany(view => view.Mesh.Vertices.ToArray().Select(vertex => view.Transform.ToWorldPoint(vertex.Position)))
            .Where(corner => corner.Y > Relief.Height(corner) + Slack && Physics.FindInSphere(corner, Slack, ground, found) == 0)
            .ToList();
        Assert.True(loose.Count == 0, $"{loose.Count} corners lie outside every solid, such as {string.Join(", ", loose.Take(6))}.");
    }

    // Whatever holds the gardener back stands where something is drawn: walking at any solid in the garden from any side,
    // he meets it no sooner than he meets what it is drawn with, at whichever of his heights and either side of his middle
    // comes first, so that a gap narrower than he is counts as closed. A rise of the ground and what is stepped over are
    // left out, and so are the stalls, whose blocks take in every corner of the wares that they show, round sacks too.
    [Fact]
    public void The_gardener_walks_up_to_what_he_sees_and_no_wall_stands_clear_of_it()
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        const float Slack = 0.2f;
        float[] heights = [0.1f, 0.6f, 1.1f, 1.6f];
        var walls = LayerMask.Of("Ground");
        var player = game.Get<IPlayerProvider>().Player!;
        var drawn = Stage.FindAll<MeshRenderer>()
            .Where(view => view.IsActiveAndEnabled && !view.Transform.IsWithin(player))
            .ToList();
        var solids = Stage.FindAll<Collider>()
            .Where(solid => solid is { IsTrigger: false, StopsBodies: true } && walls.Contains(solid.SceneObject.Layer)
                && solid.SceneObject.GetInParents<SeeThroughStall>() is null
                && solid.Bounds.Size.X < 40f && solid.Bounds.Max.Y > Relief.Height(solid.Bounds.Center) + 0.3f)
            .ToList();

        // Where the gardener can get to: with a clear line over the beds and pedestals to where he starts.
        var home = BaseLayout.Start.Position + Vector3.Up;
        var clear = new List<string>();
        foreach (var solid in solids)
        {
            var (center, reach) = (solid.Bounds.Center, new Vector2(solid.Bounds.Extents.X, solid.Bounds.Extents.Z).Length() + 1.5f);
            for (var bearing = 0; bearing < 360; bearing += 15)
            {
                var inward = -Quaternion.Euler(0f, bearing, 0f).Rotate(Vector3.Forward);
                var start = (center - inward * reach) with { Y = Relief.Height(center - inward * reach) };
                if (Relief.BeyondFence(start) > -0.5f || Physics.FindInSphere(start + Vector3.Up, 0.5f, walls, new Collider[1]) > 0
                    || Physics.CastRay(new Ray(start + Vector3.Up, home - start), Vector3.Distance(start, home), walls, out _))
                    continue;

                var (wall, sight, met) = (float.MaxValue, float.MaxValue, (Collider?)null);
                // What is drawn is looked for more finely across him, so that a wall grazed at one side is not taken for one
                // that stands clear of a shape grazed between two rays.
                var aside = Vector3.Cross(Vector3.Up, inward);
                foreach (var height in heights)
                {
                    for (var side = -0.45f; side < 0.5f; side += 0.15f)
                    {
                        var ray = new Ray(start + Vector3.Up * height + aside * side, inward);
                        var hitsWall = MathF.Abs(side) < 0.35f && MathF.Round(side / 0.15f) % 2 == 0;
                        if (hitsWall && Physics.CastRay(ray, reach, walls, out var hit) && hit.Distance < wall && hit.Collider.Bounds.Size.X < 40f)
                            (wall, met) = (hit.Distance, hit.Collider);
                        sight = MathF.Min(sight, drawn.Min(view => Meets(view, ray, reach)));
                    }
                }

                if (wall < sight - Slack && !SeeThroughStall.Owns(met!))
                    clear.Add($"{Path(met!)} from {start} by {MathF.Min(sight, reach) - wall:F2}");
            }
        }

        Assert.True(clear.Count == 0, $"{clear.Count} walls stand clear of what is drawn, such as\n{string.Join("\n", clear.Take(12))}");
    }

    private static string Path(Component thing)
    {
        var names = new List<string>();
        for (var at = thing.Transform; at is not null; at = at.Parent)
            names.Insert(0, at.SceneObject.Name);
        return string.Join("/", names.TakeLast(3));
    }

    // How far along the ray it first meets one of the view's triangles, within the range.
    private static float Meets(MeshRenderer view, Ray ray, float range)
    {
        var (box, nearest) = (view.Bounds, float.MaxValue);
        if (!box.Crosses(ray.Origin, ray.Direction * range))
            return nearest;

        var vertices = view.Mesh.Vertices;
        var indices = view.Mesh.Indices;
        var (from, to) = (view.Transform.ToLocalPoint(ray.Origin), view.Transform.ToLocalPoint(ray.PointAt(range)));
        var along = to - from;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            var (ab, ac) = (b - a, c - a);
            var p = Vector3.Cross(along, ac);
            var det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-9f)
                continue;
            var s = from - a;
            var u = Vector3.Dot(s, p) / det;
            var q = Vector3.Cross(s, ab);
            var v = Vector3.Dot(along, q) / det;
            var t = Vector3.Dot(ac, q) / det;
            if (u >= 0f && v >= 0f && u + v <= 1f && t >= 0f && t <= 1f)
                nearest = MathF.Min(nearest, t * range);
        }

        return nearest;
    }

    // Standing in the burrow's mouth and turning to look out, the camera is pulled in on the gardener's hat against the
    // mound, and stays so while he stands, looking the way that the player turned it: he fades while it is that close, so
    // that the player sees past him, and shows whole once he has walked out and it has pulled out behind him.
    [Fact]
    public void The_gardener_fades_while_the_camera_is_pulled_in_close_to_him()
    {
        using var game = Playthrough.NewGame();
        var gardener = game.Get<IPlayerProvider>().Player!;
        var body = gardener.SceneObject.Require<SeeThroughGardener>().Renderer;
        game.RunFor(seconds: 0.5);
        Assert.Equal(1f, body.Color.A);

        game.Player.WalkTo(BaseLayout.Burrow.ToWorld(Vector3.Forward * 1.5f));
        var (from, frames, close, faults) = (Screen.Size * new Vector2(0.5f, 0.7f), 0, 0, new List<string>());
        var (closeFor, farFor) = (0, 0);
        int? takenAt = null;
        game.PointerDown(from);
        for (var step = 1; step <= 100; step++)
        {
            // A turn out of the mouth, then a slow look round there, let go, and out.
            if (step <= 40)
                game.Host.Window.MoveMouse(from + new Vector2(MathF.Min(step, 12) * 45f + MathF.Max(step - 12, 0) * 2f, 0f));
            else if (step == 41)
                game.Host.Window.SetMouseButton(MouseButton.Left, held: false);
            else if (step == 50)
                game.Hold(Key.W);
            game.RunFrames();
            frames++;

            var eye = Camera.Main!.Transform.Position;
            var near = Vector3.Distance(eye, gardener.Position + Vector3.Up * Math.Clamp(eye.Y - gardener.Position.Y, 0.5f, 2.2f));
            (closeFor, farFor) = near < SeeThroughGardener.Near ? (closeFor + 1, 0) : (0, near > SeeThroughGardener.Near + 1f ? farFor + 1 : 0);
            close += near < SeeThroughGardener.Near ? 1 : 0;
            if (closeFor > 20 && body.Color.A > 0.35f)
                faults.Add($"frame {frames}: the camera {near:F1} from him, he shows at {body.Color.A:F2}");

            // Once faded all the way, he takes the shovel in hand: it shows as faded as he does.
            if (body.Color.A <= 0.25f && takenAt is null)
            {
                game.Get<IInventoryService>().SelectSlot(1);
                takenAt = frames;
            }

            if (frames > takenAt + 2 && gardener.SceneObject.Require<ItemShower>().CurrentItem is { } held
                && held.GetInChildren<MeshRenderer>() is { Color.A: var shown } && shown > body.Color.A + 0.01f)
                faults.Add($"frame {frames}: he shows at {body.Color.A:F2}, what he holds at {shown:F2}");
            if (farFor > 35 && body.Color.A < 1f)
                faults.Add($"frame {frames}: the camera {near:F1} from him, he still shows at {body.Color.A:F2}");
        }

        Assert.True(takenAt is not null, "He never faded all the way.");
        Assert.True(close > 20 && farFor > 35, $"The camera came close to the gardener in {close} frames, and was far at the end for {farFor}.");
        Assert.True(faults.Count == 0, string.Join("; ", faults.Take(4)));

        // He faded as a solid thing, which shows only its nearest surface; the patch under him is see-through by nature.
        Assert.True(body.FadesAsSolid);
        var patch = Assert.IsType<MeshRenderer>(gardener.SceneObject.Require<Character>().CharacterShadow.ShadowRenderer);
        Assert.False(patch.FadesAsSolid);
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
        Assert.All(inTheWay, renderer => Assert.True(
            renderer is { Color.A: < 0.5f, FadesAsSolid: true }, $"{renderer.SceneObject.Name} hides the gardener at {renderer.Color.A}."));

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
