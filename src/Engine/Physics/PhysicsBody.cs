namespace Engine;

/// <summary>
/// Joins the colliders on and under its object into one thing. A dynamic body is moved by the simulation, and between
/// steps its transform shows a pose between the last two; a kinematic one goes wherever its transform is put.
/// </summary>
public sealed class PhysicsBody : Component
{
    private Pose _previous;
    private Pose _current;
    private Pose _shown;

    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                InvalidateColliders();
        }
    }

    public bool HasGravity { get; set; } = true;

    public float Mass { get; init; } = 1f;

    /// <summary>
    /// At zero, one capsule or sphere with its rotation locked and no gravity moves as a character should: it slides along
    /// walls and over kerbs without catching or bouncing.
    /// </summary>
    public float Friction { get; init; } = 0.5f;

    public MotionLocks Locks { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>
    /// The simulated position. A change made during a physics step is shown as a glide over that step; at any other
    /// time it is a jump. The same goes for <see cref="Rotation"/>, and for changes made through the transform.
    /// </summary>
    public Vector3 Position
    {
        get => Simulated().Position;
        set
        {
            Transform.Position = value;
            _shown.Position = Transform.Position;
            PlaceAt(value);
        }
    }

    public Quaternion Rotation
    {
        get => Simulated().Rotation;
        set
        {
            Transform.Rotation = value;
            _shown.Rotation = Transform.Rotation;
            TurnTo(value);
        }
    }

    private bool IsInStep => SceneObject.Host.Clock.InPhysicsStep;

    internal void BeginStep()
    {
        _previous = Simulated();
        Show(_current);
    }

    internal void EndStep(Vector3 position, Quaternion rotation) => Show(_current = new Pose(position, rotation));

    internal void Interpolate(float blend)
    {
        if (Simulated() == _previous)
            return;

        var rotation = Quaternion.Slerp(_previous.Rotation, _current.Rotation, blend);
        Show(new Pose(Vector3.Lerp(_previous.Position, _current.Position, blend), rotation));
    }

    protected override void OnEnable()
    {
        _previous = _current = _shown = new Pose(Transform.Position, Transform.Rotation);
        SceneObject.Host.Physics.Add(this);
        InvalidateColliders();
    }

    protected override void OnDisable()
    {
        SceneObject.Host.Physics.Remove(this);
        InvalidateColliders();
    }

    /// <summary>The simulated pose, after taking over whatever others have done to the transform.</summary>
    private Pose Simulated()
    {
        var actual = new Pose(Transform.Position, Transform.Rotation);
        if (actual.Position != _shown.Position)
            PlaceAt(actual.Position);
        if (actual.Rotation != _shown.Rotation)
            TurnTo(actual.Rotation);
        _shown = actual;
        return _current;
    }

    private void PlaceAt(Vector3 position)
    {
        _current.Position = position;
        if (!IsInStep)
            _previous.Position = position;
    }

    private void TurnTo(Quaternion rotation)
    {
        _current.Rotation = Quaternion.Normalize(rotation);
        if (!IsInStep)
            _previous.Rotation = _current.Rotation;
    }

    private void Show(Pose pose)
    {
        Transform.SetPose(pose.Position, pose.Rotation);
        _shown = new Pose(Transform.Position, Transform.Rotation);
    }

    private void InvalidateColliders() =>
        SceneObject.GetAllInChildren<Collider>().ForEach(static collider => collider.Invalidate());

    private record struct Pose(Vector3 Position, Quaternion Rotation);
}
