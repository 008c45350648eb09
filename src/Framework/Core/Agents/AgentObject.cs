using System.Diagnostics.CodeAnalysis;

namespace QOR;

/// <summary>A component of which there is one: the first to be created registers, and later ones remove themselves.</summary>
/// <typeparam name="T">The agent's own class.</typeparam>
public abstract class AgentObject<T> : Component where T : AgentObject<T>
{
    public static T? Instance { get => PerGame<State>.Value.Agent; protected set => PerGame<State>.Value.Agent = value; }

    public static implicit operator bool([NotNullWhen(true)] AgentObject<T>? agent) => agent is not null;

    /// <summary>The agent, which is added to the service container if there is none.</summary>
    public static T CheckAgent() => Instance ?? ServiceContainer.gameObject.Add(Activator.CreateInstance<T>());

    /// <summary>Makes the agent from the template at a resource path if there is none. False when that is missing.</summary>
    public static bool CheckAgent(string path) => Instance is not null || TryCreate(path, ServiceContainer.Instantiate);

    /// <summary>As <see cref="CheckAgent(string)"/>, on the service canvas.</summary>
    public static bool CheckUIAgent(string path, bool first = false) =>
        Instance is not null || TryCreateOnCanvas(path, first);

    /// <summary>Destroys an object after some seconds, unless it is the service container.</summary>
    public static void Destroy(SceneObject obj, float delay = 0f)
    {
        if (ServiceContainer.Is(obj))
            Log.Error("It is impossible to destroy a service container!");
        else if (delay > 0f)
            obj.Destroy(delay);
        else
            obj.Destroy();
    }

    protected sealed override void OnCreate()
    {
        if (Instance is not null)
        {
            Enabled = false;
            DestroyComponent();
            return;
        }

        Instance = (T)this;
        OnRegistered();
    }

    protected sealed override void OnDestroy()
    {
        if (Instance != this)
            return;
        Instance = null;
        OnUnregistered();
    }

    /// <summary>Takes the place of <see cref="OnCreate"/>, for the one component that has become the agent.</summary>
    protected virtual void OnRegistered()
    {
    }

    /// <summary>Takes the place of <see cref="OnDestroy"/>, for the one component that was the agent.</summary>
    protected virtual void OnUnregistered()
    {
    }

    private static bool TryCreateOnCanvas(string path, bool first) =>
        TryCreate(path, template => ServiceContainer.InstantiateUI(template, first));

    private static bool TryCreate(string path, Func<Template, SceneObject> instantiate)
    {
        if (Resources.Load<Template>(path) is not { } template)
        {
            Log.Warning($"{typeof(T).FullName}: Prefab not found to path {path}");
            return false;
        }

        instantiate(template);
        return true;
    }

    private sealed class State
    {
        public T? Agent;
    }
}
