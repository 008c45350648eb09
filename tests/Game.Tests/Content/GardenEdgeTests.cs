using SkrimboGarden.Content;
using SkrimboGarden.Content.Scenery;

namespace Game.Tests;

public sealed class GardenEdgeTests
{
    private const float Inset = 2.5f;

    // The mound's foot, stretched as it is drawn: wide across the garden, shallower towards it.
    private static readonly Vector3 MoundMiddle = BaseLayout.Burrow.ToWorld(new Vector3(0f, 0f, -6.4f));
    private static readonly Vector2 MoundReach = new(8.7f, 6.2f);

    public static TheoryData<string> Stretches => ["the burrow's mound", "the fence"];

    // Walked straight or slantwise at the edge, the gardener slides into whatever hollow lies that way, such as those
    // between the mound's foot and the toadstools beside the fence. Turning round as a player does, by a drag, he walks
    // out forwards: no corner holds him, and the camera keeps the way that he turned it.
    [Theory]
    [MemberData(nameof(Stretches))]
    public void The_gardener_walks_out_forwards_from_every_hollow_along_the_edge(string stretch)
    {
        using var game = Playthrough.NewGame();
        game.FramesPerSecond = 30;
        var faults = new List<string>();
        foreach (var (place, edge) in stretch == "the fence" ? AlongTheFence() : RoundTheMound())
        {
            if (!Navigation.TryFindNearest(place, 0.3f, out _) || !Navigation.TryFindPath(BaseLayout.Start.Position, place, []))
                continue;

            foreach (var slant in (ReadOnlySpan<float>)[0f, 45f, -45f])
            {
                var way = Quaternion.Euler(0f, slant, 0f).Rotate(edge);
                game.Player.WalkTo(place);
                game.Player.LookAlong(way);
                Walk(game, seconds: 1.5);
                var caught = game.Player.Position;

                // Round in two drags, as a player turns: half a turn at once is as likely either way.
                game.Player.LookAlong(Quaternion.Euler(0f, 90f, 0f).Rotate(way));
                game.Player.LookAlong(-way);
                Walk(game, seconds: 1f);
                if (Vector3.Distance(caught, game.Player.Position) < 3f)
                    faults.Add($"from {place} towards {way}, caught at {caught}, he got only to {game.Player.Position}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    // A sideways key walks the gardener aside and leaves the view where it is: from a standstill in the open, and pressed
    // against the mound beside the burrow's mouth, where little room is left behind him.
    [Theory]
    [InlineData(0f, 0f, 180f, Key.D)]
    [InlineData(0f, 0f, 180f, Key.A)]
    [InlineData(-4f, -40f, 27f, Key.D)]
    [InlineData(4f, -40f, -27f, Key.A)]
    public void Holding_a_sideways_key_leaves_the_camera_heading_as_it_was(float x, float z, float heading, Key key)
    {
        using var game = Playthrough.NewGame();
        game.Player.WalkTo(new Vector3(x, 0f, z));
        game.Player.LookAlong(Quaternion.Euler(0f, heading, 0f).Rotate(Vector3.Forward));
        game.RunFor(seconds: 1);
        var before = Heading();

        game.Hold(key);
        game.RunFor(seconds: 1.2);

        Assert.Equal(0f, Maths.DeltaAngle(before, Heading()), tolerance: 1f);
        Assert.True(Vector3.Distance(new Vector3(x, 0f, z), game.Player.Position) > 1f, $"He stayed at {game.Player.Position}.");

        static float Heading()
        {
            var forward = Camera.Main!.Transform.Forward;
            return float.RadiansToDegrees(MathF.Atan2(forward.X, forward.Z));
        }
    }

    // Backed against the mound in the burrow's mouth, the camera swings round to where it has room. A drag that only tips
    // the view chooses no heading to keep, so it swings as it does when nobody drags.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_that_only_tips_the_view_leaves_the_camera_to_swing_clear_of_the_mound(bool tipped)
    {
        using var game = Playthrough.NewGame();
        var gardener = game.Get<IPlayerProvider>().Player!;
        game.Player.WalkTo(BaseLayout.Burrow.ToWorld(Vector3.Forward * 1.5f));
        game.RunFor(seconds: 1);
        Stage.Find<OrbitCamera>()!.Horizontal.Value = 180f;
        if (tipped)
            game.Drag(Screen.Size / 2f, Screen.Size / 2f + new Vector2(0f, -3f), frames: 3);
        game.RunFor(seconds: 1.5);

        var eye = Camera.Main!.Transform.Position;
        Assert.True(Vector3.Distance(eye, gardener.Position) > 5f, $"The camera stayed {Vector3.Distance(eye, gardener.Position):F1} from him.");
    }

    // A window that comes up on the way, such as the advert break, holds the keys back, so it is closed first.
    private static void Walk(Playthrough game, double seconds)
    {
        game.Player.ClearScreen();
        game.Hold(Key.W);
        game.RunFor(seconds);
        game.Release(Key.W);
        game.RunFor(seconds: 0.3);
    }

    private static IEnumerable<(Vector3 Place, Vector3 Edge)> RoundTheMound()
    {
        for (var angle = -90f; angle <= 90f; angle += 12f)
        {
            var (sin, cos) = float.SinCosPi(angle / 180f);
            var place = MoundMiddle + new Vector3(sin * (MoundReach.X + Inset), 0f, cos * (MoundReach.Y + Inset));
            yield return (place, Vector3.Normalize(MoundMiddle - place));
        }
    }

    // A little way in from each side of the fence, every few steps along it, and the way out through it.
    private static IEnumerable<(Vector3 Place, Vector3 Edge)> AlongTheFence()
    {
        var corners = BaseLayout.Fence;
        for (var side = 0; side < corners.Count; side++)
        {
            var (from, to) = (corners[side], corners[(side + 1) % corners.Count]);
            var outward = Vector3.Normalize(Vector3.Cross(to - from, Vector3.Up));
            if (Relief.BeyondFence((from + to) / 2f + outward) < 0f)
                outward = -outward;
            for (var along = 0f; along <= Vector3.Distance(from, to); along += 5f)
                yield return (Vector3.Lerp(from, to, along / Vector3.Distance(from, to)) - outward * Inset, outward);
        }
    }
}
