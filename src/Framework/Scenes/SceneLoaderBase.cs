using QOR.ADS.Core;

namespace QOR;

/// <summary>
/// Every scene change goes through here, one transition at a time. A starter returns the running transition, which the
/// caller may adjust in the same frame. A negative duration means that of the project's settings.
/// </summary>
public abstract partial class SceneLoaderBase
{
    public const string zero_scene = "InitScene";

    /// <summary>The name that means no scene.</summary>
    public const string none_scene = "None";

    public const string transition_simulation = "Simulation-Scene";

    // Listeners take 1 to mean that the scene is there, so no earlier report may reach it.
    private const float AlmostLoaded = 0.99f;

    /// <summary>Raised when the screen is fully covered, before the offers are asked.</summary>
    public static event Action? OnScreenObscured
    {
        add => My.ScreenObscured.Add(value);
        remove => My.ScreenObscured.Remove(value);
    }

    /// <summary>From 0 to 1. A transition reports 1 once, when its scene is active and all its components have started.</summary>
    public static event Action<float>? OnLoadProgressChange
    {
        add => My.LoadProgress += value;
        remove => My.LoadProgress -= value;
    }

    public static string first_scene => QORSettings.settings.first_scene_name;

    public static float transition_duration => QORSettings.settings.transition_duration;

    private static State My => PerGame<State>.Value;

    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SceneLoaderBase));
        if (GetCurrentSceneName() == zero_scene)
            CoroutineHandler.Start(Wait.EndOfFrame, LeaveZeroScene, bindOnScene: false);
    }

    public static TransitionHandler? SwithToFirstScene() => SwitchToScene(first_scene);

    /// <param name="scene_load_mode">Has no effect: the new scene always replaces the old.</param>
    public static TransitionHandler? SwitchToScene(
        string? target_scene, float fade_duration = -1f, SceneLoadMode scene_load_mode = SceneLoadMode.Replace) =>
        ApplyTransition(new TransitionHandlerMain(target_scene, fade_duration, GetFadeType()));

    /// <inheritdoc cref="SwitchToScene(string, float, SceneLoadMode)"/>
    public static TransitionHandler? SwitchToScene(
        string? target_scene,
        TransitionMethod transition_type,
        float fade_duration = -1f,
        SceneLoadMode scene_load_mode = SceneLoadMode.Replace)
    {
        var method = transition_type == TransitionMethod.Default ? QORSettings.settings.transition_method : transition_type;
        return SwitchToScene(target_scene, method == TransitionMethod.None ? 0f : fade_duration, scene_load_mode);
    }

    /// <summary>Unloads the present scene before anything else is loaded.</summary>
    public static TransitionHandler? SwitchViaEmpty(string? target_scene) =>
        ApplyTransition(new TransitionViaEmpty(target_scene, GetFadeType()));

    /// <summary>Fades to black and back without a scene change.</summary>
    /// <param name="on_screen_obscured">Called as the screen begins to clear, when the loader is idle again.</param>
    /// <param name="show_ads">Shows a full-screen advert in the dark; the transition waits until that has gone.</param>
    public static TransitionHandler? SimulateTransition(
        Action? on_screen_obscured, Action? show_ads, float override_duration = -1f)
    {
        var fadeType = show_ads is not null && AdsInterop.isChildrenAudience ? FadeType.FillAmount : FadeType.Standard;
        return ApplyTransition(new SimulationTransitionHandler(on_screen_obscured, show_ads, override_duration, fadeType));
    }

    /// <summary>
    /// Fades to black and back, and asks the offers as if a scene called <paramref name="name"/> were being left.
    /// </summary>
    public static TransitionHandler? SimulateTransition(string name, Action? on_screen_obscured, float override_duration = -1f) =>
        ApplyTransition(new SimulationTransitionOffersHandler(name, on_screen_obscured, override_duration, GetFadeType()));

    /// <summary>Starts a transition in the next frame. While another runs the request is dropped.</summary>
    /// <returns>The running transition, if any.</returns>
    public static TransitionHandler? ApplyTransition(TransitionHandler handler)
    {
        if (IsLoadingLevel())
        {
            QORDebug.SceneLoader.Error("There is still a transition to the scene, so the next transition is impossible!");
        }
        else if (handler.IsValid())
        {
            My.Transition = handler;
            QORDebug.SceneLoader.Log($"Apply {handler}");
        }

        return My.Transition;
    }

    public static bool IsLoadingLevel() => My.Transition is not null;

    public static TransitionHandler? GetTransitionHandler() => My.Transition;

    public static string GetCurrentSceneName() => Stage.ActiveScene.Name;

    public static string GetStringCurrentScene() => GetCurrentSceneName();

    /// <summary>Ignores letter case. The scene that the game starts in also answers to "None".</summary>
    public static bool IsSceneActive(string? scene_name) =>
        SameName(GetCurrentSceneName(), scene_name)
        || (SameName(none_scene, scene_name) && GetCurrentSceneName() == GameHost.Current.Definition.Scenes[0].Name);

    public static string GetTargetSceneName() => My.Transition?.target_scene ?? GetCurrentSceneName();

    public static void SetTargetScene(string scene)
    {
        if (My.Transition is { } transition)
            transition.target_scene = scene;
        else
            QORDebug.SceneLoader.Error("You can set the target scene only when switching the scene transition.");
    }

    /// <summary>Where the last transition was heading when an offer turned it to the offer's own scene.</summary>
    public static string? GetSuspendedSceneName() => My.SuspendedScene;

    /// <summary>The scene that was last left, not counting the scenes of offers.</summary>
    public static string GetPreviousSceneName() => My.PreviousScene;

    internal static void ScreenObscured()
    {
        QORDebug.SceneLoader.Log("Call Screen Obscured event");
        My.ScreenObscured.Invoke();
    }

    internal static void ChangeLoadProgress(float percent) => ReportProgress(MathF.Min(percent, AlmostLoaded));

    internal static void ReportSceneLoaded() => ReportProgress(1f);

    internal static void CompleteTransition()
    {
        QORDebug.SceneLoader.Log($"Complete {My.Transition}");
        My.Transition = null;
    }

    // The game may have asked for a scene of its own by the end of the first frame, and then that request stands.
    private static void LeaveZeroScene()
    {
        if (!IsLoadingLevel())
            SwithToFirstScene();
    }

    private static void ReportProgress(float percent)
    {
        try
        {
            My.LoadProgress?.Invoke(percent);
        }
        catch (Exception exception)
        {
            QORDebug.SceneLoader.Exception(nameof(OnLoadProgressChange), exception);
        }
    }

    private static bool SameName(string a, string? b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    private sealed class State
    {
        public readonly SafeEvent<Action> ScreenObscured = new();
        public readonly List<ILoadable> Loadables = [];
        public Action<float>? LoadProgress;
        public TransitionHandler? Transition;
        public string? SuspendedScene;
        public string PreviousScene = none_scene;

        /// <summary>None until the marked offers have been discovered.</summary>
        public List<ISceneOffer>? Offers;

        /// <summary>That of the one advert-like offer which a children's audience has been led to expect.</summary>
        public int ChosenPriority;
    }
}
