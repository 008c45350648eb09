namespace QOR;

/// <summary>The scene loader as the game uses it: by scene id rather than by name.</summary>
public sealed class SceneLoader : SceneLoaderBase
{
    private SceneLoader()
    {
    }

    public delegate void OnSceneLoadedDelegate(Scenes from, Scenes to);

    /// <summary>Raised whenever the active scene changes. A scene without an id counts as <see cref="Scenes.None"/>.</summary>
    public static event OnSceneLoadedDelegate? OnSceneLoaded
    {
        add
        {
            if (My.SceneLoaded is null)
            {
                My.Active = GetCurrentScene();
                Stage.ActiveSceneChanged += AnnounceScene;
            }

            My.SceneLoaded += value;
        }
        remove
        {
            My.SceneLoaded -= value;
            if (My.SceneLoaded is null)
                Stage.ActiveSceneChanged -= AnnounceScene;
        }
    }

    private static State My => PerGame<State>.Value;

    public static Scenes GetCurrentScene() => GetCurrentSceneName().ToEnum<Scenes>();

    public static TransitionHandler? SwitchToScene(
        Scenes target_scene, float fade_duration = -1f, SceneLoadMode scene_load_mode = SceneLoadMode.Replace) =>
        SwitchToScene(target_scene.ToString(), fade_duration, scene_load_mode);

    public static TransitionHandler? SwitchToScene(
        Scenes target_scene,
        TransitionMethod transition_type,
        float fade_duration = -1f,
        SceneLoadMode scene_load_mode = SceneLoadMode.Replace) =>
        SwitchToScene(target_scene.ToString(), transition_type, fade_duration, scene_load_mode);

    private static void AnnounceScene(Scene scene)
    {
        var from = My.Active;
        My.Active = scene.Name.ToEnum<Scenes>();
        My.SceneLoaded?.Invoke(from, My.Active);
    }

    private sealed class State
    {
        public OnSceneLoadedDelegate? SceneLoaded;
        public Scenes Active;
    }
}
