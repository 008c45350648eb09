using Game.Scripts.Cameras;
using Game.Scripts.Economy;
using Game.Scripts.Inventory;
using Game.Scripts.Player;
using Game.Scripts.UI;
using QOR;
using QOR.ADS;

namespace Game.Tests;

public sealed class CameraTests
{
    [Fact]
    public void A_rig_without_a_camera_is_wired_all_the_same_and_the_camera_that_comes_later_is_announced()
    {
        using var game = Playthrough.NewGame();
        var (connector, service) = (Stage.Find<CameraConnector>()!, game.Get<ICameraControllerService>());
        var camera = Camera.Main!;
        camera.DestroyComponent();
        game.RunFrames();
        service.RegisterCameras(null);
        var announced = 0;
        service.OnCameraReady += () => announced++;

        connector.Initialize(Stage.Find<Character>()!);
        Assert.Equal((connector.MainCamera.CameraId, 0), (service.ActiveCameraId, announced));
        Assert.Null(service.GetMainCamera());

        var replacement = camera.SceneObject.Add<Camera>();
        service.RegisterBaseCamera(replacement);
        Assert.Equal((replacement, 1), (service.GetMainCamera(), announced));
    }

    [Fact]
    public void The_activation_callback_comes_once_the_blend_has_ended_and_spends_an_activation_made_inside_it()
    {
        using var game = GameDriver.Empty();
        var director = new SceneObject("Main").Add<Camera>().SceneObject.Add<CameraDirector>();
        var (wide, close) = (Shot("wide"), Shot("close"));
        wide.Activate(null);
        game.RunFrames();
        var calls = new List<(string, bool)>();

        wide.Deactivate();
        close.Activate(() =>
        {
            calls.Add(("close", director.IsBlending));
            close.Activate(() => calls.Add(("again", director.IsBlending)));
        });
        game.RunFor(director.BlendTime + 0.2);
        Assert.Equal([("close", false)], calls);

        // Away and back, with no new activation: nothing is left to call.
        wide.CameraBase!.Priority = 500;
        game.RunFor(director.BlendTime + 0.2);
        wide.Deactivate();
        game.RunFor(director.BlendTime + 0.2);
        Assert.Equal(close.CameraBase, director.Live);
        Assert.Single(calls);
    }

    // With nothing held while the break or the advert took the screen, the first drag after it turns the camera.
    [Theory]
    [InlineData(PlatformKind.Desktop, "break")]
    [InlineData(PlatformKind.Desktop, "advert")]
    [InlineData(PlatformKind.Android, "break")]
    [InlineData(PlatformKind.Android, "advert")]
    public void After_what_took_the_screen_the_first_drag_turns_the_camera(PlatformKind kind, string cover)
    {
        using var game = ReadyToCover(kind);
        var orbit = Stage.Find<FollowVirtualCamera>()!.FreeLookCamera.Horizontal;
        var start = Screen.Size * new Vector2(0.5f, 0.4f);
        TakeTheScreen(game, cover);
        game.RunUntil(() => !Covered());
        game.RunFor(3.0);

        var before = orbit.Value;
        game.PointerDown(start);
        game.RunFrames();
        for (var step = 1; step <= 10; step++)
        {
            game.MovePointer(start + new Vector2(8f * step, 0f));
            game.RunFrames();
        }

        game.PointerUp();
        Assert.NotEqual(before, orbit.Value);
    }

