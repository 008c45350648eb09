/*
 * Offers an interstitial when the scene changes: CanBeShown tells whether one may be shown, and
 * TryShow asks AdsManager for it and reports the outcome. Subclasses name the excluded scenes and
 * may react in OnShow.
 */
namespace QOR.ADS.Core;

/// <summary>Shows an interstitial at a scene change, if one is ready.</summary>
public abstract class InterstitialAdsBaseOffer : ISceneOffer
{
    public virtual int priority => -300;

    public virtual bool type => true;

    /// <summary>The scenes that are left without an advert.</summary>
    public abstract IReadOnlyCollection<string>? ScenesList();

    public virtual OfferReply TryShow(string current_scene, string target_scene)
    {
        // Does not consult CanBeShown. A refused show gives Skipped, and OnShow is not called.
        if (!AdsManager.ShowInternal(AdKind.Interstitial, AdsManager.current))
            return OfferReply.Skipped;
        OnShow(current_scene);
        return OfferReply.ShowWithAds;
    }

    /// <summary>
    /// A null scene list excludes nothing, because null also passes the "!= true" test.
    /// </summary>
    public virtual bool CanBeShown(string current_scene) =>
        current_scene != SceneLoaderBase.zero_scene
        && ScenesList()?.Contains(current_scene) != true
        && AdsManager.IsAdReady(AdKind.Interstitial);

    public virtual bool CanBeShown(string current_scene, string? target_scene) => CanBeShown(current_scene);

    public virtual bool IsForceShow(string current_scene) => false;

    public string? OfferScene() => null;

    public bool IsEmpty() => false;

    public bool IsValid() => true;

    protected virtual void OnShow(string current_scene)
    {
    }
}
