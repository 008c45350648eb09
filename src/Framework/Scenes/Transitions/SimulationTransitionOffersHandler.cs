/*
 * Asks the offers behind a black cover, then goes straight on, waits for an advert to close, or
 * loads an offer's scene over the present one. In the last case the screen clears while the
 * transition stays open, until CompleteOffer covers it again and LoadAction unloads that scene.
 * Meanwhile target_scene names the offer's scene, and its difference from _transitionName is what
 * tells LoadAction to unload.
 */
using System.Collections;

namespace QOR;

/// <summary>Fades to black and back with the offers asked in between. An offer's scene opens on top of the present one.</summary>
public sealed class SimulationTransitionOffersHandler : SimulatedTransition
{
    private readonly string _transitionName;

    public SimulationTransitionOffersHandler(string name, Action? screen_changed, float duration, FadeType fadeType)
        : base(name, screen_changed, duration, fadeType) => _transitionName = name;

    protected internal override void CompleteOffer(ISceneOffer sceneOffer)
    {
        QORDebug.SceneLoader.Log("Complete offer");
        Cover(ContinueLoad);
    }

    protected override void ScreenGotObscured()
    {
        switch (SceneLoaderBase.CheckAllOffers(_transitionName, SceneLoaderBase.transition_simulation))
        {
            case OfferReply.ShowWithAds:
                ContinueLoadAfterAds();
                break;
            case OfferReply.ShownNoAds:
                OpenOfferScene();
                break;
            default:
                ContinueLoad();
                break;
        }
    }

    protected override IEnumerator LoadAction()
    {
        if (target_scene != _transitionName)
        {
            if (Stage.Unload(target_scene) is { } unloading)
                yield return unloading;
            target_scene = _transitionName;
        }

        yield return WaitInTheDark();
        AnalyticsManager.Log(AnalyticsEvents.LogScreen, _transitionName);
        CompleteAndCallBack();
    }

    private void OpenOfferScene()
    {
        ShowLoadingUI();
        QORDebug.SceneLoader.Log($"Load Offer scene: {target_scene}");
        // Without a load operation there is nothing to wait for, so the transition finishes as if
        // no offer had opened.
        if (Stage.Load(target_scene, SceneLoadMode.Additive) is { } loading)
            loadAction = CoroutineHandler.Start(LoadOfferScene(loading));
        else
            ContinueLoad();
    }

    /// <summary>Shows the offer's scene. The transition keeps running until the offer completes.</summary>
    private IEnumerator LoadOfferScene(SceneOperation loading)
    {
        if (animation_duration > 0f)
            yield return Wait.RealSeconds(animation_duration);
        yield return loading;

        Stage.ActiveScene = Stage.FindScene(target_scene) ?? Stage.ActiveScene;
        // ContinueLoad ignores calls while loadAction is set, so without this reset CompleteOffer
        // could not start LoadAction and the screen would stay covered.
        loadAction = null;
        ServiceFade.HideLoadingUI();
        Uncover();
    }
}
