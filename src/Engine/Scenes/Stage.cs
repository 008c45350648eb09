namespace Engine;

/// <summary>Loads, unloads and searches the running game's scenes. Scene names are compared ignoring case.</summary>
public static class Stage
{
    /// <summary>Raised when the scene's objects are created and enabled, before any of them starts.</summary>
    public static event Action<Scene>? SceneLoaded { add => Set.SceneLoaded += value; remove => Set.SceneLoaded -= value; }

    /// <summary>Raised while all the scene's objects still exist.</summary>
    public static event Action<Scene>? SceneUnloading { add => Set.SceneUnloading += value; remove => Set.SceneUnloading -= value; }

    public static event Action<Scene>? ActiveSceneChanged
    {
        add => Set.ActiveSceneChanged += value;
        remove => Set.ActiveSceneChanged -= value;
    }

    /// <summary>The scene that new objects go to.</summary>
    public static Scene ActiveScene { get => Set.Active; set => Set.Activate(value); }

    public static IReadOnlyList<Scene> LoadedScenes => Set.Loaded;

    private static SceneSet Set => GameHost.Current.Scenes;

    public static bool CanLoad(string name) => Definition(name) is not null;

    /// <summary>Starts a load; none when the game has no such scene.</summary>
    public static SceneOperation? Load(string name, SceneLoadMode mode = SceneLoadMode.Replace) =>
        Definition(name) is { } definition ? Set.Load(definition, mode) : null;

    /// <summary>Starts an unload; none when the scene is not loaded or is the only one.</summary>
    public static SceneOperation? Unload(string name) =>
        FindScene(name) is { } scene && LoadedScenes.Count > 1 ? Set.Unload(scene) : null;

    public static Scene CreateEmpty(string name) => Set.AddEmpty(name);

    public static Scene? FindScene(string name) => LoadedScenes.FirstOrDefault(scene => SameName(scene.Name, name));

    /// <summary>The first <typeparamref name="T"/> in any scene. This walks every object: not for use each frame.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Every <typeparamref name="T"/> in the loaded scenes and on the objects that survive loads.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. LoadedScenes.Append(Set.Persistent).SelectMany(scene => scene.FindAll<T>(includeInactive))];

    /// <summary>The first object of that name in any scene. This walks every object: not for use each frame.</summary>
    public static SceneObject? FindObject(string name, bool includeInactive = false) =>
        FindAll<Transform>(includeInactive).Find(transform => transform.SceneObject.Name == name)?.SceneObject;

    private static SceneDefinition? Definition(string name) =>
        GameHost.Current.Definition.Scenes.FirstOrDefault(scene => SameName(scene.Name, name));

    private static bool SameName(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
