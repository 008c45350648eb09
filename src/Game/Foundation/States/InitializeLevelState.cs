/*
 * Passes straight on to GameSceneLoopState, which sets up the loaded scene.
 */
namespace Game.Scripts.Infrastructure.States;

public sealed class InitializeLevelState(IGameStateMachine stateMachine) : IState
{
    public Task Enter()
    {
        stateMachine.Enter<GameSceneLoopState>();
        return Task.CompletedTask;
    }
}
