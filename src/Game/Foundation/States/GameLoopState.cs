namespace Game.Scripts.Infrastructure.States;

/// <summary>
/// The final state: the game runs on its services' ticks and its objects' frame steps. A level that the framework loads
/// by itself, as on the way back from the hidden menu, is set up like any other.
/// </summary>
public sealed class GameLoopState(IGameStateMachine stateMachine, IStaticDataService staticData) : IState
{
    private Scene? _level;

    public bool HasLevel => _level is { IsLoaded: true };

    public Task Enter()
    {
        _level = Stage.ActiveScene;
        Stage.SceneLoaded += OnSceneLoaded;
        return Task.CompletedTask;
    }

    public void Exit() => Stage.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        // Posted, because the scene's components start later in this frame and the set-up counts on that.
        if (scene == Stage.ActiveScene && staticData.Data.LevelsDatabase.TryGetByScene(scene.Name, out _))
            GameHost.Current.Post(stateMachine.Enter<InitializeLevelState>);
    }
}
