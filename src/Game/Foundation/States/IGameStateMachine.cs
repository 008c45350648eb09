namespace Game.Scripts.Infrastructure.States;

public interface IGameStateMachine : IStateMachine
{
    /// <summary>True while the game scene is set up and being played.</summary>
    bool IsPlaying { get; }

    void Initialize(IStateFactory stateFactory);
}
