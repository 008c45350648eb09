using System.Buffers;
using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A named thing in a scene: a transform and the components that give it behaviour.</summary>
public sealed class SceneObject : IDestructible
{
    private readonly List<Component> _components = [];

    /// <summary>Makes a root object of the active scene. Interface objects pass a rectangle as their transform.</summary>
    public SceneObject(string name, Transform? transform = null)
    {
        Host = GameHost.Current;
        if (!Host.IsMainThread)
            throw new InvalidOperationException("Scene objects can only be made on the main thread.");

        Name = name;
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        _components.Add(Transform);

        IsDormant = Host.Scenes.Workshop.TryHold(this);
        IsActiveInHierarchy = !IsDormant;
        Scene = Host.Scenes.Home;
        Scene.AddRoot(this);
        Transform.Refresh();
    }

    public string Name { get; set; }

    /// <summary>The index of the object's <see cref="Engine.Layer"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    /// <summary>The object's own switch; its parents may still keep it inactive.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The components in the order added, the transform first. Do not add to them while walking this.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    internal GameHost Host { get; }

    /// <summary>Set while a template or scene is still building, placing and injecting the object.</summary>
    internal bool IsDormant { get; set; }

    /// <summary>Set from the object's last callbacks on. It then stays where it is, and goes with the rest of its tree.</summary>
    internal bool IsTornDown { get; private set; }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        _components.Add(component);
        Host.TreeChanged();
        component.Refresh();
        return component;
    }

    /// <summary>Makes a child on this object's layer, at its origin unless a local position is given.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        AddChild(name, new Transform { LocalPosition = localPosition });

    public SceneObject AddChild(string name, Transform transform)
    {
        var child = new SceneObject(name, transform) { Layer = Layer };
        transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, or none.</summary>
    public T? Get<T>() where T : class
    {
        // A type test in code shared by all classes asks the runtime each time; a class without heirs is only a
        // comparison of types, and most lookups are of such classes.
        if (Kind<T>.HasNoHeirs)
        {
            foreach (var component in Components)
            {
                if (component.GetType() == typeof(T))
                    return Unsafe.As<T>(component);
            }

            return null;
        }

        foreach (var component in Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>; its absence is an error.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Searches this object and then its parents, nearest first.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    /// <summary>Searches this object and then its descendants, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.SceneObject.IsActiveSelf)
                && child.SceneObject.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> of this object and its descendants, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Detaches the object from its parent and scene, so that it survives scene loads.</summary>
    public void KeepAcrossScenes() => MoveTo(Host.Scenes.Persistent);

    /// <summary>Makes the object a root of the given scene.</summary>
    public void MoveTo(Scene scene)
    {
        if (IsTornDown)
            return;

        Transform.SetParent(null);
        Scene.RemoveRoot(this);
        scene.AddRoot(this);
        SetScene(scene);
    }

    /// <summary>Destroys the object and its descendants near the end of the frame.</summary>
    public void Destroy() => Host.LifeCycle.Doom(this);

    /// <summary>Destroys the object after some seconds of scaled time, whether or not it is active by then.</summary>
    public void Destroy(float delay)
    {
        Host.Routines.Start(Countdown(), owner: null);

        IEnumerator Countdown()
        {
            yield return Wait.Seconds(delay);
            Destroy();
        }
    }

    public override string ToString() => Name;

    /// <summary>The whole tree hears its last callbacks while all of it still exists.</summary>
    internal void DestroyNow()
    {
        if (IsTornDown)
            return;

        TearDown();
        Transform.Detach();
        MarkDestroyed();
    }

    internal void Remove(Component component)
    {
        component.TearDown();
        _components.Remove(component);
        Host.TreeChanged();
        component.MarkDestroyed();
    }

    internal void SetScene(Scene scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.SetScene(scene);
    }

    /// <summary>Settles the activity of the whole tree first, so that every callback sees its final state.</summary>
    internal void RefreshActivity()
    {
        if (IsDestroyed || ShouldBeActive() == IsActiveInHierarchy)
            return;
        SettleActivity();
        RefreshComponents();
    }

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.IsActiveSelf)
                child.SceneObject.Collect(found, includeInactive);
        }
    }

    private bool ShouldBeActive() => IsActiveSelf && !IsDormant && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? true);

    private void SettleActivity()
    {
        IsActiveInHierarchy = ShouldBeActive();
        foreach (var child in Transform.Children)
            child.SceneObject.SettleActivity();
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Refresh();
        ForEachChild(static child => child.RefreshComponents());
    }

    private void TearDown()
    {
        IsTornDown = true;
        for (var i = 0; i < _components.Count; i++)
            _components[i].TearDown();
        ForEachChild(static child => child.TearDown());
    }

    private void MarkDestroyed()
    {
        IsDestroyed = IsTornDown = true;
        IsActiveInHierarchy = false;
        foreach (var component in Components)
        {
            // Something may have been hung here by one of the last callbacks.
            component.TearDown();
            component.MarkDestroyed();
        }

        ForEachChild(static child => child.MarkDestroyed());
    }

    private static class Kind<T>
    {
        public static readonly bool HasNoHeirs = typeof(T).IsSealed;
    }

    // Walks a copy, because callbacks are free to rearrange the children.
    private void ForEachChild(Action<SceneObject> visit)
    {
        var count = Transform.ChildCount;
        if (count == 0)
            return;

        var children = ArrayPool<Transform>.Shared.Rent(count);
        Transform.Children.CopyTo(children);
        for (var i = 0; i < count; i++)
        {
            if (children[i].Parent == Transform)
                visit(children[i].SceneObject);
        }

        ArrayPool<Transform>.Shared.Return(children, clearArray: true);
    }
}
