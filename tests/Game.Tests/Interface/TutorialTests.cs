using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.Inventory;
using Game.Scripts.Lanes;
using Game.Scripts.Skrimbos;
using Game.Scripts.Tutorial;
using Game.Scripts.UI;
using QOR;
using QOR.ADS;
using SkrimboGarden.Content;

namespace Game.Tests;

public sealed class TutorialTests
{
    private const string Seed = BuyPlantSeedsTutorialStep.PlantId;

    private static List<SceneObject> Hints =>
        [.. Stage.FindAll<Transform>(includeInactive: true).Select(found => found.SceneObject).Where(IsHint)];

    [Theory]
    [InlineData(PlatformKind.Desktop)]
    [InlineData(PlatformKind.Android)]
    public void The_hints_alone_lead_a_newcomer_to_the_first_coins(PlatformKind kind)
    {
        using var game = Playthrough.Newcomer(platform => platform with { Device = new() { Platform = kind } });
        game.FramesPerSecond = 20;

        game.Player.FollowHints();
        game.RunFrames();

        Assert.InRange(Time.Real, 0, 180);
        Assert.Equal("Blip", game.Get<ISkrimboSlotsProvider>().GetAll()[0].Get()?.id);
        Assert.Empty(Hints);

        game.QuitAndRestart();
        Assert.Null(game.Player.TutorialStep);
        Assert.Equal((true, 8), (game.Progress.TutorialData.Completed, game.Progress.TutorialData.StepIndex));
    }

    // Steps 3 and 6 find their work done, the seed planted and the Skrimbo caught, and pass on.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(6, 6)]
    [InlineData(7, 7)]
    [InlineData(8, 7)]
    public void A_tutorial_left_at_any_step_can_be_finished(int leftAt, int resumesAt)
    {
        using var game = Newcomer(atStep: leftAt);

        game.QuitAndRestart();
        Assert.Equal(resumesAt, game.Player.TutorialStep);

        game.Player.FollowHints();
        Assert.True(game.Progress.TutorialData.Completed);
    }

    [Fact]
    public void Buying_the_wrong_seed_neither_loses_the_finger_nor_locks_a_poor_player_in()
    {
        using var game = Newcomer(atStep: 1);
        var shop = Stage.Find<PlantShopWindow>()!;
        game.RunUntil(() => AdsManager.IsAdReady(AdKind.Rewarded));
        game.Get<ICurrencyService>().SetTo(game.Player.RowOf("Turnip Seed").Price);

        game.Click(game.Player.RowOf("Turnip Seed").BuyButton);
        game.RunFrames(2);
        Assert.Same(game.Player.RowOf(Seed).BuyButton.Transform, Assert.Single(Hints).Transform.Parent);
        Assert.False(shop.CloseButton.Interactable, "An advert would still pay for the seed.");

        game.Progress.PlantShopData.ShopItems[0].Quantity = 0;
        game.RunFrames();
        game.Click(shop.CloseButton);
        Assert.False(shop.IsVisible);

        game.Get<IPlantShopService>().ForceRefresh();
        game.Get<ICurrencyService>().Add(game.Get<IPlantShopService>().GetPlantPrice(Seed));
        game.Player.Buy(Seed);
        Assert.Equal((2, Seed), (game.Player.TutorialStep, game.Get<IInventoryService>().GetInventory().SlotAt(2)?.ItemId));
    }

    [Fact]
    public void With_no_coins_and_no_advert_the_shop_can_be_closed()
    {
        using var game = Playthrough.Newcomer();
        LocalMediation.Instance.HasFill = false;
        game.Player.FollowHints(untilStep: 1);
        var close = Stage.Find<PlantShopWindow>()!.CloseButton;
        Assert.False(close.Interactable);

        game.Get<ICurrencyService>().Remove(game.Player.Coins);
        game.RunFrames();

        Assert.True(close.Interactable);
    }

    [Fact]
    public void A_full_lane_and_a_full_pedestal_strand_nobody()
    {
        using var game = Newcomer(atStep: 2);
        foreach (var bed in game.Get<IPlantLinesProvider>().GetAllUnlocked()[0].Slots.Where(bed => bed.Unlocked))
            bed.Add(Seed);
        game.Get<ISkrimboSlotsProvider>().GetAll()[0].Add("Blip");
        game.Get<IInventoryService>().AddItemsToInventory("Nubbin", 1);

        game.Player.FollowHints();

        Assert.Equal("Nubbin", game.Player.InHand?.Id);
    }

