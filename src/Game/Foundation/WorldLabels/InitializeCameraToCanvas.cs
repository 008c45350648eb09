using Engine.UI;
using Game.Scripts.Cameras;

namespace Game.Scripts.UI;

/// <summary>Hands the main camera to a world canvas, as the one through which the pointer reaches its buttons.</summary>
public sealed class InitializeCameraToCanvas : Component, IInitializable
{
    private ICameraControllerService _cameraControllerService = null!;

    public required Canvas Canvas { get; init; }

    public void Construct(ICameraControllerService cameraControllerService)
    {
        _cameraControllerService = cameraControllerService;
        Initialize();
    }

    public void Initialize()
    {
        if (_cameraControllerService.GetMainCamera().Exists())
            SetCamera();
        else
            _cameraControllerService.OnCameraReady += SetCamera;
    }

    protected override void OnDestroy() => _cameraControllerService.OnCameraReady -= SetCamera;

    private void SetCamera()
    {
        // A canvas that is never shown is not told of its end, and the service would keep its whole scene alive.
        _cameraControllerService.OnCameraReady -= SetCamera;
        Canvas.EventCamera = _cameraControllerService.GetMainCamera();
    }
}
