/*
 * Keeps one instance of each state and moves between them. Initialize has to fill the table before
 * the first Enter, because the lookup throws for a type that is not registered. A change calls
 * Exit on the old state, makes the new one active and only then calls its Enter. A state that
 * enters its successor is therefore exited while its own Enter is still running.
 */
namespace Game.Scripts.Infrastructure.States;

public interface IStateMachine
{
    /// <summary>Returns as soon as the state's entry has to wait.</summary>
    void Enter<TState>() where TState : class, IState;

    void Enter<TState, TPayLoad>(TPayLoad payload) where TState : class, IPayLoadedState<TPayLoad>;
}

/// <summary>The steps from loading the progress to the running game scene.</summary>
public sealed class GameStateMachine : IGameStateMachine
{
    private readonly Dictionary<Type, IExitableState> _states = [];
    private IExitableState? _activeState;

    public bool IsPlaying => _activeState is GameLoopState { HasLevel: true };

    public void Initialize(IStateFactory stateFactory)
    {
        RegisterState(stateFactory.CreateBootstrapState());
        RegisterState(stateFactory.CreateLoadPlayerProgressState());
        RegisterState(stateFactory.CreateLoadLevelState());
        RegisterState(stateFactory.CreateGameSceneState());
        RegisterState(stateFactory.CreateInitializeLevelState());
        RegisterState(stateFactory.CreateGameLoopState());
    }

    public void Enter<TState>() where TState : class, IState => ChangeState<TState>().Enter().Forget();

    public void Enter<TState, TPayLoad>(TPayLoad payload) where TState : class, IPayLoadedState<TPayLoad> =>
        ChangeState<TState>().Enter(payload);

    /// <summary>
    /// TState is inferred from the declared return type of the factory method, so the key is the
    /// concrete state class, the same one that callers name in Enter.
    /// </summary>
    private void RegisterState<TState>(TState state) where TState : IExitableState => _states[typeof(TState)] = state;

    private TState GetState<TState>() => (TState)_states[typeof(TState)];

    private TState ChangeState<TState>() where TState : IExitableState
    {
        _activeState?.Exit();
        var state = GetState<TState>();
        _activeState = state;
        return state;
    }
}