    [Fact]
    public void A_second_set_up_runs_the_stored_step_once_and_a_negative_one_is_the_first()
    {
        using var game = Newcomer(atStep: 2);
        game.Progress.TutorialData.StepIndex = -3;

        game.ReloadScene();
        game.Player.Select(Seed);
        Assert.Equal(0, game.Player.TutorialStep);

        game.Player.OpenSeedShop();
        Assert.Equal(1, game.Player.TutorialStep);
        Assert.Single(Hints);
    }

    [Fact]
    public void The_walkable_line_goes_round_the_stand_and_vanishes_off_the_island()
    {
        using var game = Playthrough.NewGame();
        var (from, to) = (new SceneObject("From").Transform, new SceneObject("To").Transform);
        from.Position = BaseLayout.SeedStand.ToWorld(Vector3.Forward * 3f);
        to.Position = BaseLayout.SeedStand.ToWorld(Vector3.Back * 3f);
        var line = from.SceneObject.Add<WorldLine>();
        var drawer = from.SceneObject.Add<NavMeshPathDrawer>();

        drawer.SetStart(from);
        drawer.SetTarget(to);
        Assert.True(line.Points.Count > 2);
        Assert.All(line.Points, point => Assert.Equal(drawer.YOffset, point.Y, 0.01f));

        to.Position = Vector3.Right * 500f;
        game.RunFrames();
        Assert.Empty(line.Points);
    }

    // The finger points at the stand, at the seed in the hotbar and at the bed to plant in without lying on the gardener
    // or on a prompt or a board that shows: over the bed it points at the bed's own prompt, when that shows, from above. Its tip stays at
    // what it points at throughout.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_finger_points_at_its_target_without_covering_the_gardener_or_a_prompt(int step)
    {
        using var game = Newcomer(atStep: step);
        // The first step's finger hangs in the stand's prompt, which shows once he is at it.
        if (step == 0)
            game.Player.Approach(Stage.FindAll<PlantShopInteraction>().Single());
        var finger = Stage.FindObject("FingerClick")!.Transform;
        var hand = (RectTransform)finger.SceneObject.GetInChildren<Image>()!.Transform;
        var bed = finger.SceneObject.GetInParents<PlantSlot>();
        List<Action> places = bed is null
            ? [() => { }, () => game.Player.WalkTo(game.Player.Position + Vector3.Right * 3f)]
            : [
                () => game.Player.WalkTo(bed.Transform.Position + Vector3.Back * 2f),
                () => game.Player.WalkTo(bed.Transform.Position),
                () => game.Player.LookAlong(Vector3.Right),
                () => game.Player.LookAlong(Vector3.Left),
            ];

        var (looks, faults) = (0, new List<string>());
        foreach (var place in places)
        {
            place();
            game.RunFor(seconds: 0.5);
            var prompts = Stage.FindAll<BaseCanvas>()
                .Where(prompt => prompt.Standing is BaseCanvas.Rank.Prompt or BaseCanvas.Rank.Board
                    && prompt.Content.SceneObject.IsActiveInHierarchy && prompt.Content.Require<CanvasGroup>().Alpha > 0.99f)
                .Select(prompt => OnScreen(prompt.Measured!))
                .ToList();
            var own = bed?.SceneObject.GetInChildren<PlantSlotInteraction>()?.Canvas is { } canvas && canvas.Content.SceneObject.IsActiveInHierarchy
                ? OnScreen(canvas.Measured!)
                : (Rect?)null;
            // A bed that lies behind the gardener on the screen is pointed at from the edge of his outline.
            // At the stand it may point at the edge of the prompt that it hangs in from a side, off a board above it.
            var target = bed is not null ? own ?? Dot(finger.Position)
                : step == 0 ? OnScreen(finger.SceneObject.GetInParents<BaseCanvas>()!.Measured!)
                : OnScreen((RectTransform)finger.Parent!);
            if (Gardener(game) is var behind && Overlap(Grown(target), behind))
                target = behind;
            looks++;

            // Through one tap and back: the tip comes down onto what it points at.
            var (nearest, touch) = (float.MaxValue, Vector2.Zero);
            for (var frame = 0; frame < 20; frame++)
            {
                game.RunFrames();
                var (box, tip) = (OnScreen(hand), hand.LocalToScreen(Vector2.Zero));
                var gardener = Gardener(game);
                if (Overlap(Shrunk(box), gardener) || prompts.Any(prompt => Overlap(Shrunk(box), prompt)))
                    faults.Add($"look {looks}: the hand at {box} lies on the gardener at {gardener} or a prompt of {string.Join(", ", prompts)}");
                if (Distance(tip, target) < nearest)
                    (nearest, touch) = (Distance(tip, target), tip);
            }

            // On the hotbar it comes down well inside its slot, not at the corner that it shares with the next one.
            if (step == 2 && (touch.X < target.Min.X + target.Size.X * 0.15f || touch.X > target.Max.X - target.Size.X * 0.15f))
                faults.Add($"look {looks}: the fingertip comes down at {touch}, at the edge of the slot at {target}");

            if (nearest > 30f)
                faults.Add($"look {looks}: the fingertip comes no nearer than {nearest:F0} pixels to what it points at, {target}");
        }

        Assert.True(faults.Count == 0, $"{faults.Count}: {string.Join("; ", faults.Distinct().Take(4))}");

        // The hand comes a few pixels onto the edge that it touches.
        static Rect Shrunk(Rect box) => new(box.Min + new Vector2(8f), box.Size - new Vector2(16f));

        static Rect Grown(Rect box) => new(box.Min - Vector2.One, box.Size + 2f * Vector2.One);

        static Rect Dot(Vector3 point) => new(Camera.Main!.WorldToScreen(point).XY(), Vector2.Zero);

        static float Distance(Vector2 point, Rect box) => Vector2.Distance(point, Vector2.Clamp(point, box.Min, box.Max));
    }

