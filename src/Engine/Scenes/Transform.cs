using System.Runtime.InteropServices;

namespace Engine;

/// <summary>An object's place in its parent and, through the parents, in the world.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private uint _version;
    private bool _stale = true;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The children in sibling order. Copy this before a walk that adds, moves or removes any.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children.Count;

    public virtual Vector3 LocalPosition { get => _localPosition; set => Change(ref _localPosition, value); }

    public Quaternion LocalRotation { get => _localRotation; set => Change(ref _localRotation, value); }

    public Vector3 LocalScale { get => _localScale; set => Change(ref _localScale, value); }

    public Vector3 LocalEulerAngles { get => LocalRotation.ToEuler(); set => LocalRotation = Quaternion.Euler(value); }

    public Vector3 Position { get => LocalToWorld.Translation; set => LocalPosition = Parent?.ToLocalPoint(value) ?? value; }

    public Quaternion Rotation
    {
        get => Current()._rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles { get => Rotation.ToEuler(); set => Rotation = Quaternion.Euler(value); }

    /// <summary>The scale in the world; only approximate under a parent that is both turned and unevenly scaled.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public ref readonly Matrix4x4 LocalToWorld => ref Current()._localToWorld;

    /// <summary>Changes whenever the pose in the world may have changed, so that what is derived from it can be kept.</summary>
    public uint Version => Current()._version;

    /// <summary>The place among the parent's children. A value past either end means that end.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Hangs the object under a parent as its last child, or makes it a root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || SceneObject.IsTornDown)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"'{SceneObject.Name}' cannot hang under '{parent.SceneObject.Name}'.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Parent = parent;
        SceneObject.Host.TreeChanged();
        if (parent is null)
        {
            SceneObject.Scene.AddRoot(SceneObject);
        }
        else
        {
            parent._children.Add(this);
            SceneObject.SetScene(parent.SceneObject.Scene);
        }

        Invalidate();
        OnParentChanged();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            var outer = parent?.WorldScale ?? Vector3.One;
            if (outer.X * outer.Y * outer.Z != 0f)
                LocalScale = scale / outer;
        }

        parent?.OnChildrenChanged();
        SceneObject.RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or one of its descendants.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Body/Head", or none.</summary>
    public Transform? Find(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
            found = found?._children.Find(child => child.SceneObject.Name == name);
        return found;
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 target) => Rotation = Quaternion.Looking(target - Position);

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>The inverse of <see cref="ToWorldPoint"/>; the origin for a transform scaled to nothing.</summary>
    public Vector3 ToLocalPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    internal void Detach()
    {
        SceneObject.Host.TreeChanged();
        var parent = Parent;
        Parent = null;
        if (parent is null)
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
        }
        else
        {
            parent._children.Remove(this);
            parent.OnChildrenChanged();
        }
    }

    private protected virtual void OnParentChanged()
    {
    }

    private protected virtual void OnChildrenChanged()
    {
    }

    private protected void Invalidate()
    {
        // A stale transform has only stale descendants: none can be refreshed without refreshing it.
        if (_stale)
            return;
        _stale = true;
        foreach (var child in Children)
            child.Invalidate();
    }

    private void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        Invalidate();
    }

    // The common case, that nothing has moved, stays small enough to be inlined.
    private Transform Current() => _stale ? Recompute() : this;

    private Transform Recompute()
    {
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = LocalPosition;
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _rotation = Parent is null ? _localRotation : Parent._rotation * _localRotation;
        _version++;
        _stale = false;
        return this;
    }
}
