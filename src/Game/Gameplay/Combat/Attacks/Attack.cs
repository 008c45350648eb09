/*
 * Repeats an attack for as long as it is enabled. OnFrame runs down the cooldown and triggers the
 * animation, whose events then drive the rest: Attack makes Shoot create the projectile, and
 * AttackEnded makes CoolDown open the way for the next round. IsAttacking blocks a second trigger
 * in between.
 */
namespace Game.Scripts.Combat;

/// <summary>A plant's attack cycle: wait out the cooldown, wind up, and shoot when the animation says so.</summary>
public sealed class Attack : Component
{
    private const string AttackTrigger = "Attack";

    private IProjectileFactory _projectileFactory = null!;
    private float _damage;
    private float _attackCooldown = 3f;
    /// <summary>
    /// Starts at zero, so the first attack waits for no cooldown.
    /// </summary>
    private float _timeLeftToAttack;
    private bool _attackIsActive;

    public event Action? AttackOn;

    public event Action? AttackDisabled;

    public required Transform SpawnPoint { get; init; }

    public required Animator Animator { get; init; }

    public required AttackAnimationEventWrapper AttackEvent { get; init; }

    public Health? Target { get; private set; }

    /// <summary>Whether the attack animation is running.</summary>
    public bool IsAttacking { get; private set; }

    public void Construct(IProjectileFactory projectileFactory) => _projectileFactory = projectileFactory;

    public void Setup(float damage, float attackCooldown) => (_damage, _attackCooldown) = (damage, attackCooldown);

    public void SetTarget(Health target)
    {
        Target = target;
        EnableAttack();
    }

    public void EnableAttack()
    {
        _attackIsActive = true;
        AttackOn?.Invoke();
    }

    /// <summary>An animation that has begun plays to its end.</summary>
    public void DisableAttack()
    {
        (Target, _attackIsActive) = (null, false);
        AttackDisabled?.Invoke();
    }

    protected override void OnStart()
    {
        AttackEvent.Attack += Shoot;
        AttackEvent.AttackEnded += CoolDown;
    }

    protected override void OnFrame()
    {
        // Runs down even while the attack is disabled, so a plant that has rested long enough
        // strikes as soon as it is enabled.
        if (_timeLeftToAttack > 0f)
            _timeLeftToAttack -= Time.Delta;

        if (!_attackIsActive || IsAttacking || _timeLeftToAttack > 0f)
            return;
        Animator.SetTrigger(AttackTrigger);
        IsAttacking = true;
    }

    protected override void OnDestroy()
    {
        AttackEvent.Attack -= Shoot;
        AttackEvent.AttackEnded -= CoolDown;
    }

    /// <summary>
    /// Target is read when the shot leaves, not when the wind-up began, and is null after
    /// DisableAttack.
    /// </summary>
    private void Shoot() => _projectileFactory.CreateProjectile(SpawnPoint.Position, Quaternion.Identity, Target, _damage);

    /// <summary>
    /// The cooldown counts from the animation's end: with 3 seconds and a 1 second animation,
    /// attacks start about 4 seconds apart.
    /// </summary>
    private void CoolDown() => (IsAttacking, _timeLeftToAttack) = (false, _attackCooldown);
}
