namespace Engine;

/// <summary>
/// A shape that follows its transform, scale included. It is solid or a trigger, and is part of the nearest
/// <see cref="PhysicsBody"/> on or above its object, if there is one.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;
    private bool _stopsBodies = true;
    private bool _stale = true;
    private bool _changed;
    private uint _transformVersion;
    private Volume _volume;
    private Bounds _bounds;
    private PhysicsBody? _body;

    private protected Collider()
    {
    }

    /// <summary>The middle of the shape in the object's own space.</summary>
    public Vector3 Center { get => _center; set => Change(ref _center, value); }

    /// <summary>A trigger stops nothing, and reports what touches it to <see cref="ITriggerListener"/>s.</summary>
    public bool IsTrigger { get => _isTrigger; set => Change(ref _isTrigger, value); }

    /// <summary>
    /// Whether a solid holds bodies back and touches triggers. One that does not is met only by casts and searches, as a
    /// bound that the camera keeps to is, which nobody walking feels.
    /// </summary>
    public bool StopsBodies { get => _stopsBodies; set => Change(ref _stopsBodies, value); }

    /// <summary>The axis-aligned box around the shape in the world.</summary>
    public Bounds Bounds => Current()._bounds;

    public PhysicsBody? Body => Current()._body;

    internal ref readonly Volume Volume => ref Current()._volume;

    /// <summary>Counts up with each collider that is enabled, and so orders contacts; 0 while this one is disabled.</summary>
    internal long Serial { get; set; }

    /// <summary>Whether anything has changed since the last physics step looked.</summary>
    internal bool HasChanged { get => Current()._changed; set => _changed = value; }

    internal void Invalidate() => _stale = true;

    protected sealed override void OnEnable() => SceneObject.Host.Physics.Add(this);

    protected sealed override void OnDisable() => SceneObject.Host.Physics.Remove(this);

    /// <summary>The half size of the core box and the radius around it, at the given scale.</summary>
    private protected abstract (Vector3 Extents, float Radius) Measure(Vector3 scale);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }

    private Collider Current()
    {
        var transform = Transform;
        return !_stale && transform.Version == _transformVersion ? this : Recompute(transform);
    }

    private Collider Recompute(Transform transform)
    {
        var (extents, radius) = Measure(Vector3.Abs(transform.WorldScale));
        _volume = new Volume(transform.ToWorldPoint(_center), transform.Rotation, extents, radius);
        _bounds = _volume.Bounds;
        _body = SceneObject.GetInParents<PhysicsBody>() is { IsActiveAndEnabled: true } body ? body : null;
        (_stale, _transformVersion, _changed) = (false, transform.Version, true);
        return this;
    }
}
