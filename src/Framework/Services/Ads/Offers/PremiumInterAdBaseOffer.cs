/*
 * Offers an interstitial from AdsManager.promo after the listed scenes, and only while
 * AdsInterop.AllowAdditionalAd is false. TryShow repeats the CanBeShown check before it asks for
 * the show, and calls OnShow only once the show is accepted.
 */
using QOR.ADS.Core;

namespace QOR.ADS;

/// <summary>Shows a promotional interstitial after some scenes, to players who get no additional adverts.</summary>
public abstract class PremiumInterAdBaseOffer : ISceneOffer
{
    public int priority => -290;

    public virtual bool type => true;

    /// <summary>The scenes after which to show.</summary>
    public abstract IReadOnlyCollection<string>? ScenesList();

    /// <summary>
    /// A null list counts as empty too.
    /// </summary>
    public bool IsEmpty() => ScenesList() is not { Count: > 0 };

    public bool IsValid() => true;

    public string? OfferScene() => null;

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        if (AdsManager.promo is not { } promo || !CanBeShown(current_scene)
            || !AdsManager.ShowInternal(AdKind.Interstitial, promo))
            return OfferReply.Skipped;
        OnShow(current_scene);
        return OfferReply.ShowWithAds;
    }

    /// <summary>
    /// The list names the scenes to include, so a null list allows none.
    /// </summary>
    public virtual bool CanBeShown(string current_scene) =>
        current_scene != SceneLoaderBase.zero_scene
        && !AdsInterop.AllowAdditionalAd
        && ScenesList()?.Contains(current_scene) == true;

    public virtual bool CanBeShown(string current_scene, string? target_scene) => CanBeShown(current_scene);

    protected virtual void OnShow(string current_scene)
    {
    }
}
