using Engine.UI;
using Game.Scripts.Combat;
using Game.Scripts.Economy;
using Game.Scripts.Inventory;
using Game.Scripts.Lanes;
using Game.Scripts.Plants;
using Game.Scripts.Player;
using Game.Scripts.Skrimbos;
using Game.Scripts.UI;
using SkrimboGarden.Content;
using SkrimboGarden.Content.Scenery;
using SkrimboGarden.Content.Templates;

namespace Game.Tests.Foundation;

public sealed class WorldLabelTests
{
    [Theory]
    [InlineData(-30f, 45f)]
    [InlineData(30f, -10f)]
    public void A_label_sits_outside_its_target_and_tilts_to_the_camera_only_so_far(float height, float pitch)
    {
        using var game = Playthrough.NewGame();
        var label = Label(new Vector3(1f, height, 0f));

        game.RunFrames(2);

        var target = label.Target!.Position;
        var towardsCamera = (Camera.Main!.Transform.Position - target).Normalized();
        Assert.True(Vector3.Distance(target + towardsCamera * 0.5f, label.Content.Position) < 0.01f);
        Assert.Equal(0f, Maths.DeltaAngle(pitch, label.Transform.EulerAngles.X), tolerance: 0.01f);
    }

    // A prompt is what the player acts on: seen from steeply above or below, it turns all the way to the eye.
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_prompt_faces_the_eye_however_steeply_it_is_seen(float downwards)
    {
        using var game = Playthrough.NewGame();
        var skrimbo = game.Player.Catalogue.GetItemConfigs(ItemType.SlotSkrimbo)[0].Id;
        game.Get<IInventoryService>().AddItemsToInventory(skrimbo, 1);
        var prompt = game.Player.Place(skrimbo).SceneObject.GetInChildren<SkrimboSlotInteraction>()!.Canvas;
        game.Player.LookDown(Screen.Height * downwards);
        game.RunFor(seconds: 0.5);

        var look = (prompt.Transform.Position - Camera.Main!.Transform.Position).Normalized();
        Assert.True(Vector3.Distance(look, prompt.Transform.Forward) < 0.001f, $"Looking along {look}, the prompt faces {prompt.Transform.Forward}.");
    }

    // What a player comes to read is drawn over whatever stands in front of it, its own stall's roof too, which from the
    // side covered the seed stall's restock clock: the prompts, the burrow's boards and the stalls' signs.
    [Fact]
    public void The_labels_to_be_read_are_drawn_over_what_stands_in_front_of_them()
    {
        using var game = Playthrough.NewGame();
        game.RunFrames();
        var read = Stage.FindAll<BaseCanvas>()
            .Where(label => label.Standing is BaseCanvas.Rank.Prompt or BaseCanvas.Rank.Board || label.Transform.SceneObject.Name == "Sign")
            .ToList();

        Assert.Contains(read, label => label is TimeToRefreshPlantStoreCanvas);
        Assert.All(read, label => Assert.False(label.SceneObject.Require<Canvas>().CanBeCovered, $"{label.SceneObject.Name} can be covered"));
    }

    [Fact]
    public void A_label_fades_out_when_the_player_walks_away_and_in_again_on_the_way_back()
    {
        using var game = Playthrough.NewGame();
        var label = Label(Vector3.Zero);
        game.RunFrames();
        var group = label.Content.Require<CanvasGroup>();

        game.Player.WalkTo(Vector3.Back * 8f);
        game.RunUntil(() => group.Alpha == 0f, seconds: 2);
        game.Player.WalkTo(Vector3.Zero);
        game.RunUntil(() => group.Alpha == 1f, seconds: 2);
    }

    // Looked at from below, the bars come down only by their own height: where that leaves their top in the HUD's top
    // row, they fade rather than show in part under the coins.
    [Fact]
    public void The_burrows_bars_show_only_below_the_huds_top_row_as_the_camera_looks_down()
    {
        using var game = Playthrough.NewGame();
        var board = (RectTransform)Stage.Find<SpawnerInfoCanvas>()!.DiamondSlider.Transform.Parent!;
        var hud = Stage.FindAll<OpenWindowButton>().Min(button => button.Transform is RectTransform rect ? rect.LocalToScreen(rect.Rect.Min).Y : 0f);
        game.Player.WalkTo(BaseLayout.Burrow.ToWorld(Vector3.Forward * 22f));
        game.Player.LookAlong(BaseLayout.Burrow.Rotation.Rotate(Vector3.Back));

        var (shown, faded) = (0, 0);
        var from = Screen.Size * new Vector2(0.5f, 0.45f);
        for (var step = 0; step < 8; step++)
        {
            game.Drag(from, from - new Vector2(0f, 8f), frames: 10);
            game.RunFor(seconds: 1.2);
            var top = board.LocalToScreen(new Vector2(board.Rect.Center.X, board.Rect.Max.Y)).Y;
            var alpha = CanvasGroup.EffectOn(board).Alpha;
            if (alpha > 0.01f)
                Assert.True(top <= hud, $"The bars show at {alpha:F2} with their top at {top}, in the HUD's row below {hud}.");
            (shown, faded) = alpha > 0.99f ? (shown + 1, faded) : (shown, faded + (alpha < 0.01f ? 1 : 0));
        }

        Assert.True(shown > 0 && faded > 0, $"The looks down showed the bars {shown} times and faded them {faded} times.");
    }

    [Fact]
    public void A_fading_label_makes_no_garbage()
    {
        using var game = Playthrough.NewGame();
        var label = Label(Vector3.Back * 12f);
        game.RunFrames(2);
        var group = label.Content.Require<CanvasGroup>();

        var garbage = Allocations.Of(() => game.RunFrames(3));

        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.Equal(0, garbage);
    }

