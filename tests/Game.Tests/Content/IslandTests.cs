using Engine.UI;
using Game.Scripts.Cameras;
using Game.Scripts.Economy;
using Game.Scripts.Interaction;
using Game.Scripts.UI;
using SkrimboGarden.Content;
using SkrimboGarden.Content.Models;
using SkrimboGarden.Content.Scenery;

namespace Game.Tests;

public sealed class IslandTests
{
    [Fact]
    public void Everything_the_player_uses_can_be_walked_to_and_nothing_beyond_the_fence()
    {
        using var game = Playthrough.NewGame();
        Vector3[] places =
        [
            .. BaseLayout.Lanes.SelectMany(lane => lane.Beds).Select(bed => bed.Spot.Position),
            .. BaseLayout.Lanes.Select(lane => lane.Sign.Position),
            .. BaseLayout.CreatureSlots.Select(slot => slot.Spot.ToWorld(BaseLayout.CoinPadOffset)),
            BaseLayout.SeedStand.ToWorld(Vector3.Forward * 2.5f),
            BaseLayout.SellShop.ToWorld(Vector3.Forward * 2.5f),
        ];

        Assert.All(places, place => Assert.True(Navigation.TryFindPath(Vector3.Zero, place, []), $"No way to {place}."));
        Assert.False(Navigation.TryFindPath(Vector3.Zero, BaseLayout.Garden.Min + new Vector3(1, 0, 1), []));
    }

    [Fact]
    public void Running_and_jumping_at_the_fence_keeps_the_player_in_the_garden()
    {
        using var game = Playthrough.NewGame();
        game.Hold(Key.S);
        game.Hold(Key.A);
        for (var jump = 0; jump < 30; jump++)
        {
            game.Press(Key.Space);
            game.RunFor(seconds: 0.3);
        }

        Assert.InRange(Relief.BeyondFence(game.Player.Position), -1.5f, 0f);
    }

    public static TheoryData<string> Views =>
    [
        "behind the seed stand", "behind the sell shop", "back to the fence", "back to the seed stand",
        "back to the sell shop's counter", "back to a lane's sign",
    ];

    [Theory]
    [MemberData(nameof(Views))]
    public void The_camera_stays_in_the_garden_out_of_every_prop_and_leaves_the_keys_an_ahead(
        string view)
    {
        using var game = Playthrough.NewGame();
        var (place, looking) = view switch
        {
            "behind the seed stand" => Behind(BaseLayout.SeedStand),
            "behind the sell shop" => Behind(BaseLayout.SellShop),
            "back to the seed stand" => Behind(BaseLayout.SeedStand, 1.7f),
            "back to the sell shop's counter" => InFront(BaseLayout.SellShop, 1.9f),
            "back to a lane's sign" => InFront(BaseLayout.Lanes[1].Sign, 0.7f),
            _ => (new Vector3(30.6f, 0f, -12f), Vector3.Left),
        };
        game.Player.WalkTo(place);
        game.Player.LookAlong(looking);
        game.RunFor(seconds: 1);

        // It may swing over the fence onto the verge or round a stall or sign at the gardener's back, but never far out,
        // never into a prop or a tree, and never so close above the gardener that it shows only the hat.
        var eye = Camera.Main!.Transform.Position;
        Assert.True(Relief.BeyondFence(eye) < Fence.CameraReach, $"The camera at {eye} is far outside the fence.");
        Assert.Equal(0, Physics.FindInSphere(eye, 0.2f, Stage.Find<OrbitCamera>()!.Obstacles, new Collider[1]));
        Assert.InRange(Vector3.Distance(eye, game.Player.Position), 6f, 20f);
        Assert.True(Camera.Main.Transform.Forward.Y > -0.9f, $"The camera looks down along {Camera.Main.Transform.Forward}.");

        // However the camera looks, the forward key walks the gardener away from it.
        var (start, ahead) = (game.Player.Position, Camera.Main.Transform.Forward with { Y = 0f });
        game.Hold(Key.W);
        game.RunFor(seconds: 0.5);
        Assert.True(Vector3.Dot(game.Player.Position - start, ahead.Normalized()) > 1.5f, $"W took the gardener to {game.Player.Position}.");

        static (Vector3, Vector3) Behind(Spot stall, float by = 3.2f) =>
            (stall.ToWorld(new Vector3(0f, 0f, -by)), stall.Rotation.Rotate(Vector3.Back));

        static (Vector3, Vector3) InFront(Spot thing, float by) =>
            (thing.ToWorld(new Vector3(0f, 0f, by)), thing.Rotation.Rotate(Vector3.Forward));
    }

