using System.Diagnostics.CodeAnalysis;

namespace QOR;

/// <summary>An offer that now and then sends the player to a scene of its own, on the way out of the scenes it lists.</summary>
public abstract class SceneOfferBase : ISceneOffer
{
    public const float default_interval = 65f;

    public static string target_scene => SceneLoaderBase.GetTargetSceneName();

    public abstract int priority { get; }

    public abstract bool type { get; }

    /// <summary>In game time. The first showing is never held back.</summary>
    protected float last_show_time { get; set; } = float.MinValue;

    /// <summary>Lets the offer act when a scene is merely loaded again.</summary>
    protected bool allowOnSameScene { get; set; }

    public static bool IsInvalidOfferScene([NotNullWhen(false)] string? scene_name) =>
        scene_name is null or "" or SceneLoaderBase.none_scene || !Stage.CanLoad(scene_name);

    public static bool IsInvalidScenesList(IReadOnlyCollection<string>? scenes_list) => scenes_list is not { Count: > 0 };

    public abstract string? OfferScene();

    public abstract IReadOnlyCollection<string>? ScenesList();

    public virtual bool IsValid() => true;

    public virtual bool IsEmpty() => IsInvalidScenesList(ScenesList()) || IsInvalidOfferScene(OfferScene());

    public virtual bool CanBeShown(string current_scene) => Device.IsOnline && (ScenesList()?.Contains(current_scene) ?? false);

    public virtual bool CanBeShown(string current_scene, string? target_scene) => CanBeShown(current_scene);

    /// <summary>The seconds of game time that must pass between two showings.</summary>
    public virtual float Interval(string current_scene) => default_interval;

    public bool IsDelayShowPassed(string current_scene) => Time.Scaled > last_show_time + Interval(current_scene);

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        var offerScene = OfferScene();
        if (target_scene == offerScene)
        {
            QORDebug.SceneLoader.Error(
                $"You can't call transition to {offerScene}! You must configure offer handler in CustomSettings scripts.");
            return OfferReply.Skipped;
        }

        if (current_scene == offerScene || (!allowOnSameScene && current_scene == target_scene)
            || !IsDelayShowPassed(current_scene))
            return OfferReply.Skipped;

        var reply = OnShow(current_scene);
        if (reply != OfferReply.Skipped && offerScene is not null)
            SceneLoaderBase.SetTargetScene(offerScene);
        return reply;
    }

    public virtual void OnComplete()
    {
        last_show_time = (float)Time.Scaled;
        this.CompleteOffer();
        OnClose();
    }

    protected virtual OfferReply OnShow(string current_scene) => OfferReply.ShownNoAds;

    protected virtual OfferReply OnClose() => OfferReply.Skipped;
}
