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
