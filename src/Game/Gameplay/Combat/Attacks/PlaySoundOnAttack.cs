/*
 * Plays its sound at the moment the shot leaves, by listening to the animation wrapper's Attack
 * event from OnStart until OnDestroy.
 */
using Game.Scripts.Audio;

namespace Game.Scripts.Combat;

public sealed class PlaySoundOnAttack : Component
{
    public required AttackAnimationEventWrapper AttackEvents { get; init; }

    public string Sound { get; init; } = FXSoundNames.PlantAttack;

    protected override void OnStart() => AttackEvents.Attack += Play;

    protected override void OnDestroy() => AttackEvents.Attack -= Play;

    private void Play() => SoundsController.PlaySound(Sound);
}
