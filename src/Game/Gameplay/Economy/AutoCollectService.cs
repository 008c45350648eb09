/*
 * Counts frame time down in Tick and, every five seconds, collects the coins of the unlocked
 * slots.
 */
using Game.Scripts.Skrimbos;

namespace Game.Scripts.Economy;

/// <summary>Spares the player the walk to every coin pad.</summary>
public sealed class AutoCollectService(ISkrimboSlotsProvider slotsProvider) : IInitializable, ITickable
{
    private const float CollectInterval = 5f;

    private float _timeLeft;

    /// <summary>
    /// Begins with a full wait; from zero, the first Tick would collect at once.
    /// </summary>
    public void Initialize() => _timeLeft = CollectInterval;

    public void Tick()
    {
        _timeLeft -= Time.Delta;
        if (_timeLeft > 0f)
            return;

        _timeLeft = CollectInterval;
        foreach (var slot in slotsProvider.GetAll())
        {
            if (slot.Unlocked)
                slot.CoinsGenerator?.Collect();
        }
    }
}