    // A stall between the camera and the gardener neither lifts the camera over its roof nor swings it round: the view
    // stays behind him at its usual pitch, the stall fades with its sign while it hides him, and they come back once he
    // walks on.
    [Theory]
    [InlineData("seed stand", 3.2f)]
    [InlineData("seed stand", 1.7f)]
    [InlineData("sell shop", 3.2f)]
    [InlineData("sell shop", 1.9f)]
    public void Behind_a_stall_the_camera_looks_through_it_at_the_gardeners_back_at_a_readable_pitch(string name, float by)
    {
        using var game = Playthrough.NewGame();
        var spot = name == "seed stand" ? BaseLayout.SeedStand : BaseLayout.SellShop;
        var stall = StallAt(spot);
        var looking = spot.Rotation.Rotate(Vector3.Back);
        game.Player.WalkTo(spot.ToWorld(new Vector3(0f, 0f, -by)));
        game.Player.LookAlong(looking);
        game.RunFor(seconds: 1);

        var (eye, forward) = (Camera.Main!.Transform.Position, Camera.Main.Transform.Forward);
        Assert.True(forward.Y > -MathF.Sin(float.DegreesToRadians(35f)), $"The camera looks down along {forward}.");
        Assert.True(Vector3.Dot((forward with { Y = 0f }).Normalized(), looking) > 0.9f, $"The camera looks along {forward}, not {looking}.");
        Assert.InRange(Vector3.Distance(eye, game.Player.Position), 8f, 14f);
        Assert.Equal(0, Physics.FindInSphere(eye, 0.2f, Stage.Find<OrbitCamera>()!.Obstacles, new Collider[1]));
        Assert.True(stall.Renderer.Color.A < 0.5f, $"The stall that hides the gardener shows at {stall.Renderer.Color.A}.");
        AssertSignFadesWith(stall, spot);

        game.Player.WalkTo(spot.ToWorld(new Vector3(0f, 0f, -9f)));
        game.RunFor(seconds: 1);
        Assert.Equal(1f, stall.Renderer.Color.A);
        AssertSignFadesWith(stall, spot);
    }

    // With the camera swung low beside a stall's awning, the roof would fill a corner of the view though it hides no part
    // of the gardener: it fades with its sign while the camera is close, and comes back once the camera rises clear.
    [Theory]
    [InlineData("seed stand", 3.5f)]
    [InlineData("seed stand", -3.5f)]
    [InlineData("sell shop", 3.5f)]
    [InlineData("sell shop", -3.5f)]
    public void A_stall_beside_the_camera_fades_with_its_sign(string name, float aside)
    {
        using var game = Playthrough.NewGame();
        var spot = name == "seed stand" ? BaseLayout.SeedStand : BaseLayout.SellShop;
        var (stall, orbit) = (StallAt(spot), Stage.Find<OrbitCamera>()!);
        game.Player.WalkTo(spot.ToWorld(new Vector3(aside, 0f, 10f)));
        game.Player.LookAlong(spot.Rotation.Rotate(Vector3.Forward));
        orbit.Vertical.Value = 0.25f;
        game.RunFor(seconds: 1);

        Assert.False(orbit.LooksThrough(stall.Transform), "The stall stands between the camera and the gardener.");
        Assert.True(stall.Renderer.Color.A < 0.5f, $"The stall beside the camera at {Camera.Main!.Transform.Position} shows at {stall.Renderer.Color.A}.");
        AssertSignFadesWith(stall, spot);

        orbit.Vertical.Value = 0.5f;
        game.RunFor(seconds: 1);
        Assert.Equal(1f, stall.Renderer.Color.A);
        AssertSignFadesWith(stall, spot);
    }

    private static SeeThroughStall StallAt(Spot spot) =>
        Stage.FindAll<SeeThroughStall>().Single(view => Vector3.Distance(view.Transform.Position, spot.Position) < 0.5f);

    // The stall's title shows as much as the stall does, while every other canvas there, such as its button, stays whole.
    private static void AssertSignFadesWith(SeeThroughStall stall, Spot spot)
    {
        var sign = Stage.FindAll<Canvas>()
            .Single(canvas => canvas.SceneObject.Name == "Sign" && Vector3.Distance(canvas.Transform.Parent!.Position, spot.Position) < 0.5f);
        Assert.Equal(stall.Renderer.Color.A, CanvasGroup.EffectOn(sign.Transform).Alpha);

        var others = Stage.FindAll<Canvas>(includeInactive: true).Where(canvas => canvas != sign && canvas.Transform.IsWithin(sign.Transform.Parent!)).ToList();
        Assert.NotEmpty(others);
        Assert.All(others, canvas => Assert.Equal(1f, CanvasGroup.EffectOn(canvas.Transform).Alpha));
    }

