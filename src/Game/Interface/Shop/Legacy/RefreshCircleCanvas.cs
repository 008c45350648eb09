/*
 * StartTimer resets the clock and shows the panel. From then on OnFrame turns the canvas to the
 * camera, adds up the frame times and fills the circle, and at the end of the duration it hides
 * the panel and raises OnCompleted. The camera's transform is taken in OnStart or, if there is no
 * camera yet, when OnCameraReady is raised.
 */
using Engine.UI;
using Game.Scripts.Cameras;

namespace Game.Scripts.UI;

/// <summary>A circle that fills up over a pickup while the pickup restocks.</summary>
public class RefreshCircleCanvas : Component
{
    private ICameraControllerService _cameraControllerService = null!;
    private Transform? _cameraTransform;
    private float _duration;
    private float _time;
    private bool _isRunning;

    public event Action? OnCompleted;

    public required SceneObject Panel { get; init; }

    public required Image Circle { get; init; }

    public void Construct(ICameraControllerService cameraControllerService) => _cameraControllerService = cameraControllerService;

    public void StartTimer(float duration)
    {
        (_isRunning, _duration, _time) = (true, duration, 0f);
        Circle.FillAmount = 0f;
        Panel.SetActive(true);
    }

    /// <summary>Stops without completing.</summary>
    public void Hide()
    {
        _isRunning = false;
        Panel.SetActive(false);
    }

    protected override void OnCreate()
    {
        Panel.SetActive(false);
        Circle.FillAmount = 0f;
    }

    protected override void OnStart()
    {
        if (_cameraControllerService.GetMainCamera().Exists())
            SetCamera();
        else
            _cameraControllerService.OnCameraReady += SetCamera;
    }

    protected override void OnFrame()
    {
        // Without a camera the clock stands still as well, and a running timer goes on from the
        // same point once there is one.
        if (!_isRunning || !_cameraTransform.Exists())
            return;

        Transform.LookAt(_cameraTransform.Position);
        _time += Time.Delta;
        // With a duration of 6, a time of 1.5 gives 0.25. A duration of 0 is kept out of the
        // division: the circle is full at once and completes in this same frame.
        Circle.FillAmount = _duration > 0f ? _time / _duration : 1f;
        if (_time < _duration)
            return;

        // Comes before the event, so that a handler can call StartTimer again without its new run
        // being stopped here.
        Hide();
        OnCompleted?.Invoke();
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also fits the case where
    /// OnStart found the camera at once.
    /// </summary>
    protected override void OnDestroy() => _cameraControllerService.OnCameraReady -= SetCamera;

    private void SetCamera() => _cameraTransform = _cameraControllerService.GetMainCamera()?.Transform;
}
