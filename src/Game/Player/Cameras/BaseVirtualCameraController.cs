/*
 * Switches cameras by priority: Activate raises this one and stores a callback, and the director's
 * CameraActivated event then starts a routine that calls it once the blend is over. The director
 * is looked up on the main camera when this component is enabled, so it must exist by then for
 * callbacks to arrive.
 */
using System.Collections;

namespace Game.Scripts.Cameras;

/// <summary>Makes its virtual camera the live one by raising its priority.</summary>
public abstract class BaseVirtualCameraController : Component
{
    /// <summary>
    /// With the default base of 10, an active camera has priority 110.
    /// </summary>
    private const int ActiveBonus = 100;

    private Action? _onCompleted;
    private CameraDirector? _brain;

    public VirtualCamera? CameraBase { get; init; }

    public int BasePriority { get; init; } = 10;

    public required string CameraId { get; init; }

    public virtual void Activate(Action? completed)
    {
        if (!CameraBase.Exists())
            return;
        _onCompleted = completed;
        CameraBase.Priority = BasePriority + ActiveBonus;
    }

    public virtual void Deactivate() => CameraBase?.Priority = BasePriority;

    protected override void OnEnable()
    {
        _brain = Camera.Main?.Get<CameraDirector>();
        _brain?.CameraActivated += OnCameraActivated;
    }

    protected override void OnDisable() => _brain?.CameraActivated -= OnCameraActivated;

    private void OnCameraActivated(VirtualCamera active, VirtualCamera? previous)
    {
        // The event is raised for other cameras too, and an activation without a callback has
        // nothing to wait for.
        if (active == CameraBase && _onCompleted is not null)
            StartRoutine(WaitForBlend(_onCompleted));
    }

    private IEnumerator WaitForBlend(Action completed)
    {
        while (_brain.Exists() && _brain.IsBlending)
            yield return null;
        try
        {
            completed();
        }
        finally
        {
            // Cleared after the call: an activation made from inside the callback is spent with it.
            _onCompleted = null;
        }
    }
}
