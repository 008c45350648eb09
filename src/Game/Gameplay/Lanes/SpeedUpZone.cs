/*
 * Multiplies a mover's speed on entry and divides it by the same factor on exit: at the default of
 * 2, a speed of 3 becomes 6 and then 3 again.
 */
using Game.Scripts.Skrimbos;

namespace Game.Scripts.Lanes;

/// <summary>A trigger in which walkers hurry.</summary>
public sealed class SpeedUpZone : Component, ITriggerListener
{
    private readonly List<MovementAlongPath> _movers = [];

    public float SpeedMultiplayer { get; init; } = 2f;

    public void OnTriggerEntered(Collider other)
    {
        if (other.Get<MovementAlongPath>() is not { } mover)
            return;

        _movers.Add(mover);
        mover.SetSpeed(mover.Speed * SpeedMultiplayer);
    }

    public void OnTriggerExited(Collider other)
    {
        // Remove doubles as the test for a recorded entry, so a mover that was not sped up here is
        // not slowed.
        if (other.Get<MovementAlongPath>() is { } mover && _movers.Remove(mover))
            mover.SetSpeed(mover.Speed / SpeedMultiplayer);
    }
}
