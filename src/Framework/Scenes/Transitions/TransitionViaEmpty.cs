/*
 * Covers the screen, replaces the present scene with an empty one, and only then asks the offers
 * and loads the target. SceneFaded starts LoadEmptyScene, whose CheckAllOffers leads to LoadAction
 * at once or after an advert.
 */
using System.Collections;

namespace QOR;

/// <summary>Unloads the present scene first, so that neither an advert nor the next scene shares memory with it.</summary>
public sealed class TransitionViaEmpty(string? scene, FadeType fadeType) : SceneChangingTransition(scene, duration: -1f, fadeType)
{
    protected override void PrepareTransition()
    {
        QORDebug.SceneLoader.Log("Prepare transition via empty");
        Cover(SceneFaded);
    }

    protected override IEnumerator LoadAction()
    {
        ServiceFade.SetAlpha(1f);
        // Unloading reports up to 0.5, and loading carries on from 0.6: a progress of 0.4 shows as
        // 0.8.
        yield return LoadTarget(static progress => 0.6f + progress * 0.5f);
    }

    private void SceneFaded()
    {
        ScreenObscured();
        ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(FirstProgress);
        CoroutineHandler.Start(LoadEmptyScene(SceneLoaderBase.GetCurrentSceneName()));
    }

    private IEnumerator LoadEmptyScene(string current_scene)
    {
        QORDebug.SceneLoader.Log("Load empty scene");
        Stage.CreateEmpty(SceneLoaderBase.none_scene);
        var unloading = Stage.Unload(current_scene);
        while (unloading is { IsDone: false })
        {
            SceneLoaderBase.ChangeLoadProgress(unloading.Progress * 0.5f);
            yield return null;
        }

        // This routine is not kept in loadAction, so Stop does not kill it and the transition may
        // have ended by now.
        if (!HasEnded && CheckAllOffers(current_scene) == OfferReply.ShowWithAds)
            ServiceFade.SetAlpha(0f);
    }
}
