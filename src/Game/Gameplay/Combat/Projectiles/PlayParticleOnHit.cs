/*
 * Plays a pooled hit effect at its own position when the projectile hits a target.
 */
namespace Game.Scripts.Combat;

public sealed class PlayParticleOnHit : HitReaction
{
    private IParticleFactory _factory = null!;

    public void Construct(IParticleFactory factory) => _factory = factory;

    protected override void React() => _factory.Create(Transform.Position, Quaternion.Identity).Play();
}
