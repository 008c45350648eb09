using System.Collections;

namespace Engine;

/// <summary>
/// A piece of behaviour on a scene object. It is injected, created, enabled and then started before its first frame
/// step; on an inactive object it waits. Only the steps that a class overrides are ever called.
/// </summary>
public abstract class Component : IDestructible
{
    private SceneObject? _object;
    private CancellationTokenSource? _lifetime;
    private bool _enabled = true;
    private bool _created;
    private bool _destroying;
    private bool _ownsRoutines;

    // Kept apart from the failure, so that the look-up is small enough to be inlined wherever it is made.
    public SceneObject SceneObject => _object ?? Unattached();

    public Transform Transform => SceneObject.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_object is not null)
                Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>: enabled, on an active object.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : (_lifetime ??= new()).Token;

    internal bool IsAttached => _object is not null;

    internal bool IsInjected { get; set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The life cycle's lists that hold this component at present.</summary>
    internal Steps Listed { get; set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => SceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => SceneObject.Require<T>();

    /// <summary>Runs the first step at once. The routine stops when the object is deactivated or this is destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        if (IsDestroyed || !SceneObject.IsActiveInHierarchy)
        {
            Log.Error($"A routine of {this} cannot start, because its object is inactive.");
            var stopped = new Routine(steps, this);
            stopped.Stop();
            return stopped;
        }

        _ownsRoutines = true;
        return SceneObject.Host.Routines.Start(steps, this);
    }

    public void StopRoutine(IEnumerator steps) => SceneObject.Host.Routines.Stop(this, steps);

    public void StopAllRoutines()
    {
        if (_ownsRoutines)
            SceneObject.Host.Routines.Stop(this);
        _ownsRoutines = false;
    }

    /// <summary>Removes this component alone, near the end of the frame. Its object stays.</summary>
    public void DestroyComponent() => SceneObject.Host.LifeCycle.Doom(this);

    public override string ToString() => $"{_object?.Name} ({GetType().Name})";

    /// <summary>Called once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, at the beginning of the first frame that finds the component enabled.</summary>
    protected virtual void OnStart()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Called every frame after all frame steps, routines, tweens and animations.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    /// <summary>
    /// Called every frame once the cameras stand where this frame is seen from, for what is placed by the view itself,
    /// such as a label that faces the eye or keeps clear of the screen's edges.
    /// </summary>
    protected internal virtual void OnCamerasPlaced()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called only on a component that has been created.</summary>
    protected virtual void OnDestroy()
    {
    }

    private SceneObject Unattached() => throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");

    internal void Attach(SceneObject owner)
    {
        if (_object is not null)
            throw new InvalidOperationException($"{this} is already on an object.");
        _object = owner;
    }

    /// <summary>Brings the component in line with its own switch and its object's activity.</summary>
    internal void Refresh()
    {
        if (!SceneObject.IsActiveInHierarchy)
        {
            StopAllRoutines();
        }
        else if (!_created && !_destroying)
        {
            _created = true;
            Guard.Run(static component => component.OnCreate(), this);
        }

        var live = _enabled && !_destroying && SceneObject.IsActiveInHierarchy;
        if (live == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = live;
        if (live)
        {
            SceneObject.Host.LifeCycle.Enlist(this);
            Guard.Run(static component => component.OnEnable(), this);
        }
        else
        {
            Guard.Run(static component => component.OnDisable(), this);
        }
    }

    internal void Start()
    {
        HasStarted = true;
        OnStart();
    }

    /// <summary>The last callbacks. The component counts as existing until <see cref="MarkDestroyed"/>.</summary>
    internal void TearDown()
    {
        if (_destroying)
            return;

        _destroying = true;
        Refresh();
        if (_created)
            Guard.Run(static component => component.OnDestroy(), this);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopAllRoutines();
        if (_lifetime is not null)
            Guard.Run(_lifetime.Cancel);
    }
}
