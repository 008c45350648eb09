/*
 * Plays one configurable sound when the walker reaches the end of its path.
 */
using Game.Scripts.Audio;

namespace Game.Scripts.Skrimbos;

public sealed class PlaySoundOnTargetMoveReached : ArrivalReaction
{
    public string Sound { get; init; } = FXSoundNames.SkrimboDespawn;

    protected override void React() => SoundsController.PlaySound(Sound);
}
