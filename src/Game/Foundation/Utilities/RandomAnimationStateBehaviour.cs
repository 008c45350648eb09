using Game.Scripts.DataTypes;

namespace Game.Scripts.Infrastructure;

/// <summary>Sets one of several triggers, at random, when its animation state is entered.</summary>
public sealed class RandomAnimationStateBehaviour(params string[] triggers) : IStateBehaviour
{
    public void OnStateEntered(Animator animator)
    {
        if (triggers.Length == 0)
            Log.Warning("No states provided for random selection.");
        else
            animator.SetTrigger(triggers[Rng.Range(0, triggers.Length)]);
    }
}

/// <summary>Sets an integer parameter to a random value of a range, ends included, when its animation state is entered.</summary>
public sealed class RandomAnimationStateID(string triggerName, IntRange idRange) : IStateBehaviour
{
    public void OnStateEntered(Animator animator) => animator.SetInteger(triggerName, idRange.GetRandom());
}
