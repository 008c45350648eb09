using QOR;

namespace Game.Scripts.Infrastructure.States;

public sealed class BootstrapState(IGameStateMachine stateMachine) : IState
{
    public Task Enter()
    {
        // The framework would leave for the first scene by itself, ready or not. Starting that transition here, held
        // back, keeps the loading screen up until the level load takes it over.
        if (!SceneLoaderBase.IsLoadingLevel())
            SceneLoaderBase.SwithToFirstScene()?.AllowSceneActivation(false);

        stateMachine.Enter<LoadPlayerProgressState>();
        return Task.CompletedTask;
    }
}
