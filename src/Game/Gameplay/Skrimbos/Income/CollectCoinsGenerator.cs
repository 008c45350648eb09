using Game.Scripts.Audio;
using Game.Scripts.Player;

namespace Game.Scripts.Skrimbos;

/// <summary>The coin pad: it pays out when the player steps on it.</summary>
public sealed class CollectCoinsGenerator : Component, ITriggerListener
{
    public required CoinsGenerator CoinsGenerator { get; init; }

    public void OnTriggerEntered(Collider other)
    {
        if (other.Get<Character>() is null)
            return;

        CoinsGenerator.Collect();
        SoundsController.PlaySound(FXSoundNames.MoneyIn);
    }
}
