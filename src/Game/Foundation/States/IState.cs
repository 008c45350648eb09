namespace Game.Scripts.Infrastructure.States;

public interface IState : IExitableState
{
    /// <summary>Does the state's work and, as the last step, enters its successor.</summary>
    Task Enter();
}
