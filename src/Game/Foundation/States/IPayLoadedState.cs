/*
 * Describes a state whose entry needs a value and returns no task to wait for.
 */
namespace Game.Scripts.Infrastructure.States;

public interface IPayLoadedState<in TPayLoad> : IExitableState
{
    void Enter(TPayLoad payload);
}
