/*
 * Sends each scene change through LoadLevelState and keeps two counts of them: one in the
 * progress, which belongs to the player's record, and one in this object, which starts at zero
 * with it. A restart is a switch to the current scene, so it is announced and counted too.
 */
using Game.Scripts.Infrastructure.States;
using QOR;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>The game's way to change scenes: it announces the switch, counts it and runs the level load again.</summary>
public interface ISceneLoaderService : IService
{
    event Action<Scenes>? OnSwitchToScene;

    void SwitchToScene(Scenes scene);

    void RestartScene();

    int GetCountSwitchScene();

    int GetSessionCountSwitchScene();
}

public sealed class SceneLoaderService(IGameStateMachine gameStateMachine, IPlayerProgressService progressService)
    : ISceneLoaderService
{
    private int _sessionCountName;

    public event Action<Scenes>? OnSwitchToScene;

    public void SwitchToScene(Scenes scene)
    {
        // Listeners run before the counts rise and before the state changes.
        OnSwitchToScene?.Invoke(scene);
        progressService.Progress.GameData.CountScene++;
        _sessionCountName++;
        gameStateMachine.Enter<LoadLevelState, string>(scene.ToString());
    }

    public void RestartScene() => SwitchToScene(SceneLoader.GetCurrentScene());

    public int GetCountSwitchScene() => progressService.Progress.GameData.CountScene;

    public int GetSessionCountSwitchScene() => _sessionCountName;
}