    // Round a stall at the gardener's back the camera swings only while he stands: on the way, a turn of the heading would
    // turn the keys with it and bend his path.
    [Fact]
    public void The_camera_keeps_its_heading_while_the_gardener_walks_along_a_stall_at_his_back()
    {
        using var game = Playthrough.NewGame();
        game.Player.WalkTo(BaseLayout.SellShop.ToWorld(new Vector3(0f, 0f, 2.5f)));
        game.Player.LookAlong(BaseLayout.SellShop.Rotation.Rotate(Vector3.Forward));
        game.RunFor(seconds: 1);
        var orbit = Stage.Find<OrbitCamera>()!;

        foreach (var key in (Key[])[Key.D, Key.A])
        {
            var heading = orbit.Horizontal.Value;
            game.Hold(key);
            for (var step = 0; step < 10; step++)
            {
                game.RunFor(seconds: 0.1);
                Assert.Equal(0f, Maths.DeltaAngle(heading, orbit.Horizontal.Value), tolerance: 0.5f);
            }

            game.Release(key);
        }
    }

    // With the gardener at the fence and the camera swung out over the verge, the stretch of rails that it looks across
    // fades, and only that one; once he walks back into the garden, the fence is whole again.
    [Fact]
    public void The_rails_between_the_camera_and_the_gardener_fade_while_they_cross_him()
    {
        using var game = Playthrough.NewGame();
        var rails = Stage.FindAll<SeeThroughRail>();
        game.Player.WalkTo(new Vector3(6f, 0f, 13.2f));
        game.Player.LookAlong(Vector3.Back);
        game.RunFor(seconds: 1);

        Assert.True(Camera.Main!.Transform.Position.Z > 14f, "The camera is not outside the fence.");
        var faded = rails.Where(rail => rail.Renderer.Color.A < 0.5f).ToList();
        Assert.InRange(faded.Count, 1, 2);
        Assert.All(faded, rail => Assert.True(rail.From.Z > 13f && rail.To.Z > 13f, $"The rail from {rail.From} to {rail.To} faded."));

        game.Player.WalkTo(new Vector3(6f, 0f, 4f));
        game.RunFor(seconds: 1);
        Assert.All(rails, rail => Assert.Equal(1f, rail.Renderer.Color.A));
    }

    // Below the awning, where the gardener walks and jumps, every corner of a stall's mesh lies in one of its blocks: so
    // the counter, the posts, the barrel, the star disc on it and the radish's leaves stop him where they are seen.
    [Theory]
    [InlineData("seed stand")]
    [InlineData("sell shop")]
    public void What_a_stall_shows_below_its_awning_lies_in_its_blocks(string stall)
    {
        var (draw, wares) = stall == "seed stand"
            ? ((Action<MeshBuilder>)Stalls.SeedStand, Stalls.SeedStandWares)
            : (Stalls.SellShop, Stalls.SellShopWares);
        (Vector3 Foot, Vector3 Size)[] blocks = [.. Stalls.Frame, .. wares];
        const float Slack = 0.03f;

        var loose = RoughPieces.Compose(draw).Value.Vertices.ToArray().Select(vertex => vertex.Position)
            .Where(corner => corner.Y is > 0f and < 2.4f && !blocks.Any(block => Within(corner, block)))
            .ToList();
        Assert.True(loose.Count == 0, $"Outside the {stall}'s blocks: {string.Join(", ", loose.Take(8))}.");

        static bool Within(Vector3 corner, (Vector3 Foot, Vector3 Size) block) =>
            MathF.Abs(corner.X - block.Foot.X) <= block.Size.X / 2f + Slack
            && MathF.Abs(corner.Z - block.Foot.Z) <= block.Size.Z / 2f + Slack
            && corner.Y >= block.Foot.Y - Slack && corner.Y <= block.Foot.Y + block.Size.Y + Slack;
    }

