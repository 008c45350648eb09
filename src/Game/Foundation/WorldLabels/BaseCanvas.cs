using Engine.UI;
using Game.Scripts.Cameras;

namespace Game.Scripts.UI;

/// <summary>A label in the world: it faces the camera, stays just outside its target and can fade with distance.</summary>
public abstract class BaseCanvas : Component
{
    private const float RadiusWithoutCollider = 0.5f;

    private ICameraControllerService _cameraControllerService = null!;
    private IPlayerProvider _playerProvider = null!;
    private Transform? _target;
    private Transform? _cameraTransform;
    private Transform? _player;
    private float _radius;
    private CanvasGroup? _canvasGroup;

    /// <summary>The way in which the content is pushed out of the target: right, up or towards the camera.</summary>
    public enum Axis
    {
        X,
        Y,
        Z,
    }

    /// <summary>The visible part, which is moved and faded.</summary>
    public required RectTransform Content { get; init; }

    public Transform? Target { get => _target; init => _target = value; }

    /// <summary>X and Y shift the content on the canvas; the whole length also adds to the push along the axis.</summary>
    public Vector3 Offset { get; init; } = new(0f, 0f, 0.1f);

    public Axis OffsetAxis { get; init; } = Axis.Z;

    public float MinPitch { get; init; } = -10f;

    public float MaxPitch { get; init; } = 45f;

    public bool UseDistanceFade { get; init; }

    public float VisibleDistance { get; init; } = 5f;

    public float FadeDuration { get; init; } = 0.3f;

    public void Construct(ICameraControllerService cameraControllerService, IPlayerProvider playerProvider) =>
        (_cameraControllerService, _playerProvider) = (cameraControllerService, playerProvider);

    public virtual void Initialize(Transform target)
    {
        _target = target;
        _radius = target.Get<Collider>() is { } collider ? Reach(collider.Bounds, target.Position) : RadiusWithoutCollider;
    }

    // A label that is switched on for the first time is drawn once before it starts.
    protected override void OnEnable()
    {
        if (_cameraControllerService.GetMainCamera() is { } camera)
            FaceAwayFrom(camera.Transform.Position);
    }

    protected override void OnStart()
    {
        if (_target.Exists())
            Initialize(_target);

        _canvasGroup = Content.SceneObject.GetOrAdd<CanvasGroup>();

        if (_cameraControllerService.GetMainCamera().Exists())
            SetCamera();
        else
            _cameraControllerService.OnCameraReady += SetCamera;

        if (_playerProvider.Player.Exists())
            SetPlayer();
        else
            _playerProvider.Spawned += SetPlayer;
    }

    protected override void OnLateFrame()
    {
        if (!_cameraTransform.Exists() || !_target.Exists())
            return;

        var (eye, anchor) = (_cameraTransform.Position, _target.Position);
        FaceAwayFrom(eye);
        var push = GetAxisDirection(eye - anchor) * (_radius + Offset.Length());
        Content.Position = anchor + push + Transform.Right * Offset.X + Transform.Up * Offset.Y;

        if (UseDistanceFade && _player.Exists())
            UpdateVisibility(Vector3.Distance(_player.Position, anchor));
    }

    protected override void OnDestroy()
    {
        _cameraControllerService.OnCameraReady -= SetCamera;
        _playerProvider.Spawned -= SetPlayer;
    }

    private void SetCamera() => _cameraTransform = _cameraControllerService.GetMainCamera()?.Transform;

    private void SetPlayer() => _player = _playerProvider.Player;

    private float Reach(Bounds bounds, Vector3 pivot) => OffsetAxis switch
    {
        Axis.X => bounds.Max.X - pivot.X,
        Axis.Y => bounds.Max.Y - pivot.Y,
        Axis.Z => bounds.Max.Z - pivot.Z,
        _ => bounds.Extents.Length(),
    };

    private void FaceAwayFrom(Vector3 eye)
    {
        var look = (Transform.Position - eye).Normalized();
        var pitch = float.RadiansToDegrees(-MathF.Asin(Math.Clamp(look.Y, -1f, 1f)));
        var yaw = float.RadiansToDegrees(MathF.Atan2(look.X, look.Z));
        Transform.Rotation = Quaternion.Euler(pitch < MinPitch ? MinPitch : MathF.Min(pitch, MaxPitch), yaw, 0f);
    }

    private Vector3 GetAxisDirection(Vector3 toCamera) => OffsetAxis switch
    {
        Axis.X => Transform.Right,
        Axis.Y => Transform.Up,
        Axis.Z => toCamera.Normalized(),
        _ => Vector3.Forward,
    };

    private void UpdateVisibility(float distance)
    {
        var goal = distance <= VisibleDistance ? 1f : 0f;
        if (!_canvasGroup.Exists() || _canvasGroup.Alpha == goal)
            return;

        // Each frame covers the share of the way that an eased-out fade covers in its first frame, so the fade only
        // ever comes closer to its goal; the last invisible bit is skipped. Stepped here, it makes no garbage.
        var left = 1f - (FadeDuration > 0f ? MathF.Min(1f, Time.Delta / FadeDuration) : 1f);
        var alpha = goal + (_canvasGroup.Alpha - goal) * left * left;
        _canvasGroup.Alpha = MathF.Abs(alpha - goal) < 0.004f ? goal : alpha;
    }
}
