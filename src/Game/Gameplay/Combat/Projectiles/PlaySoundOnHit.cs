/*
 * Plays one configurable sound through SoundsController each time the base class calls React.
 */
using Game.Scripts.Audio;

namespace Game.Scripts.Combat;

public sealed class PlaySoundOnHit : HitReaction
{
    public string SoundName { get; init; } = FXSoundNames.DamageIn;

    protected override void React() => SoundsController.PlaySound(SoundName);
}
