/*
 * Turns its own transform to the main camera's forward direction in each late frame, and on
 * Input_Fire casts a ray that hands this weapon to the HitReceiver it strikes. The press handler
 * stays attached from creation to destruction, whether or not the component is enabled, so
 * Construct must run before OnCreate.
 */
using Game.Scripts.Cameras;
using Game.Scripts.Controls;
using Game.Scripts.Enemies;

namespace Game.Scripts.Player;

/// <summary>A weapon that aims where the camera looks and fires a ray.</summary>
public sealed class BaseWeapon : Component
{
    private ICameraControllerService _cameraControllerService = null!;
    private IInputService _inputService = null!;

    public required Transform FirePoint { get; init; }

    public float Range { get; init; } = 100f;

    public required LayerMask HitMask { get; init; }

    public void Construct(ICameraControllerService cameraControllerService, IInputService inputService) =>
        (_cameraControllerService, _inputService) = (cameraControllerService, inputService);

    protected override void OnCreate() => _inputService.OnButtonPressed += OnButtonPressed;

    protected override void OnDestroy() => _inputService.OnButtonPressed -= OnButtonPressed;

    protected override void OnLateFrame()
    {
        // Without a main camera the last rotation stays.
        if (_cameraControllerService.GetMainCamera() is { } camera)
            Transform.Rotation = Quaternion.Looking(camera.Transform.Forward);
    }

    private void OnButtonPressed(UIId id)
    {
        if (id == UIId.Input_Fire)
            Fire();
    }

    private void Fire()
    {
        // The ray follows FirePoint, not the camera, so the two agree only if FirePoint turns with
        // this transform.
        if (!Physics.CastRay(new Ray(FirePoint.Position, FirePoint.Forward), Range, HitMask, out var hit))
        {
            Log.Info($"{SceneObject.Name} выстрелил — но никуда не попал");
            return;
        }

        Log.Info($"{SceneObject.Name} попал в {hit.Collider.SceneObject.Name} на расстоянии {hit.Distance}");
        // A collider without a HitReceiver still stops the ray and is logged as a hit, but nothing
        // is told of it.
        hit.Collider.Get<HitReceiver>()?.ReceiveHit(this);
    }
}
