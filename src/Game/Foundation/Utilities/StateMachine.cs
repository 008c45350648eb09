namespace Game.Scripts.StateMachine;

public interface IState<out T>
{
    T Identifier { get; }

    void Enter();

    void Exit();
}

/// <summary>States found by an identifier. Entering the current one leaves it and enters it again.</summary>
public sealed class StateMachine<T>(params IEnumerable<IState<T>> states) where T : struct
{
    private readonly List<IState<T>> _states = [.. states];
    private IState<T>? _currentState;

    public T CurrentState => (_currentState ?? throw new InvalidOperationException("No state has been entered yet.")).Identifier;

    public void AddState(IState<T> newState) => _states.Add(newState);

    public void Enter(T identifier)
    {
        _currentState?.Exit();
        _currentState = _states.First(state => EqualityComparer<T>.Default.Equals(state.Identifier, identifier));
        _currentState.Enter();
    }
}

public sealed class ActionState<T>(T identifier, Action? onEnter = null, Action? onExit = null) : IState<T>
{
    public T Identifier => identifier;

    public void Enter() => onEnter?.Invoke();

    public void Exit() => onExit?.Invoke();
}
