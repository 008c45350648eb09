using Game.Scripts.Audio;
using Game.Scripts.Combat;

namespace Game.Scripts.Player;

/// <summary>Hurts everything with hit points within a sphere.</summary>
public sealed class BatWeapon : Weapon, IAttackable
{
    private readonly Collider[] _hitColliders = new Collider[32];
    private double _lastAttackTime;
    private int _damage;
    private float _attackSpeed = 1f;

    public float AttackRadius { get; init; } = 2f;

    public LayerMask EnemyLayer { get; init; }

    /// <summary>The centre of the sphere; the bat itself when there is none.</summary>
    public Transform? AttackPoint { get; init; }

    /// <summary>The seconds between swings at attack speed 1.</summary>
    public float BaseCooldown { get; init; } = 1f;

    public override void Setup(int damage, float attackSpeed) => (_damage, _attackSpeed) = (damage, attackSpeed);

    public bool CanAttack() => Time.Scaled >= _lastAttackTime + BaseCooldown / _attackSpeed;

    public void PerformAttack()
    {
        _lastAttackTime = Time.Scaled;
        var count = Physics.FindInSphere((AttackPoint ?? Transform).Position, AttackRadius, EnemyLayer, _hitColliders);

        var hasHit = false;
        foreach (var collider in _hitColliders.AsSpan(0, count))
        {
            if (collider.Get<Health>() is not { } health)
                continue;
            health.TakeDamage(_damage);
            hasHit = true;
        }

        if (hasHit)
            SoundsController.PlaySound(FXSoundNames.DamageIn);
    }
}
