using Game.Scripts.Audio;

namespace Game.Scripts.Combat;

/// <summary>Something that a projectile does when it lands, besides the damage.</summary>
public abstract class HitReaction : Component
{
    private readonly Action<Projectile, Health> _onHit;

    protected HitReaction() => _onHit = (_, _) => React();

    public required Projectile Projectile { get; init; }

    protected abstract void React();

    protected override void OnEnable() => Projectile.OnTargetHit += _onHit;

    protected override void OnDisable() => Projectile.OnTargetHit -= _onHit;
}

public sealed class PlayParticleOnHit : HitReaction
{
    private IParticleFactory _factory = null!;

    public void Construct(IParticleFactory factory) => _factory = factory;

    protected override void React() => _factory.Create(Transform.Position, Quaternion.Identity).Play();
}

public sealed class PlaySoundOnHit : HitReaction
{
    public string SoundName { get; init; } = FXSoundNames.DamageIn;

    protected override void React() => SoundsController.PlaySound(SoundName);
}
