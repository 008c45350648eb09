namespace Game.Scripts.Infrastructure.States;

/// <summary>The final state. From here on the game runs on its services' ticks and its objects' frame steps.</summary>
public sealed class GameLoopState : IState
{
    public Task Enter() => Task.CompletedTask;
}
