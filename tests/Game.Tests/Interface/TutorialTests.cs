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

    private static bool IsHint(SceneObject candidate) => candidate.Name is "FingerClick" or "PathDrawer";

    private static Playthrough Newcomer(int atStep)
    {
        var game = Playthrough.Newcomer();
        game.FramesPerSecond = 20;
        game.Player.FollowHints(atStep);
        return game;
    }
}
