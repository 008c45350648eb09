using QOR;

namespace Game.Scripts.Cameras;

/// <summary>The level's virtual cameras by id, and the main camera.</summary>
public interface ICameraControllerService
{
    event Action? OnCameraReady;

    string? ActiveCameraId { get; }

    /// <param name="completed">Called once the blend to that camera has ended.</param>
    void ActivateCamera(string id, Action? completed = null);

    void RegisterCameras(Dictionary<string, BaseVirtualCameraController>? cameras);

    /// <summary>Ignored while the main camera registered before still exists.</summary>
    void RegisterBaseCamera(Camera? main);

    /// <summary>None until <see cref="OnCameraReady"/>, and again once it has gone with its scene.</summary>
    Camera? GetMainCamera();
}

public sealed class CameraControllerService : ICameraControllerService
{
    private Dictionary<string, BaseVirtualCameraController> _cameras = [];
    private Camera? _mainCamera;

    public CameraControllerService(ISceneLoaderService sceneLoaderService) => sceneLoaderService.OnSwitchToScene += ClearCameras;

    public event Action? OnCameraReady;

    public string? ActiveCameraId { get; private set; }

    public void ActivateCamera(string id, Action? completed = null)
    {
        if (_cameras.Count == 0)
            throw new InvalidOperationException("Список камер пуст. Камеры не зарегистрированы.");
        if (!_cameras.ContainsKey(id))
            throw new ArgumentException($"Камеры с id '{id}' не существует", nameof(id));

        ActiveCameraId = id;
        foreach (var (key, camera) in _cameras)
        {
            if (key == id)
                camera.Activate(completed);
            else
                camera.Deactivate();
        }
    }

    public void RegisterCameras(Dictionary<string, BaseVirtualCameraController>? cameras) => _cameras = cameras ?? [];

    public void RegisterBaseCamera(Camera? main)
    {
        if (_mainCamera.Exists())
            return;
        _mainCamera = main;

        // Those who wait for a camera go on waiting when the one registered is none.
        if (main.Exists())
            OnCameraReady?.Invoke();
    }

    public Camera? GetMainCamera() => _mainCamera.Exists() ? _mainCamera : null;

    private void ClearCameras(Scenes scene)
    {
        _cameras.Clear();
        ActiveCameraId = null;
    }
}
