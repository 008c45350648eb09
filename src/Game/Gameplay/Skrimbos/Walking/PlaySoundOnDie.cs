/*
 * Plays one configurable sound when the creature's Health raises OnDeath.
 */
using Game.Scripts.Audio;

namespace Game.Scripts.Skrimbos;

public sealed class PlaySoundOnDie : DeathReaction
{
    public string Sound { get; init; } = FXSoundNames.SkrimboDeath;

    protected override void React() => SoundsController.PlaySound(Sound);
}
