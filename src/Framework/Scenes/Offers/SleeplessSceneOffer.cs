namespace QOR;

/// <summary>Keeps the screen awake in the scenes it lists. It never holds a transition up.</summary>
public abstract class SleeplessSceneBaseOffer : ISceneOffer
{
    private const int SleepAfterSeconds = 60;

    public int priority => 80;

    public bool type => false;

    private bool HasScenes => ScenesList() is { Count: > 0 };

    public static void SetNeverSleep(bool neverSleep) => SetSleepTimeout(neverSleep);

    public static void SetSleepTimeout(bool neverSleep) =>
        Screen.SleepTimeout = neverSleep ? Screen.NeverSleep : SleepAfterSeconds;

    public abstract IReadOnlyCollection<string>? ScenesList();

    /// <summary>True keeps the screen awake in every scene.</summary>
    public virtual bool IsNeverSleepScreen() => false;

    public virtual bool IsNotSleep(string target_scene) => ScenesList()?.Contains(target_scene) ?? false;

    public string? OfferScene() => null;

    public bool CanBeShown(string current_scene, string? target_scene) => false;

    public bool IsEmpty()
    {
        if (!IsNeverSleepScreen())
            return !HasScenes;
        SetNeverSleep(true);
        return true;
    }

    public bool IsValid()
    {
        if (!HasScenes)
            SetNeverSleep(false);
        return HasScenes;
    }

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        if (target_scene != current_scene)
            SetNeverSleep(IsNotSleep(target_scene));
        return OfferReply.Skipped;
    }
}

/// <summary>The scenes of this application that keep the screen awake: none, since the game sees to that itself.</summary>
[InitializeSceneOffer]
public sealed class SleeplessSceneOffer : SleeplessSceneBaseOffer
{
    private readonly HashSet<string> slepless_scenes = [];

    public override IReadOnlyCollection<string> ScenesList() => slepless_scenes;
}
