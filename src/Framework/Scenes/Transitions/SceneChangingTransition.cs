using System.Collections;

namespace QOR;

/// <summary>A transition that ends in another scene.</summary>
public abstract class SceneChangingTransition(string? scene, float duration, FadeType fadeType)
    : TransitionHandler(scene, duration, fadeType)
{
    protected const float FirstProgress = 0.01f;

    private SceneOperation? _operation;

    public override TransitionHandler AllowSceneActivation(bool allow = true)
    {
        _operation?.AllowActivation = allow;
        return base.AllowSceneActivation(allow);
    }

    protected override void Complete()
    {
        // A load cannot be called off, and one that stayed held back would block every later one.
        _operation?.AllowActivation = true;
        base.Complete();
    }

    /// <summary>
    /// Finishes the loadables, loads the target and completes. With no scene to load, the screen stays covered.
    /// </summary>
    /// <param name="overallProgress">Turns the progress of the scene's load into that of the whole transition.</param>
    protected IEnumerator LoadTarget(Func<float, float> overallProgress)
    {
        if (handle_loadables)
            yield return SceneLoaderBase.LoadResourcesAction();

        _operation = StartLoad();
        if (_operation is null)
        {
            QORDebug.SceneLoader.Error($"First scene {target_scene} are not found.");
            WarningPanel.ShowNoConnection();
            yield break;
        }

        _operation.AllowActivation = IsSceneActivationAllowed();
        yield return WaitForAnimation();
        while (!_operation.IsDone)
        {
            SceneLoaderBase.ChangeLoadProgress(overallProgress(_operation.Progress));
            yield return null;
        }

        SceneLoaderBase.ReportSceneLoaded();
        while (!IsSceneActivationAllowed() || !SceneLoaderBase.IsSceneActive(target_scene))
            yield return null;
        Complete();
    }

    /// <summary>Falls back on the project's first scene when the game has no such target.</summary>
    private SceneOperation? StartLoad()
    {
        QORDebug.SceneLoader.Log($"Load target scene: {target_scene}");
        if (!Stage.CanLoad(target_scene))
            target_scene = SceneLoaderBase.first_scene;
        return Stage.Load(target_scene);
    }
}