    [Fact]
    public void The_burrows_bars_stay_whole_and_below_the_huds_top_row_as_the_gardener_walks_up_to_the_burrow()
    {
        using var game = Playthrough.NewGame();
        var board = (RectTransform)Stage.Find<SpawnerInfoCanvas>()!.DiamondSlider.Transform.Parent!;
        var hud = Stage.FindAll<OpenWindowButton>().Min(button => button.Transform is RectTransform rect ? rect.LocalToScreen(rect.Rect.Min).Y : 0f);

        foreach (var distance in (float[])[30f, 14f, 7f])
        {
            game.Player.WalkTo(BaseLayout.Burrow.ToWorld(Vector3.Forward * distance));
            game.RunFrames(3);
            var top = board.LocalToScreen(new Vector2(board.Rect.Center.X, board.Rect.Max.Y));
            Assert.InRange(top.Y, Screen.Height / 2f, hud);
        }
    }

    // The bars come down from their place over the burrow only as far as the HUD's top row asks, from where the gardener
    // starts and from halfway to the burrow.
    [Theory]
    [InlineData(0f)]
    [InlineData(-20f)]
    public void The_burrows_bars_come_down_no_further_than_the_huds_top_row_asks(float z)
    {
        using var game = Playthrough.NewGame();
        var bars = Stage.Find<SpawnerInfoCanvas>()!;
        var board = (RectTransform)bars.DiamondSlider.Transform.Parent!;
        game.Player.WalkTo(new Vector3(0f, 0f, z));
        game.Player.LookAlong(BaseLayout.Burrow.Position - game.Player.Position);
        game.RunFor(seconds: 1);

        var place = Camera.Main!.WorldToScreen(bars.Transform.Position).XY();
        var (centre, top) = (board.LocalToScreen(board.Rect.Center), board.LocalToScreen(board.Rect.Max).Y);
        var ceiling = HudPart.ClearRows().Ceiling;
        Assert.True(
            Vector2.Distance(place, centre) < 1f || MathF.Abs(top - ceiling) < 1f,
            $"The bars' middle is at {centre}, their top at {top}, away from their place at {place} and the row's edge at {ceiling}.");
        Assert.Equal(1f, CanvasGroup.EffectOn(board).Alpha);
    }

    // Where the burrow stands near a side of the view, its bars are brought in whole rather than cut by the edge.
    [Fact]
    public void The_burrows_bars_stay_whole_at_the_sides_of_the_view_while_their_middle_is_in_it()
    {
        using var game = Playthrough.NewGame();
        var board = (RectTransform)Stage.Find<SpawnerInfoCanvas>()!.DiamondSlider.Transform.Parent!;
        var ends = new List<float>();
        foreach (var distance in (float[])[9f, 15f])
        {
            game.Player.WalkTo(BaseLayout.Burrow.ToWorld(Vector3.Forward * distance));
            foreach (var heading in (float[])[-70f, -60f, -50f, 50f, 60f, 70f])
            {
                game.Player.LookAlong(Quaternion.Euler(0f, heading, 0f).Rotate(BaseLayout.Burrow.Rotation.Rotate(Vector3.Back)));
                game.RunFrames(3);
                var (left, right) = (board.LocalToScreen(board.Rect.Min).X, board.LocalToScreen(board.Rect.Max).X);
                if ((left + right) / 2f is var middle && (middle < 0f || middle > Screen.Width))
                    continue;
                Assert.True(left >= 0f && right <= Screen.Width, $"The bars span {left} to {right} at {distance}, {heading}°.");
                ends.Add(MathF.Min(left, Screen.Width - right));
            }
        }

        // Some of the views put the bars against an edge, or the check would show nothing.
        Assert.Contains(ends, room => room < 0.05f * Screen.Width);
    }

    public static TheoryData<int, int, PlatformKind> Screens => new()
    {
        { 1280, 720, PlatformKind.Desktop }, { 1600, 900, PlatformKind.Desktop }, { 1920, 1080, PlatformKind.Desktop },
        { 1280, 720, PlatformKind.Android },
    };

    // From where a player meets the stall and from its counter, with the camera at the gardener's back.
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_sell_shops_buttons_stay_whole_on_the_screen_and_above_the_hotbar(int width, int height, PlatformKind platform)
    {
        using var game = Playthrough.NewGame(given => given with { Device = new() { Platform = platform } });
        game.Resize(width, height);
        game.RunFrames(3);
        var shop = Stage.Find<SkrimboShop>()!;
        var hotbar = Stage.Find<HotbarView>()!.SlotsView.Max(slot => Corners((RectTransform)slot.Transform).Max.Y);

        game.Player.Approach(shop);
        Check("where he meets it");
        game.Player.WalkTo(BaseLayout.SellShop.ToWorld(new Vector3(0f, 0f, 2.4f)));
        game.Player.LookAlong(BaseLayout.SellShop.Rotation.Rotate(Vector3.Back));
        Check("at the counter");

        void Check(string where)
        {
            game.RunFrames(3);
            Button[] buttons = [shop.SellAllSkrimosButton, shop.SellAllPlantsButton, shop.SellItemInHandButton];
            Assert.All(buttons, button =>
            {
                var box = Corners((RectTransform)button.Transform);
                Assert.True(
                    box.Min.X >= 0f && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height && box.Min.Y > hotbar,
                    $"{button.SceneObject.Name} spans {box} {where}, with the hotbar's top at {hotbar}.");
            });
        }
    }

