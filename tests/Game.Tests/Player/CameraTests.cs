using Game.Scripts.Cameras;
using Game.Scripts.Player;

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

    private static Controller Shot(string id)
    {
        var camera = new SceneObject(id).Add<VirtualCamera>();
        return camera.SceneObject.Add(new Controller { CameraId = id, CameraBase = camera });
    }

    private sealed class Controller : BaseVirtualCameraController;
}