    // A drag on free screen, begun just before the break's countdown or an advert takes the whole screen. The mouse plays
    // the finger as on a phone.
    [Theory]
    [InlineData(PlatformKind.Desktop, "break")]
    [InlineData(PlatformKind.Desktop, "advert")]
    [InlineData(PlatformKind.Android, "break")]
    [InlineData(PlatformKind.Android, "advert")]
    public void What_takes_the_screen_ends_a_camera_drag_and_only_a_new_press_turns_it_again(PlatformKind kind, string cover)
    {
        using var game = ReadyToCover(kind);
        var orbit = Stage.Find<FollowVirtualCamera>()!.FreeLookCamera.Horizontal;
        var start = Screen.Size * new Vector2(0.5f, 0.4f);
        var (at, way) = (start, 8f);

        // Over the hotbar and back: a drag that passes over the interface goes on turning the camera.
        game.PointerDown(start);
        game.RunFrames();
        var hotbar = game.Aim(Stage.Find<HotbarView>()!.GetSlotViewByIndex(3));
        for (var step = 1; step <= 10; step++)
        {
            game.MovePointer(Vector2.Lerp(start, hotbar, step / 10f));
            game.RunFrames();
        }

        var overHotbar = orbit.Value;
        Wiggle(frames: 10);
        Assert.NotEqual(overHotbar, orbit.Value);

        TakeTheScreen(game, cover);
        var covered = orbit.Value;
        for (var frames = 0; frames < 200 && Covered(); frames++)
            Wiggle(frames: 1);
        Assert.False(Covered());
        Assert.Equal(covered, orbit.Value);

        // Still held once the cover has gone, the button turns nothing until it is pressed anew.
        Wiggle(frames: 10);
        Assert.Equal(covered, orbit.Value);
        game.PointerUp();
        game.RunFrames();
        game.PointerDown(start);
        game.RunFrames();
        Wiggle(frames: 10);
        Assert.NotEqual(covered, orbit.Value);
        game.PointerUp();

        void Wiggle(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                (at, way) = (at + new Vector2(way, 0f), at.X - start.X > 80f ? -8f : at.X - start.X < -80f ? 8f : way);
                game.MovePointer(at);
                game.RunFrames();
            }
        }
    }

    // Close to the sell shop its buttons fill much of the view: a drag begun on one turns the camera and sells nothing,
    // wherever the pointer is let go, and a click on it still sells.
    [Fact]
    public void A_drag_begun_on_a_button_in_the_world_turns_the_camera_and_clicks_nothing()
    {
        using var game = Playthrough.NewGame();
        game.Get<IInventoryService>().AddItemsToInventory("Blip", 3);
        game.Player.Select("Blip");
        var shop = Stage.Find<SkrimboShop>()!;
        game.Player.Approach(shop);
        game.RunFor(0.5);
        var orbit = Stage.Find<FollowVirtualCamera>()!.FreeLookCamera.Horizontal;

        foreach (var way in (ReadOnlySpan<float>)[6f, -6f])
        {
            var (before, start) = (orbit.Value, game.Aim(shop.SellItemInHandButton));
            game.PointerDown(start);
            game.RunFrames();
            for (var step = 1; step <= 10; step++)
            {
                game.MovePointer(start + new Vector2(way * step, 0f));
                game.RunFrames();
            }

            // Back over the button, where a press that was no drag would be a click.
            game.MovePointer(game.Aim(shop.SellItemInHandButton));
            game.RunFrames();
            game.PointerUp();
            game.RunFor(0.3);
            Assert.NotEqual(before, orbit.Value);
            Assert.Equal(3, game.Player.Count("Blip"));
        }

        game.Click(shop.SellItemInHandButton);
        game.RunFor(0.3);
        Assert.Equal(2, game.Player.Count("Blip"));
    }

    // A game whose advert break is far off and whose advert is ready, so that either can be made to take the screen.
    private static Playthrough ReadyToCover(PlatformKind kind)
    {
        var game = Playthrough.NewGame(platform => platform with { Device = new() { Platform = kind } });
        game.FramesPerSecond = 20;
        IMediation.Default.Settings.InterstitialInterval = 0;
        game.Get<ITimeTrackService>().ResetTimer(AdBreakService.TimerName, TimeSpan.FromHours(1));
        game.RunUntil(() => AdsManager.IsAdReady(AdKind.Interstitial));
        return game;
    }

    private static void TakeTheScreen(Playthrough game, string cover)
    {
        if (cover == "break")
            game.Get<ITimeTrackService>().ResetTimer(AdBreakService.TimerName, TimeSpan.Zero);
        else
            AdsManager.ShowInterstitial();
        game.RunUntil(Covered);
    }

    private static bool Covered() =>
        Stage.Find<AdBreakOverlay>() is { IsVisible: true } || Stage.Find<FullScreenAdvert>() is not null;

    private static Controller Shot(string id)
    {
        var camera = new SceneObject(id).Add<VirtualCamera>();
        return camera.SceneObject.Add(new Controller { CameraId = id, CameraBase = camera });
    }

    private sealed class Controller : BaseVirtualCameraController;
}
