/*
 * Covers the screen in black, lets the subclass act behind the cover in ScreenGotObscured, and
 * clears the screen again. That method has to lead to ContinueLoad, at once or later, because only
 * this starts the subclass's LoadAction. The routine then holds in WaitInTheDark and ends through
 * CompleteAndCallBack.
 */
using System.Collections;

namespace QOR;

/// <summary>A transition that fades to black and comes back to the same scene.</summary>
public abstract class SimulatedTransition : TransitionHandler
{
    private readonly Action? _screenChanged;

    protected SimulatedTransition(string name, Action? screenChanged, float duration, FadeType fadeType)
        : base(name, duration, fadeType)
    {
        _screenChanged = screenChanged;
        FadeColor(Color.Black).VisibleLoading(false);
    }

    protected sealed override void PrepareTransition()
    {
        QORDebug.SceneLoader.Log("Prepare simulation transition without change scene");
        Cover(() =>
        {
            ScreenObscured();
            ScreenGotObscured();
        });
    }

    protected abstract void ScreenGotObscured();

    /// <summary>Finishes the loadables and waits until the screen may clear.</summary>
    protected IEnumerator WaitInTheDark()
    {
        if (handle_loadables && SceneLoaderBase.IsResourcesAreWaiting())
        {
            ShowLoadingUI();
            yield return SceneLoaderBase.LoadResourcesAction();
        }

        // The time counts from ContinueLoad, so seconds spent on loadables above are part of it,
        // not added to it.
        yield return WaitForAnimation();
        while (!IsSceneActivationAllowed())
            yield return null;
    }

    protected void CompleteAndCallBack()
    {
        // Ending comes first, so HasEnded is already true when the callback runs.
        Complete();
        QORDebug.SceneLoader.Log("Simulation call Screen Changed event");
        SceneLoaderBase.Try("On Screen Changed", _screenChanged);
    }
}
