/*
 * Builds the game's states through the container, which supplies their constructor arguments.
 * GameStateMachine.Initialize calls each method once and keeps the results, so what a state holds
 * in its fields carries over from one entry to the next. A new state needs a method here and a
 * registration there.
 */
namespace Game.Scripts.Infrastructure.States;

public interface IStateFactory : IService
{
    BootstrapState CreateBootstrapState();

    LoadPlayerProgressState CreateLoadPlayerProgressState();

    LoadLevelState CreateLoadLevelState();

    GameSceneLoopState CreateGameSceneState();

    GameLoopState CreateGameLoopState();

    InitializeLevelState CreateInitializeLevelState();
}

public sealed class StateFactory(Container container) : IStateFactory
{
    public BootstrapState CreateBootstrapState() => container.Create<BootstrapState>();

    public LoadPlayerProgressState CreateLoadPlayerProgressState() => container.Create<LoadPlayerProgressState>();

    public LoadLevelState CreateLoadLevelState() => container.Create<LoadLevelState>();

    public GameSceneLoopState CreateGameSceneState() => container.Create<GameSceneLoopState>();

    public GameLoopState CreateGameLoopState() => container.Create<GameLoopState>();

    public InitializeLevelState CreateInitializeLevelState() => container.Create<InitializeLevelState>();
}
