/*
 * Prepares the follow camera for the character, registers it along with the main camera, and makes
 * it live.
 */
using Game.Scripts.Player;

namespace Game.Scripts.Cameras;

/// <summary>Wires a level's camera rig to the registry and the character.</summary>
public sealed class CameraConnector : Component
{
    private ICameraControllerService _service = null!;

    public required FollowVirtualCamera MainCamera { get; init; }

    public void Construct(ICameraControllerService service) => _service = service;

    public void Initialize(Character character)
    {
        MainCamera.Initialize(character);
        MainCamera.Deactivate();
        // Must precede ActivateCamera, which throws when no cameras are registered or the id is
        // unknown. It replaces the whole earlier set.
        _service.RegisterCameras(new() { [MainCamera.CameraId] = MainCamera });
        _service.RegisterBaseCamera(Camera.Main);
        _service.ActivateCamera(MainCamera.CameraId);
    }
}
