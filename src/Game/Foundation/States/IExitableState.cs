/*
 * Gives states an empty Exit, so that only those with something to undo implement it.
 */
namespace Game.Scripts.Infrastructure.States;

public interface IExitableState
{
    void Exit()
    {
    }
}
