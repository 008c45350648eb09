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

    /// <summary>Fades to black and back, with an interstitial in the dark if one is asked for and ready.</summary>
    public static TransitionHandler? SimulateTransition(Action? on_screen_obscured, bool show_ads, float override_duration = -1f)
    {
        Action? advert = show_ads && AdsManager.IsAdReady(AdKind.Interstitial) ? AdsManager.ShowInterstitial : null;
        return SimulateTransition(on_screen_obscured, advert, override_duration);
    }

    /// <summary>Moves the banner until the next fade and, if <paramref name="visible"/> says so, shows or hides it.</summary>
    public static void OverrideBannerSettings(bool? visible, BannerPosition pos)
    {
        AdsManager.SetBannerPosition(pos);
        if (visible == true)
            AdsManager.ShowSmallBanner();
        else if (visible == false)
            AdsManager.HideSmallBanner();
    }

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