    // Round the stall and up against it, with the camera turned all the way round and from low to high: the three buttons
    // stay whole on the screen, above the hotbar, and no smaller or larger than a player can read and press.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_sell_shops_buttons_stay_whole_and_of_a_size_to_press_wherever_the_camera_is(int width, int height)
    {
        using var game = Playthrough.NewGame();
        game.Resize(width, height);
        game.RunFrames(3);
        var shop = Stage.Find<SkrimboShop>()!;
        var hotbar = Stage.Find<HotbarView>()!.SlotsView.Max(slot => Corners((RectTransform)slot.Transform).Max.Y);
        Button[] buttons = [shop.SellAllSkrimosButton, shop.SellAllPlantsButton, shop.SellItemInHandButton];
        var (shown, faults) = (0, new List<string>());
        foreach (var spot in (Vector3[])[new(0f, 0f, 2.4f), new(-3.2f, 0f, 1.6f), new(-3.4f, 0f, -0.8f), new(3.2f, 0f, 0.6f), new(0f, 0f, -2.6f)])
        {
            game.Player.WalkTo(BaseLayout.SellShop.ToWorld(spot));
            if (!ReferenceEquals(game.Player.Focus, shop))
                continue;
            game.Player.LookDown(-Screen.Height);
            for (var pitch = 0; pitch < 4; pitch++)
            {
                for (var heading = 0f; heading < 360f; heading += 30f)
                {
                    game.Player.LookAlong(Quaternion.Euler(0f, heading, 0f).Rotate(Vector3.Forward));
                    game.RunFrames(3);
                    if (CanvasGroup.EffectOn(buttons[0].RectTransform).Alpha < 0.99f)
                        continue;
                    shown++;
                    foreach (var button in buttons)
                    {
                        var box = Corners((RectTransform)button.Transform);
                        var whole = box.Min.X >= -1f && box.Max.X <= Screen.Width + 1f && box.Max.Y <= Screen.Height + 1f && box.Min.Y > hotbar - 1f;

                        // In pixels of a screen 720 high, up the middle, as a player sees it.
                        var size = AcrossAndUp((RectTransform)button.Transform).Y / Screen.Height * 720f;
                        if (!whole || size is < 24f or > 80f)
                            faults.Add($"{button.SceneObject.Name} spans {box}, {size:F0} high, at {spot}, {heading} degrees, {pitch} looks down");
                    }
                }

                game.Player.LookDown(Screen.Height * 0.25f);
            }
        }

        Assert.True(shown > 20, $"The buttons showed in only {shown} views.");
        Assert.True(faults.Count == 0, $"{faults.Count} of {shown * 3}: {string.Join("; ", faults.Take(6))}");
    }

    // A pedestal's prompt lies at the gardener's feet: as the camera turns about him it is moved above the hotbar, never
    // left under it.
    [Theory]
    [MemberData(nameof(Screens))]
    public void A_pedestals_prompt_stays_whole_on_the_screen_and_above_the_hotbar(int width, int height, PlatformKind platform)
    {
        using var game = Playthrough.NewGame(given => given with { Device = new() { Platform = platform } });
        game.Resize(width, height);
        var skrimbo = game.Player.Catalogue.GetItemConfigs(ItemType.SlotSkrimbo)[0].Id;
        game.Get<IInventoryService>().AddItemsToInventory(skrimbo, 1);
        var prompt = game.Player.Place(skrimbo).SceneObject.GetInChildren<SkrimboSlotInteraction>()!.Canvas;
        var hotbar = Stage.Find<HotbarView>()!.SlotsView.Max(slot => Corners((RectTransform)slot.Transform).Max.Y);

        var shown = 0;
        for (var heading = 0f; heading < 360f; heading += 30f)
        {
            game.Player.LookAlong(Quaternion.Euler(0f, heading, 0f).Rotate(Vector3.Forward));
            game.RunFor(seconds: 0.5);
            if (prompt.Content.Require<CanvasGroup>().Alpha < 1f)
                continue;
            shown++;
            var box = Corners(prompt.Measured!);
            Assert.True(
                box.Min.X >= 0f && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height && box.Min.Y > hotbar,
                $"The prompt spans {box} looking {heading} degrees round, with the hotbar's top at {hotbar}.");
        }

        Assert.True(shown > 0, "The prompt never showed.");
    }

    // The camera moves most in a jump and in a fast turn. In every frame drawn meanwhile, a bed's prompt, held down at the
    // hotbar's row, lies flat to the view that draws it and clear of the HUD there: placed against the view of the frame
    // before, it lagged behind by as much as the camera had moved, onto the hotbar's top edge.
    [Theory]
    [InlineData("jump")]
    [InlineData("turn")]
    public void A_prompt_keeps_to_the_view_of_each_frame_drawn_while_the_camera_moves_fast(string motion)
    {
        using var game = Playthrough.NewGame();
        game.Get<IInventoryService>().AddItemsToInventory("Radish Seed", 1);
        game.Player.Select("Radish Seed");
        var bed = game.Player.OpenBeds[0];
        var gardening = bed.SceneObject.GetInChildren<PlantSlotInteraction>()!;
        var prompt = gardening.Canvas;
        game.Player.Approach(gardening);
        game.Player.LookDown(-0.3f * Screen.Height);
        game.RunFor(seconds: 0.5);

        // At the pace at which a software renderer draws the garden, the camera moves furthest between frames.
        game.FramesPerSecond = 20;

        var from = Screen.Size * new Vector2(0.3f, 0.6f);
        var (frames, shown, moved, faults) = (0, 0, 0f, new List<string>());
        void Check()
        {
            var camera = Camera.Main!.Transform;
            var before = camera.Position + camera.Forward;
            game.RunFrames();
            moved = MathF.Max(moved, Vector3.Distance(before, camera.Position + camera.Forward));
            frames++;
            if (prompt.Content.Require<CanvasGroup>().Alpha < 1f || !prompt.Content.SceneObject.IsActiveInHierarchy)
                return;
            shown++;
            var box = Corners(prompt.Measured!);
            var tilt = Vector3.Distance(prompt.Content.Forward, camera.Forward);
            var floor = HudPart.ClearRows().Floor;
            if (tilt > 0.001f || box.Min.Y < floor - 0.5f || box.Min.X < -0.5f || box.Max.X > Screen.Width + 0.5f)
                faults.Add($"frame {frames}: {box} over the HUD's floor at {floor}, {tilt:F3} off the view's facing");
        }

        if (motion == "jump")
        {
            game.Host.Window.SetKey(Key.Space, held: true);
            Check();
            game.Host.Window.SetKey(Key.Space, held: false);
            while (frames < game.FramesPerSecond)
                Check();
        }
        else
        {
            game.PointerDown(from);
            for (var step = 1; step <= 8; step++)
            {
                game.Host.Window.MoveMouse(from + new Vector2(step * 60f, 0f));
                Check();
            }

            game.PointerUp();
        }

        Assert.True(moved > 0.05f && shown > 0, $"The view moved at most {moved} a frame, and the prompt showed in {shown} frames.");
        Assert.True(faults.Count == 0, $"{faults.Count} of {shown} frames: {string.Join("; ", faults.Take(4))}");
    }

