using System.Collections;

namespace QOR;

/// <summary>The usual transition: offers, loadables, and then the target scene in the place of the present one.</summary>
public sealed class TransitionHandlerMain(string? scene, float duration, FadeType fadeType)
    : SceneChangingTransition(scene, duration, fadeType)
{
    protected override void PrepareTransition()
    {
        QORDebug.SceneLoader.Log($"Prepare default transition {fade_type}");
        Cover(ChangeScene);
    }

    protected override IEnumerator LoadAction()
    {
        ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(FirstProgress);
        yield return LoadTarget(static progress => progress + 0.05f);
    }

    private void ChangeScene()
    {
        ScreenObscured();
        CheckAllOffers(SceneLoaderBase.GetCurrentSceneName());
    }
}
