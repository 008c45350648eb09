namespace Engine;

/// <summary>Makes the camera on its object show the best virtual camera, and glides over when another takes the lead.</summary>
public sealed class CameraDirector : Component
{
    private Camera? _camera;
    private (Vector3 Position, Quaternion Rotation, float FieldOfView) _blendStart;
    private float _blendLeft;

    /// <summary>Raised with the camera that has gone live and the one before it, as the blend between them begins.</summary>
    public event Action<VirtualCamera, VirtualCamera?>? CameraActivated;

    /// <summary>In seconds of scaled time. The first camera is cut to.</summary>
    public float BlendTime { get; set; } = 1f;

    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => _blendLeft > 0f;

    internal void Show(VirtualCamera? best)
    {
        if (best is null || _camera is null)
            return;

        var previous = Live;
        if (best != previous)
        {
            Live = best;
            _blendStart = (Transform.Position, Transform.Rotation, _camera.FieldOfView);
            _blendLeft = previous is null ? 0f : BlendTime;
        }

        _blendLeft -= Time.Delta;
        var left = IsBlending ? Maths.SmoothStep(_blendLeft / BlendTime) : 0f;
        Transform.Position = Vector3.Lerp(best.Transform.Position, _blendStart.Position, left);
        Transform.Rotation = Quaternion.Slerp(best.Transform.Rotation, _blendStart.Rotation, left);
        _camera.FieldOfView = float.Lerp(best.FieldOfView, _blendStart.FieldOfView, left);

        if (best != previous)
            Announce(best, previous);
    }

    protected override void OnCreate() => _camera = Require<Camera>();

    protected override void OnEnable() => SceneObject.Host.Cameras.Directors.Add(this);

    protected override void OnDisable()
    {
        SceneObject.Host.Cameras.Directors.Remove(this);
        (Live, _blendLeft) = (null, 0f);
    }

    private void Announce(VirtualCamera live, VirtualCamera? previous)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(CameraActivated))
            Guard.Run(() => subscriber(live, previous));
    }
}