    [Flags]
    public enum Garden
    {
        /// <summary>A first game with a seed just planted in the first bed.</summary>
        New = 1,

        /// <summary>All bought, a grown plant in every bed and a Skrimbo on every pedestal.</summary>
        Full = 2,
    }

    // Every kind of label that hangs in the world, by its canvas and what places it, and the gardens that show it.
    private static readonly (string Canvas, Type Placer, Garden ShownIn, string What)[] LabelKinds =
    [
        ("Label", typeof(InteractionButton), Garden.Full, "a Skrimbo's name and income on its pedestal"),
        ("HitPoints", typeof(EnemyHpCanvas), Garden.Full, "a walking Skrimbo's hit points"),
        ("Number", typeof(WorldLabel), Garden.Full, "a number off a Skrimbo that is hit"),
        ("Buttons", typeof(InteractionButton), Garden.New | Garden.Full, "the sell shop's buttons"),
        ("Info", typeof(InteractionButton), Garden.New | Garden.Full, "the burrow's bars"),
        ("Sign", typeof(InteractionButton), Garden.New | Garden.Full, "the sell shop's sign"),
        ("Sign", typeof(TimeToRefreshPlantStoreCanvas), Garden.New | Garden.Full, "the seed stand's sign and clock"),
        ("Button", typeof(InteractionButton), Garden.New | Garden.Full, "a use prompt"),
        ("Countdown", typeof(PlanGrowingCanvas), Garden.New, "a growing plant's timer"),
        ("Badge", typeof(InteractionButton), Garden.New, "an advert bed's badge"),
    ];

    // World canvases that are no label: an item's picture that stands for it where it lies, the price painted on a
    // locked lane's sign, and the tutorial's finger with the place over a bed where it hangs.
    private static readonly string[] NotLabels = ["Picture", "Price", "FingerClick", "Hint"];

    public static TheoryData<Garden, int, int, PlatformKind> Gardens => new()
    {
        { Garden.New, 1280, 720, PlatformKind.Desktop }, { Garden.Full, 1280, 720, PlatformKind.Desktop },
        { Garden.New, 1560, 720, PlatformKind.Android }, { Garden.Full, 1920, 1080, PlatformKind.Desktop },
    };

    // From where a player stands in the garden, looking round and down: every label that shows lies whole on the screen
    // and between the HUD's rows, and each kind that the garden has shows somewhere. Every world canvas in it is one of
    // those kinds, and so held to that.
    [Theory]
    [MemberData(nameof(Gardens))]
    public void No_label_in_the_world_shows_in_part_under_the_huds_rows_or_off_the_screen(
        Garden garden, int width, int height, PlatformKind platform)
    {
        using var game = Grown(garden, width, height, platform);
        var (top, bottom) = HudRows();
        var seen = new HashSet<string>();

        LookRound(game, garden, looksDown: 5, downBy: 0.12f, view =>
        {
            for (var look = 0; look < 4; look++)
            {
                game.RunFor(seconds: 0.15);
                Check(view);
            }
        });

        var missing = LabelKinds.Where(kind => (kind.ShownIn & garden) != 0 && !seen.Contains(kind.What)).Select(kind => kind.What);
        Assert.Empty(missing);

        void Check(string view)
        {
            foreach (var canvas in Stage.FindAll<Canvas>().Where(canvas => canvas.IsInWorld && canvas.Root == canvas))
            {
                var name = canvas.SceneObject.Name;
                var placer = canvas.SceneObject.Get<BaseCanvas>();
                var kind = LabelKinds.FirstOrDefault(kind => kind.Canvas == name && kind.Placer == placer?.GetType());
                if (kind.What is null)
                {
                    Assert.True(NotLabels.Contains(name), $"The world canvas {name} is of no known kind of label.");
                    continue;
                }

                var measured = placer!.Measured ?? placer.Content;
                var shown = CanvasGroup.EffectOn(measured).Alpha;
                if (!measured.SceneObject.IsActiveInHierarchy || shown < 0.01f)
                    continue;
                // One wholly off the screen is not drawn. Within a pixel or two, which a label that grows or shrinks after
                // it has been placed may take.
                var box = Corners(measured);
                if (!Overlap(box, new Rect(Vector2.Zero, Screen.Size)))
                    continue;
                Assert.True(
                    box.Min.X >= -2f && box.Max.X <= Screen.Width + 2f && box.Min.Y >= bottom - 2f && box.Max.Y <= top + 2f,
                    $"{kind.What} shows at {shown:F2} over {box} looking {view}, with the HUD's rows below {top} and above {bottom}.");
                if (shown > 0.99f)
                    seen.Add(kind.What);
            }
        }
    }

