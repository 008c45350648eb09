namespace Game.Scripts.Player;

/// <summary>The dust of a jump and the streak of a sprint.</summary>
public sealed class CharacterInputEffects : Component
{
    public required ParticleEmitter JumpParticles { get; init; }

    public required Trail SprintTrail { get; init; }

    public void ExecuteJumpEffect() => JumpParticles.Play();

    public void SetActiveSprintEffect(bool active) => SprintTrail.Enabled = active;
}
