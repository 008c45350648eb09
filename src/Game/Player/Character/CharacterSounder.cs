/*
 * Plays the character's sounds from its own transform, each audible up to one of two distances.
 * The step loop is the one sound kept in a field: PlayMovingSound starts or releases it according
 * to the state it is given, while jumps and landings are started and left to end by themselves.
 * Destroying the component releases the loop.
 */
using Game.Scripts.Audio;

namespace Game.Scripts.Player;

/// <summary>The character's footsteps, jumps and landings.</summary>
public sealed class CharacterSounder : Component
{
    private const float Near = 10f;
    private const float Far = 12f;

    private static readonly string[] JumpSounds = [FXSoundNames.Jump];
    private static readonly string[] LandingSounds = [FXSoundNames.Landing];

    private Sound? _runSound;

    public void PlayMovingSound(bool isGrounded, bool isMoving)
    {
        // A loop that is still playing is left alone, so calling this every frame does not stack
        // loops.
        if (!isGrounded || !isMoving)
            StopRunning();
        else if (_runSound is not { IsPlaying: true })
            _runSound = FromHere(SoundsController.PlaySound(FXSoundNames.StepLoop).Loop(), Far);
    }

    public void PlayJump() => FromHere(SoundsController.PlayRandomSound(JumpSounds), Near);

    public void PlaySecondJump() => FromHere(SoundsController.PlaySound(FXSoundNames.Jump), Near);

    public void PlayLandingSmall() => FromHere(SoundsController.PlayRandomSound(LandingSounds), Near);

    public void PlayLandingHuge() => FromHere(SoundsController.PlaySound(FXSoundNames.Landing), Far);

    protected override void OnDestroy() => StopRunning();

    private Sound FromHere(Sound sound, float hearDistance) => sound.TrackSource(Transform).SetMaxHearDistance(hearDistance);

    private void StopRunning()
    {
        _runSound?.Release();
        _runSound = null;
    }
}