    // From where a player stands, looking round and down: of the labels that give way, a pedestal's and a bar over a
    // walker among them, no two that show lie over one another; the numbers flung off hits give way to none of them. A
    // pair is taken only where it still overlaps a moment later, since the one that gives way takes a few frames to fade.
    [Theory]
    [MemberData(nameof(Gardens))]
    public void Of_two_labels_that_would_overlap_the_nearer_shows(Garden garden, int width, int height, PlatformKind platform)
    {
        using var game = Grown(garden, width, height, platform);
        var (views, crowded, fights, numbersOnBars, numbersShownOnBars) = (0, 0, 0, 0, 0);

        LookRound(game, garden, looksDown: 3, downBy: 0.2f, view =>
        {
            game.RunFor(seconds: 0.4);
            var before = Overlapping();
            game.RunFor(seconds: 0.15);
            var after = Overlapping();
            var still = after.FirstOrDefault(pair => before.ContainsKey(pair.Key)).Value;
            Assert.True(still is null, $"{still} show over each other looking {view}.");
        });

        // The check means something only where labels that give way crowd the view, and where walkers are fought.
        Assert.True(crowded >= views / 8, $"Only {crowded} of {views} views showed several labels that give way.");
        if (garden == Garden.Full)
        {
            Assert.True(fights > 0, "No view showed a walker's bar or a number.");
            // A number lands on its walker's bar, and shows there.
            Assert.True(
                numbersShownOnBars * 4 >= numbersOnBars * 3,
                $"Of {numbersOnBars} numbers flung off hits onto walkers' bars, only {numbersShownOnBars} showed.");
        }

        Dictionary<(BaseCanvas, BaseCanvas), string> Overlapping()
        {
            views++;
            var shown = new List<(BaseCanvas Label, Rect Box)>();
            var numbers = new List<(Rect Box, float Alpha)>();
            foreach (var label in Stage.FindAll<BaseCanvas>())
            {
                var measured = label.Measured ?? label.Content;
                var alpha = CanvasGroup.EffectOn(measured).Alpha;
                if (!measured.SceneObject.IsActiveInHierarchy || measured.Rect.Size.X < 1f)
                    continue;
                if (!Overlap(Corners(measured), new Rect(Vector2.Zero, Screen.Size)))
                    continue;
                if (label.Standing == BaseCanvas.Rank.Fleeting)
                    numbers.Add((Corners(measured), alpha));
                if (alpha < 0.6f)
                    continue;
                fights += label.Standing == BaseCanvas.Rank.Fleeting || label is EnemyHpCanvas ? 1 : 0;
                if (label.Standing is BaseCanvas.Rank.GivesWay or BaseCanvas.Rank.StepsAside)
                    shown.Add((label, Corners(measured)));
            }

            foreach (var (number, alpha) in numbers)
            {
                if (!shown.Any(entry => entry.Label is EnemyHpCanvas && Overlap(number, entry.Box)))
                    continue;
                numbersOnBars++;
                numbersShownOnBars += alpha >= 0.6f ? 1 : 0;
            }

            crowded += shown.Count > 2 ? 1 : 0;
            var pairs = new Dictionary<(BaseCanvas, BaseCanvas), string>();
            foreach (var (label, box) in shown)
            {
                foreach (var (other, under) in shown)
                {
                    if (other != label && other.GetHashCode() < label.GetHashCode() && under.Intersect(box).Size is { X: > 1f, Y: > 1f })
                        pairs[(label, other)] = $"{Name(label)} at {box} and {Name(other)} at {under}";
                }
            }

            return pairs;
        }

        static string Name(BaseCanvas label) => $"{label.SceneObject.Name} of {label.Transform.Parent?.SceneObject.Name}";
    }

    // At each spot, from looking up as far as the camera goes, down by steps of a share of the screen, all the way round.
    private static void LookRound(Playthrough game, Garden garden, int looksDown, float downBy, Action<string> look)
    {
        foreach (var spot in Spots(game, garden))
        {
            spot();
            game.Player.LookDown(-Screen.Height);
            for (var pitch = 0; pitch < looksDown; pitch++)
            {
                for (var heading = 0f; heading < 360f; heading += 60f)
                {
                    game.Player.LookAlong(Quaternion.Euler(0f, heading, 0f).Rotate(Vector3.Forward));
                    look($"{heading} degrees round, {pitch} looks down, with the gardener at {game.Player.Position}");
                }

                game.Player.LookDown(Screen.Height * downBy);
            }
        }
    }

    private static Playthrough Grown(Garden garden, int width, int height, PlatformKind platform)
    {
        var game = Playthrough.NewGame(given => given with { Device = new() { Platform = platform } });
        game.Resize(width, height);
        Grow(game, garden);
        return game;
    }

    private static void Grow(Playthrough game, Garden garden)
    {
        if (garden == Garden.Full)
        {
            game.FillBase();
            return;
        }

        game.Get<IInventoryService>().AddItemsToInventory("Radish Seed", 1);
        game.Player.Plant("Radish Seed", game.Player.OpenBeds[0]);
    }

    // Where a player stands: at the start, at both stalls, before the pedestals and the beds and near the burrow.
    private static IEnumerable<Action> Spots(Playthrough game, Garden garden)
    {
        yield return () => game.Player.WalkTo(BaseLayout.Start.Position);
        yield return () => game.Player.Approach(Stage.Find<PlantShopInteraction>()!);
        yield return () => game.Player.Approach(Stage.Find<SkrimboShop>()!);
        yield return () => game.Player.WalkTo(new Vector3(0f, 0f, BaseLayout.PedestalRow + 3f));
        yield return () => game.Player.WalkTo(new Vector3(BaseLayout.LaneSpacing, 0f, BaseLayout.PedestalRow - 2f));
        yield return () => game.Player.WalkTo(BaseLayout.Burrow.ToWorld(Vector3.Forward * 9f));

        // Beside the pedestals nearest the burrow, where the walkers come out past them.
        var beside = BaseLayout.CreatureSlots.Where(slot => slot.Spot.Position.Z < BaseLayout.PedestalRow - 1f).MinBy(slot => slot.Spot.Position.Length());
        yield return () => game.Player.WalkTo(beside!.Spot.Position + new Vector3(-MathF.Sign(beside.Spot.Position.X) * 3f, 0f, -2f));
        if (garden == Garden.New)
            yield return () => game.Player.Approach(Stage.FindAll<UnlockSlotByReward>()[0]);
    }

