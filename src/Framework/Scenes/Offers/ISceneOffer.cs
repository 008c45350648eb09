namespace QOR;

/// <summary>Something that gets a chance to act at every transition, while the screen is covered.</summary>
public interface ISceneOffer
{
    /// <summary>Higher goes first.</summary>
    int priority { get; }

    /// <summary>True for adverts and their like, which are asked only when they <see cref="CanBeShown"/>.</summary>
    bool type { get; }

    /// <summary>An offer with nothing to do in this application is never registered.</summary>
    bool IsEmpty();

    /// <summary>An offer that is no longer valid is removed at the next transition.</summary>
    bool IsValid();

    OfferReply TryShow(string current_scene, string target_scene);

    bool CanBeShown(string current_scene, string? target_scene);

    /// <summary>The scenes that the offer concerns.</summary>
    IReadOnlyCollection<string>? ScenesList();

    /// <summary>The offer's own scene, if it has one.</summary>
    string? OfferScene();
}

public enum OfferReply : byte
{
    Skipped,

    /// <summary>The offer has turned the transition to its own scene.</summary>
    ShownNoAds,

    /// <summary>A full-screen advert is showing, and the transition waits until it has gone.</summary>
    ShowWithAds,
}

/// <summary>Has the scene loader make and register one of this offer, with its parameterless constructor.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeSceneOfferAttribute : Attribute;

public static class SceneOfferExtension
{
    /// <summary>Called by an offer whose scene has had its say: the interrupted transition goes on.</summary>
    public static void CompleteOffer(this ISceneOffer offer)
    {
        if (SceneLoaderBase.GetTransitionHandler() is { } transition)
        {
            transition.CompleteOffer(offer);
            return;
        }

        var suspended = SceneLoaderBase.GetSuspendedSceneName();
        QORDebug.SceneLoader.Log($"Complete Offer and continue load: {suspended}");
        SceneLoaderBase.SwitchToScene(suspended);
    }
}
