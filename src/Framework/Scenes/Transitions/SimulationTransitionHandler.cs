using System.Collections;
using QOR.ADS.Core;

namespace QOR;

/// <summary>Fades to black and back, with an advert in between if there is one to show.</summary>
public sealed class SimulationTransitionHandler(Action? screen_changed, Action? show_ads, float duration, FadeType fadeType)
    : SimulatedTransition(SceneLoaderBase.transition_simulation, screen_changed, duration, fadeType)
{
    protected override void ScreenGotObscured()
    {
        if (show_ads is null || AdsInterop.isFullscreenAdVisible)
        {
            ContinueLoad();
            return;
        }

        ContinueLoadAfterAds();
        show_ads();
    }

    protected override IEnumerator LoadAction()
    {
        yield return WaitInTheDark();
        CompleteAndCallBack();
    }
}