    // The screen's heights between which nothing of the HUD lies: the bottom of the coins and the menu's buttons, and the
    // top of the hotbar, the key hints or the stick and buttons.
    private static (float Top, float Bottom) HudRows()
    {
        var parts = ((Component?[])[Stage.Find<CharacterUi>(), Stage.Find<HotbarView>(), Stage.Find<MoneyUi>()])
            .SelectMany(root => root!.SceneObject.GetAllInChildren<Image>())
            .Where(image => image.Sprite is not null && image.Transform is RectTransform)
            .Select(image => Corners((RectTransform)image.Transform))
            .ToList();
        var middle = Screen.Height / 2f;
        return (parts.Where(box => box.Center.Y > middle).Min(box => box.Min.Y), parts.Where(box => box.Center.Y < middle).Max(box => box.Max.Y));
    }

    // A label that gives way fades under a board, such as the burrow's bars, even one farther off, and under a nearer label
    // of its kind; it comes back once that is gone, whether switched off or, as a grown plant's timer, only hidden.
    [Theory]
    [InlineData(BaseCanvas.Rank.Board, -8f, -7f, false)]
    [InlineData(BaseCanvas.Rank.GivesWay, -8f, -11f, true)]
    public void A_label_that_gives_way_fades_under_what_comes_before_it_and_shows_again_once_that_is_gone(
        BaseCanvas.Rank cover, float coverAt, float labelAt, bool hidden)
    {
        using var game = Playthrough.NewGame();
        var first = Label(new Vector3(3f, 2f, coverAt), cover);
        var label = Label(new Vector3(3.3f, 2.1f, labelAt), BaseCanvas.Rank.GivesWay);
        game.RunFor(seconds: 1);
        Assert.True(Overlap(OnScreen(label.Content), OnScreen(first.Content)), "The labels do not overlap.");
        Assert.True(label.Content.Require<CanvasGroup>().Alpha < 0.2f, "The label still shows over what comes before it.");
        Assert.Equal(1f, first.Content.Require<CanvasGroup>().Alpha);

        (hidden ? first.Content.SceneObject : first.SceneObject).SetActive(false);
        game.RunFor(seconds: 1);
        Assert.Equal(1f, label.Content.Require<CanvasGroup>().Alpha);
    }

    // A timer that would lie over the gardener, as one over the bed that they stand at does, moves to the side instead.
    [Fact]
    public void A_label_that_steps_aside_moves_off_the_gardener_and_still_shows()
    {
        using var game = Playthrough.NewGame();
        var camera = Camera.Main!;
        var label = Label(game.Player.Position + Vector3.Up * 1.6f + camera.Transform.Right * 0.2f, BaseCanvas.Rank.StepsAside);
        game.RunFor(seconds: 1);

        var corners = ((float[])[0f, 2.2f]).SelectMany(up => ((float[])[-0.6f, 0.6f]).Select(
            side => camera.WorldToScreen(game.Player.Position + Vector3.Up * up + camera.Transform.Right * side).XY())).ToArray();
        var gardener = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        var box = OnScreen(label.Content);
        Assert.False(Overlap(box, gardener), $"The label at {box} lies over the gardener at {gardener}.");
        Assert.True(box.Min.X > gardener.Max.X, "The label did not step to the side it mostly lay on.");
        Assert.Equal(1f, label.Content.Require<CanvasGroup>().Alpha);
    }

    public static TheoryData<float> Headings => [0f, 90f, 180f, 270f];

    // At the stand, seen from every side, the prompt stays clear of the gardener's body; the stand's sign and timer, a
    // giving-way label, fade where they would lie over the prompt or the gardener.
    [Theory]
    [MemberData(nameof(Headings))]
    public void The_prompt_in_use_stands_clear_of_the_gardener_and_labels_in_its_way_give_way(float heading)
    {
        using var game = Playthrough.NewGame();
        var stand = Stage.Find<PlantShopInteraction>()!;
        game.Player.Approach(stand);
        game.Player.LookAlong(Quaternion.Euler(0f, heading, 0f).Rotate(BaseLayout.SeedStand.Rotation.Rotate(Vector3.Forward)));
        game.RunFor(seconds: 1);

        var camera = Camera.Main!;
        var gardener = Bound(
            [.. ((float[])[0f, 1.9f]).SelectMany(up => ((float[])[-0.45f, 0.45f]).Select(
                side => game.Player.Position + Vector3.Up * up + camera.Transform.Right * side))]);
        var prompt = OnScreen(stand.Canvas.Measured!);
        Assert.False(Overlap(prompt, gardener), $"The prompt at {prompt} covers the gardener at {gardener}.");

        var sign = Stage.Find<TimeToRefreshPlantStoreCanvas>()!;
        var signBox = OnScreen(sign.Measured!);
        if (Overlap(signBox, prompt) || Overlap(signBox, gardener))
            Assert.True(sign.Content.Require<CanvasGroup>().Alpha < 0.2f, "The sign still covers the prompt or the gardener.");

        Rect Bound(Vector3[] corners)
        {
            var points = corners.Select(corner => camera.WorldToScreen(corner).XY()).ToArray();
            return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        }

    }