    public static TheoryData<string, float, float> StallSides => new()
    {
        // Where he stands, in the stall's own space: before the counter, behind it, at its back corners, beyond its wares.
        { "seed stand", 0f, 2f }, { "seed stand", 0f, -1.8f }, { "seed stand", 2.6f, -1.9f }, { "seed stand", -2.6f, -1.9f },
        { "seed stand", 3.7f, 0.6f }, { "seed stand", -3.5f, 0.4f },
        { "sell shop", 0f, 2f }, { "sell shop", 0f, -1.8f }, { "sell shop", 2.6f, -1.9f }, { "sell shop", -2.6f, -1.9f },
        { "sell shop", 3.5f, 0.6f }, { "sell shop", -3.7f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(StallSides))]
    public void A_stall_offers_its_buttons_from_every_side_he_can_stand_at(string stall, float x, float z)
    {
        using var game = Playthrough.NewGame();
        var spot = stall == "seed stand" ? BaseLayout.SeedStand : BaseLayout.SellShop;
        game.Player.WalkTo(spot.ToWorld(new Vector3(x, 0f, z)));
        game.RunFrames(2);

        var (chosen, prompt) = stall == "seed stand" ? Stand() : Shop();
        Assert.Same(chosen, game.Player.Focus);
        Assert.True(prompt.IsActiveInHierarchy, $"The {stall}'s buttons are hidden at {game.Player.Position}.");

        static (IInteractable, SceneObject) Stand() =>
            Stage.FindAll<PlantShopInteraction>().Single() is var stand ? (stand, stand.Canvas.SceneObject) : default;

        static (IInteractable, SceneObject) Shop() =>
            Stage.FindAll<SkrimboShop>().Single() is var shop ? (shop, shop.CanvasButton.SceneObject) : default;
    }

    public static TheoryData<string> Props =>
    [
        "seed stand", "seed stand from behind", "giant radish", "sell shop", "sell shop from the side", "price sign", "overgrowth", "pedestal", "locked pedestal", "burrow bush",
        "burrow toadstool",
    ];

    [Theory]
    [MemberData(nameof(Props))]
    public void A_prop_stops_the_gardener_and_one_who_jumps_onto_it_gets_down_again(string prop)
    {
        using var game = Playthrough.NewGame();

        // Where the prop stands, its middle in its own space, and half its width and depth.
        var (spot, middle, half) = prop switch
        {
            "seed stand" or "seed stand from behind" => (BaseLayout.SeedStand, Vector3.Zero, new Vector2(1.95f, 1.3f)),
            "giant radish" => (BaseLayout.SeedStand, new Vector3(2.45f, 0f, 0.75f), new Vector2(0.55f)),
            "sell shop" or "sell shop from the side" => (BaseLayout.SellShop, Vector3.Zero, new Vector2(1.95f, 1.3f)),
            "price sign" => (BaseLayout.Lanes[1].Sign, Vector3.Zero, new Vector2(1.15f, 0.15f)),
            // Beside the sign, which stands before the lane's middle.
            "overgrowth" => (new Spot(BaseLayout.Lanes[1].Entrance), new Vector3(1.7f, 0f, 0.5f), new Vector2(0.3f, 0.8f)),
            "locked pedestal" => (BaseLayout.CreatureSlots[1].Spot, Vector3.Zero, new Vector2(1.4f)),
            "burrow bush" => (BaseLayout.Burrow, new Vector3(-5.4f, 0f, -0.9f), new Vector2(1f)),
            "burrow toadstool" => (BaseLayout.Burrow, new Vector3(7.6f, 0f, -1.9f), new Vector2(0.5f)),
            _ => (BaseLayout.CreatureSlots[0].Spot, Vector3.Zero, new Vector2(1.4f)),
        };
        var way = prop switch
        {
            "seed stand from behind" => spot.Rotation.Rotate(Vector3.Forward),
            "sell shop from the side" => spot.Rotation.Rotate(Vector3.Left),
            _ => Vector3.Back,
        };
        var place = spot.ToWorld(middle);
        game.Player.WalkTo(place - way * 3.2f);
        if (way != Vector3.Back)
            game.Player.LookAlong(way);
        game.Player.Stand();

        game.Hold(Key.W);
        for (var step = 0; step < 15; step++)
        {
            game.RunFor(seconds: 0.1);
            var inside = Quaternion.Inverse(spot.Rotation).Rotate(game.Player.Position - spot.Position) - middle;
            Assert.False(MathF.Abs(inside.X) < half.X && MathF.Abs(inside.Z) < half.Y, $"The gardener is in the {prop}.");
        }

        for (var jump = 0; jump < 6; jump++)
        {
            game.Press(Key.Space);
            game.RunFor(seconds: 0.25);
        }

        // Wherever the jumps left them, on the prop or on the hedge behind a sign, there is a way back down.
        game.Release(Key.W);
        game.RunFor(seconds: 1.5);
        game.Player.WalkTo(BaseLayout.Start.Position);
        game.RunFor(seconds: 0.5);
        Assert.InRange(game.Player.Position.Y, -0.1f, 0.3f);
    }

    [Fact]
    public void Pedestals_lie_ever_farther_from_the_origin_since_the_nearest_locked_one_is_offered_next()
    {
        var distances = BaseLayout.CreatureSlots.Select(slot => slot.Spot.Position.Length()).ToList();

        Assert.Equal(distances.Order(), distances);
    }
}
