/*
 * Tracks the loaded scenes, which of them is active, and a queue of pending loads and unloads.
 * Load and Unload only queue their work; it runs inside a later AdvanceOperations call, through
 * Build and Remove. Both reach the running game through GameHost.Current, so that must be set by
 * then.
 */
namespace Engine;

/// <summary>The scenes of one game; <see cref="Stage"/> is its face.</summary>
internal sealed class SceneSet
{
    private readonly List<Scene> _loaded = [];
    private readonly Queue<SceneOperation> _operations = new();
    /// <summary>
    /// Set only while a definition's Build runs, so that an additive scene receives its own objects
    /// although another scene is active.
    /// </summary>
    private Scene? _building;

    public SceneSet() => Active = Persistent;

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloading;

    public event Action<Scene>? ActiveSceneChanged;

    public Workshop Workshop { get; } = new();

    /// <summary>Holds what survives scene loads, and stands in as the active scene while there is no other.</summary>
    public Scene Persistent { get; } = new("Persistent");

    public Scene Active { get; private set; }

    /// <summary>The scene that new objects go to.</summary>
    public Scene Home => _building ?? Active;

    public IReadOnlyList<Scene> Loaded => _loaded;

    public void LoadFirst(SceneDefinition definition) => Build(definition, activate: true);

    public SceneOperation Load(SceneDefinition definition, SceneLoadMode mode) => Enqueue(() =>
    {
        if (mode == SceneLoadMode.Replace)
        {
            // Walks a copy because Remove edits the list. Persistent is not in it, so its objects
            // survive.
            foreach (var scene in _loaded.ToArray())
                Remove(scene);
        }

        Build(definition, activate: mode == SceneLoadMode.Replace);
        GameHost.Current.Scopes.InitializeNew();
    });

    public SceneOperation Unload(Scene scene) => Enqueue(() =>
    {
        Remove(scene);
        // Remove falls back to Persistent when the active scene goes; the oldest scene left then
        // takes over.
        if (Active == Persistent && _loaded.Count > 0)
            Activate(_loaded[0]);
    });

    public Scene AddEmpty(string name)
    {
        var scene = new Scene(name) { LoadedAt = Time.Scaled };
        _loaded.Add(scene);
        return scene;
    }

    public void Activate(Scene scene)
    {
        if (Active == scene)
            return;
        Active = scene;
        Guard.Raise(ActiveSceneChanged, scene);
    }

    public void AdvanceOperations()
    {
        // Only peeks, so an unfinished operation holds back those behind it. The first call brings
        // it to 0.9, and a later one applies it if activation is allowed.
        if (!_operations.TryPeek(out var operation))
            return;
        operation.Advance();
        if (operation.IsDone)
            _operations.Dequeue();
    }

    public void UnloadAll()
    {
        while (_loaded.Count > 0)
            Remove(_loaded[^1]);
    }

    private SceneOperation Enqueue(Action apply)
    {
        var operation = new SceneOperation(apply);
        _operations.Enqueue(operation);
        return operation;
    }

    private void Build(SceneDefinition definition, bool activate)
    {
        var scene = AddEmpty(definition.Name);
        // Set without the event, which waits until the objects are awake.
        if (activate)
            Active = scene;

        Workshop.Make(
            () =>
            {
                _building = scene;
                try
                {
                    definition.Build();
                    return scene;
                }
                finally
                {
                    // Cleared even when the build throws, or later objects would land in this
                    // scene.
                    _building = null;
                }
            },
            GameHost.Current.Scopes.BuildSceneScope);

        if (activate)
            Guard.Raise(ActiveSceneChanged, scene);
        Guard.Raise(SceneLoaded, scene);
    }

    private void Remove(Scene scene)
    {
        // A scene queued twice for unloading is removed once.
        if (!scene.IsLoaded)
            return;

        // Listeners come first, while the objects still exist; the scope outlives the objects'
        // last callbacks.
        Guard.Raise(SceneUnloading, scene);
        scene.DestroyObjects();
        GameHost.Current.Scopes.DisposeSceneScope(scene);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (Active == scene)
            Active = Persistent;
    }
}