    // Walking up to either stall and looking round from its counter, what the player may use there stands beside the
    // stall's sign rather than over it: wherever the sign shows whole and clear of the gardener, both read.
    [Theory]
    [InlineData("Seed stand", 1280, 720)]
    [InlineData("Seed stand", 1920, 1080)]
    [InlineData("Sell shop", 1280, 720)]
    [InlineData("Sell shop", 1920, 1080)]
    public void A_stalls_prompt_leaves_its_sign_to_be_read(string stall, int width, int height)
    {
        using var game = Playthrough.NewGame();
        game.Resize(width, height);
        var (prompt, sign, front, facing) = stall == "Seed stand"
            ? (Stage.Find<PlantShopInteraction>()!.Canvas, (BaseCanvas)Stage.Find<TimeToRefreshPlantStoreCanvas>()!, BaseLayout.SeedStand.ToWorld(new Vector3(0f, 0f, 2.4f)), BaseLayout.SeedStand.Rotation)
            : (Stage.Find<SkrimboShop>()!.CanvasButton, Stage.FindAll<InteractionButton>().First(label => label.SceneObject.Name == "Sign"), BaseLayout.SellShop.ToWorld(new Vector3(0f, 0f, 2.4f)), BaseLayout.SellShop.Rotation);
        var (read, faults) = (0, new List<string>());
        Action meet = stall == "Seed stand"
            ? () => game.Player.Approach(Stage.Find<PlantShopInteraction>()!)
            : () => game.Player.Approach(Stage.Find<SkrimboShop>()!);
        foreach (var walk in (Action[])[meet, () => game.Player.WalkTo(front)])
        {
            walk();
            for (var turn = -60f; turn <= 60f; turn += 30f)
            {
                game.Player.LookAlong(Quaternion.Euler(0f, turn, 0f).Rotate(facing.Rotate(Vector3.Back)));
                game.RunFor(seconds: 0.8);
                var (promptBox, signBox) = (Corners(prompt.Measured!), Corners(sign.Measured!));
                if (CanvasGroup.EffectOn(prompt.Measured!).Alpha < 0.99f)
                    continue;
                var gardener = GardenerOnScreen(game);
                var clear = signBox.Min.X >= 0f && signBox.Max.X <= Screen.Width && signBox.Min.Y >= 0f && signBox.Max.Y <= HudPart.ClearRows().Ceiling;
                if (!clear || Overlap(signBox, gardener))
                    continue;
                read++;
                if (Overlap(promptBox, signBox) || CanvasGroup.EffectOn(sign.Measured!).Alpha < 0.99f)
                    faults.Add($"the prompt at {promptBox} and the sign at {signBox}, showing at {CanvasGroup.EffectOn(sign.Measured!).Alpha:F2}, turned {turn} from the front, with the gardener at {game.Player.Position}");
            }
        }

        Assert.True(read >= 3, $"The sign lay clear of the gardener in only {read} views.");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    // However near the camera a prompt comes, and wherever it lies about the view, it shows whole on the screen and
    // flat to it, at the size that it has a few steps off.
    [Theory]
    [InlineData(0f, 0f, 0.2f)]
    [InlineData(0f, 0.3f, 0.6f)]
    [InlineData(-1.2f, 0.4f, 0.5f)]
    [InlineData(1.6f, -0.6f, 0.4f)]
    [InlineData(2.5f, 0.5f, 0.1f)]
    [InlineData(-3f, -1f, 1.2f)]
    public void A_prompt_near_the_camera_stays_whole_on_the_screen_at_a_size_to_press(float right, float up, float ahead)
    {
        using var game = Playthrough.NewGame();
        game.RunFrames(3);
        var eye = Camera.Main!.Transform;
        var far = Prompt(eye.Position + eye.Forward * 8f + eye.Up * 1.5f);
        var near = Prompt(eye.Position + eye.Right * right + eye.Up * up + eye.Forward * ahead);
        game.RunFor(seconds: 0.5);

        var (seen, box) = (AcrossAndUp(far.Measured!), Corners(near.Measured!));
        var size = AcrossAndUp(near.Measured!);
        Assert.True(CanvasGroup.EffectOn(near.Measured!).Alpha > 0.99f, "The prompt does not show.");
        Assert.True(box.Min.X >= -1f && box.Max.X <= Screen.Width + 1f && box.Min.Y >= -1f && box.Max.Y <= Screen.Height + 1f, $"The prompt spans {box}.");
        Assert.True(size.Y / seen.Y is > 0.8f and < 1.25f, $"The prompt is {size} near and {seen} a few steps off, over {box}, at a depth of {Vector3.Dot(near.Content.Position - eye.Position, eye.Forward)}.");
        Assert.InRange(size.X / size.Y, seen.X / seen.Y * 0.9f, seen.X / seen.Y * 1.1f);

        InteractionButton Prompt(Vector3 place)
        {
            var made = Container.Application.Create(new Template(() =>
            {
                var owner = new SceneObject("Owner");
                WorldButton.AddTo(owner, Vector3.Zero, "Sell item in hand").Canvas.SceneObject.SetActive(true);
                return owner;
            }), Placement.At(place));
            return made.GetInChildren<InteractionButton>()!;
        }
    }

    // Across and up its middle, as a player sees it.
    private static Vector2 AcrossAndUp(RectTransform rect)
    {
        var (middle, min, max) = (rect.Rect.Center, rect.Rect.Min, rect.Rect.Max);
        return new Vector2(
            Vector2.Distance(rect.LocalToScreen(new(min.X, middle.Y)), rect.LocalToScreen(new(max.X, middle.Y))),
            Vector2.Distance(rect.LocalToScreen(new(middle.X, min.Y)), rect.LocalToScreen(new(middle.X, max.Y))));
    }

    private static Rect GardenerOnScreen(Playthrough game)
    {
        var camera = Camera.Main!;
        var feet = game.Player.Position;
        var points = ((float[])[0f, 2.2f]).SelectMany(up => ((float[])[-0.6f, 0.6f]).Select(
            side => camera.WorldToScreen(feet + Vector3.Up * up + camera.Transform.Right * side).XY())).ToArray();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    // What the gardener holds over his head is part of him: the prompt of the bed before him keeps off it too.
    [Fact]
    public void A_prompt_keeps_clear_of_a_skrimbo_held_over_the_gardeners_head()
    {
        using var game = Playthrough.NewGame();
        var skrimbo = game.Player.Catalogue.GetItemConfigs(ItemType.SlotSkrimbo)[0].Id;
        game.Get<IInventoryService>().AddItemsToInventory(skrimbo, 1);
        game.Player.Select(skrimbo);
        var bed = Stage.FindAll<UnlockSlotByReward>()[0];
        game.Player.Approach(bed);
        game.RunFor(seconds: 1);

        var top = game.Get<IPlayerProvider>().Player!.Require<ItemShower>().ShownTop!.Value;
        Assert.True(top > game.Player.Position.Y + 2.2f, "The Skrimbo is not held over the hat.");
        var held = Camera.Main!.WorldToScreen(game.Player.Position with { Y = top }).XY();
        var feet = Camera.Main.WorldToScreen(game.Player.Position).XY();
        var prompt = OnScreen(bed.Canvas.Measured!);
        var carrying = Rect.Between(new Vector2(held.X - 10f, feet.Y), new Vector2(held.X + 10f, held.Y));
        Assert.False(Overlap(prompt, carrying), $"The prompt at {prompt} covers the gardener and the Skrimbo whose top is at {held}.");
    }

    // Beds planted one after another along a lane: wherever the gardener stands at them, on a bed or in front of one,
    // each label that shows lies nearer its own bed than any other, and no timer that shows covers a prompt.
    [Fact]
    public void Each_beds_labels_keep_to_that_bed_and_a_neighbours_timer_never_covers_a_prompt()
    {
        using var game = Playthrough.NewGame();
        game.Get<IInventoryService>().AddItemsToInventory("Radish Seed", 3);
        var beds = game.Player.Lanes[0].Slots.Where(bed => bed.Unlocked).Take(5).ToList();
        var column = beds.Where((_, index) => index % 2 == 0).ToList();
        game.Player.Plant("Radish Seed", column[0]);
        game.Player.Plant("Radish Seed", column[1]);
        game.Player.Select("Radish Seed");

        var seen = 0;
        foreach (var bed in column)
        {
            foreach (var toward in (float[])[0f, 1.6f])
            {
                game.Player.WalkTo(bed.Transform.Position + Vector3.Forward * toward);
                game.RunFor(seconds: 0.5);
                var shown = Stage.FindAll<BaseCanvas>()
                    .Where(label => label.Footprint is not null && label.Content.SceneObject.IsActiveInHierarchy
                        && label.Content.Require<CanvasGroup>().Alpha > 0.5f)
                    .Select(label => (Label: label, Bed: label.SceneObject.GetInParents<PlantSlot>()!, Box: OnScreen(label.Measured!)))
                    .ToList();
                foreach (var (label, own, box) in shown)
                {
                    var nearest = beds.MinBy(other => Apart(box.Center, Footprint(other)))!;
                    Assert.True(Apart(box.Center, Footprint(own)) <= Apart(box.Center, Footprint(nearest)) + 1f,
                        $"{label.SceneObject.Name} of {own.Id} lies over {nearest.Id}, with the gardener at {game.Player.Position}.");
                }

                var prompts = shown.Where(entry => entry.Label.Standing == BaseCanvas.Rank.Prompt).ToList();
                foreach (var timer in shown.Where(entry => entry.Label is PlanGrowingCanvas))
                    Assert.DoesNotContain(prompts, prompt => Overlap(prompt.Box, timer.Box));
                seen += prompts.Count;
            }
        }

        Assert.True(seen >= 3, "Too few prompts showed for the check to mean anything.");

        static Rect Footprint(PlantSlot bed)
        {
            var (min, max) = (Props.BedFootprint.Min, Props.BedFootprint.Max);
            var corners = new[] { new Vector3(min.X, max.Y, min.Z), new Vector3(max.X, max.Y, min.Z), new Vector3(min.X, max.Y, max.Z), max }
                .Select(corner => Camera.Main!.WorldToScreen(bed.Transform.ToWorldPoint(corner)).XY()).ToList();
            return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }

        static float Apart(Vector2 point, Rect rect) => Vector2.Distance(point, Vector2.Clamp(point, rect.Min, rect.Max));
    }

    private static Rect OnScreen(RectTransform rect)
    {
        var (a, b) = (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // All four corners, since a panel that hangs in the world is seen askew.
    private static Rect Corners(RectTransform rect)
    {
        var (min, max) = (rect.Rect.Min, rect.Rect.Max);
        Vector2[] corners =
        [
            rect.LocalToScreen(min), rect.LocalToScreen(max), rect.LocalToScreen(new(min.X, max.Y)), rect.LocalToScreen(new(max.X, min.Y)),
        ];
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static bool Overlap(Rect a, Rect b) => a.Intersect(b).Size is { X: > 0f, Y: > 0f };

    private static InteractionButton Label(Vector3 place, BaseCanvas.Rank standing = BaseCanvas.Rank.Plain) => Container.Application.Create(
        new Template(() =>
        {
            var target = new SceneObject("Target");
            target.Add(new SphereCollider { Radius = 0.4f, IsTrigger = true });
            var canvas = target.AddWorldCanvas("Label", 100f, 40f);
            canvas.Add(new InteractionButton
            {
                Content = canvas.AddRect("Content"),
                Target = target.Transform,
                UseDistanceFade = standing == BaseCanvas.Rank.Plain,
                Standing = standing,
            });
            return target;
        }),
        Placement.At(place)).GetInChildren<InteractionButton>()!;
}
