/*
 * Works through a shared list of loadables until none is unfinished, then empties it. Run picks
 * the first unfinished entry, HandleLoadable steps its routine, and after each step
 * UpdateLoadPercent moves the reported progress while HandleMessage shows or hides the download
 * text.
 */
using System.Collections;
using Engine.UI;

namespace QOR;

/// <summary>Finishes the registered loadables one after another, and reports their progress smoothed.</summary>
internal sealed class LoadResources(List<ILoadable> loadables)
{
    private readonly string _loadingMessage = Languages.GetLanguage() == Languages.Language.Russian
        ? " Пожалуйста, подождите, скачивается обновление."
        : " Please wait, the update is downloading.";

    private ServiceMessage? _serviceMessage;
    private float _loadPercent;
    private float _donePercent;

    public IEnumerator Run()
    {
        QORDebug.SceneLoader.Log($"Load resources for scene count: {loadables.Count}");

        // Searched from the head each time, because a loadable may add or remove others.
        while (loadables.FindIndex(static loadable => !loadable.isDone) is var position and >= 0)
        {
            _donePercent = (float)position / loadables.Count;
            // An entry that is still not done when its routine ends is found again and run again;
            // the wait below puts a frame between such attempts.
            yield return HandleLoadable(loadables[position]);
            yield return Wait.EndOfFrame;
        }

        HandleMessage(null);
        loadables.Clear();
        QORDebug.SceneLoader.Log("Load resources for scene done!");
    }

    private IEnumerator HandleLoadable(ILoadable loadable)
    {
        QORDebug.SceneLoader.Log($"Load resources for scene: {loadable.identifier}");
        if (loadable.GetEnumerator() is not { } routine)
            yield break;

        foreach (var wait in LoadingSteps.Waits(routine, () => UpdateLoadPercent(loadable.progress)))
        {
            yield return wait;
            HandleMessage(loadable.GetProgressBytesString());
        }
    }

    private void UpdateLoadPercent(float progress)
    {
        // Each loadable owns an equal share: with four of them, the second half done aims at 0.25
        // + 0.5 / 4 = 0.375. The step limit lets the value move by at most 1 per second. The list
        // may have been emptied during loading, hence the divisor of at least 1.
        _loadPercent = Maths.MoveTowards(_loadPercent, _donePercent + progress / Math.Max(1, loadables.Count), Time.Delta);
        SceneLoaderBase.ChangeLoadProgress(_loadPercent);
    }

    private void HandleMessage(string? progressBytes)
    {
        if (string.IsNullOrEmpty(progressBytes))
        {
            _serviceMessage?.HideMessage();
            _serviceMessage = null;
            return;
        }

        _serviceMessage ??= ServiceMessage.Show(_loadingMessage).SetPosition(Anchor.Bottom).SetAlligment(Anchor.TopRight);
        _serviceMessage.SetMessage(progressBytes + _loadingMessage);
    }
}