    // Walking round the bed, the hand keeps to one way past the gardener while it stays clear and glides to another,
    // rather than leaping from one side of him to the other and back between frames: its tip travels not much further
    // on the screen than the place where it hangs.
    [Fact]
    public void The_finger_keeps_its_way_past_the_gardener_as_he_walks()
    {
        using var game = Newcomer(atStep: 3);
        var finger = Stage.FindObject("FingerClick")!.Transform;
        var hand = (RectTransform)finger.SceneObject.GetInChildren<Image>()!.Transform;
        var bed = finger.SceneObject.GetInParents<PlantSlot>()!.Transform.Position;

        var (tipPath, hangPath, frames) = (0f, 0f, 0);
        (Vector2 Tip, Vector2 Hang)? last = null;
        bool Sample()
        {
            var (tip, hang) = (hand.LocalToScreen(Vector2.Zero), Camera.Main!.WorldToScreen(finger.Position).XY());
            if (last is var (lastTip, lastHang))
                (tipPath, hangPath) = (tipPath + Vector2.Distance(lastTip, tip), hangPath + Vector2.Distance(lastHang, hang));
            (last, frames) = ((tip, hang), frames + 1);
            return false;
        }

        foreach (var way in (Vector3[])[Vector3.Back, Vector3.Right, Vector3.Forward, Vector3.Left, Vector3.Back])
            game.Player.WalkTo(bed + way * 2.5f, until: Sample);

        Assert.True(frames > 40, $"{frames} frames walked");
        Assert.True(tipPath < hangPath * 1.5f + Screen.Height * 0.75f, $"the tip travelled {tipPath:F0} px, where it hangs {hangPath:F0}");
    }

    private static Rect OnScreen(RectTransform rect)
    {
        var (min, max) = (rect.Rect.Min, rect.Rect.Max);
        Vector2[] corners =
        [
            rect.LocalToScreen(min), rect.LocalToScreen(max), rect.LocalToScreen(new(min.X, max.Y)), rect.LocalToScreen(new(max.X, min.Y)),
        ];
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static Rect Gardener(Playthrough game)
    {
        var camera = Camera.Main!;
        var feet = game.Player.Position;
        var points = ((float[])[0f, 2.2f]).SelectMany(up => ((float[])[-0.5f, 0.5f]).Select(
            side => camera.WorldToScreen(feet + Vector3.Up * up + camera.Transform.Right * side).XY())).ToArray();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private static bool Overlap(Rect a, Rect b) => a.Intersect(b).Size is { X: > 0f, Y: > 0f };

    private static bool IsHint(SceneObject candidate) => candidate.Name is "FingerClick" or "PathDrawer";

    private static Playthrough Newcomer(int atStep)
    {
        var game = Playthrough.Newcomer();
        game.FramesPerSecond = 20;
        game.Player.FollowHints(atStep);
        return game;
    }
}
