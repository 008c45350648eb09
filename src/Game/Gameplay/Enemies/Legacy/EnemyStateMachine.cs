/*
 * Switches an enemy between Idle and Attack and acts out the current state in OnFrame. A hit
 * reported by the HitReceiver makes the attacker the Target and starts the attack. Distance, five
 * seconds without a hit, or death lead back to Idle through CalmDown. The idle enemy heals and
 * turns to its first rotation; the attacking one turns to its target and counts down to the next
 * attack.
 */
using Game.Scripts.DataTypes;
using Game.Scripts.Player;

namespace Game.Scripts.Enemies;

public enum EnemyState
{
    Idle,
    Attack,
}

/// <summary>An enemy faces and attacks whoever hit it. Left alone, it turns back and heals.</summary>
public sealed class EnemyStateMachine : Component
{
    private const float GrudgeSeconds = 5f;
    private const float SlowestAttackRate = 0.01f;

    private BaseEnemy _enemy = null!;
    private float _attackTimer;
    private double _lastCombatTime;
    private float _regenAccumulator;
    private Quaternion _initialRotation;

    public Transform? Target { get; set; }

    public float DetectionRange { get; init; } = 10f;

    public float AttackRange { get; init; } = 2.2f;

    public float RotationSpeed { get; init; } = 10f;

    public EnemyState State { get; private set; }

    /// <summary>
    /// A missing target counts as infinitely far away. That ends a running attack and prevents a
    /// new one, so FaceTarget can rely on Target being there.
    /// </summary>
    private float DistanceToTarget =>
        Target.Exists() ? Vector3.Distance(Transform.Position, Target.Position) : float.PositiveInfinity;

    /// <summary>
    /// A rate of 2 gives 0.5 seconds between attacks. The floor keeps a zero or missing rate from
    /// dividing by zero and makes the wait 100 seconds.
    /// </summary>
    private float AttackPeriod => 1f / MathF.Max(_enemy.Config?.AttackRate ?? 0f, SlowestAttackRate);

    public void SetTarget(Transform? t) => Target = t;

    protected override void OnCreate()
    {
        _enemy = Require<BaseEnemy>();
        _initialRotation = _enemy.Model.Rotation;
    }

    protected override void OnEnable()
    {
        _enemy.HitReceiver.OnHitReceived += AnswerHit;
        _enemy.OnDie += CalmDown;
        (State, _attackTimer, _lastCombatTime, _regenAccumulator) = (EnemyState.Idle, 0f, -999, 0f);
    }

    protected override void OnDisable()
    {
        _enemy.HitReceiver.OnHitReceived -= AnswerHit;
        _enemy.OnDie -= CalmDown;
    }

    protected override void OnFrame()
    {
        if (_enemy is not { IsDead: false, Config: { } config })
            return;

        if (State == EnemyState.Idle)
        {
            Regenerate(config);
            TurnTo(_initialRotation);
        }
        else if (DistanceToTarget > DetectionRange || Time.Scaled - _lastCombatTime >= GrudgeSeconds)
        {
            CalmDown();
        }
        else
        {
            FaceTarget();
            CountDownToAttack(config);
        }
    }

    private void Regenerate(EnemyConfig config)
    {
        if (_enemy.CurrentHp >= _enemy.MaxHp || config.HpRegen <= 0f)
            return;

        // With HpRegen 2 and MaxHp 100 this adds 2 points a second, or about 0.03 a frame at 60
        // frames. The fraction is carried over, since the cast to int would otherwise drop it each
        // frame and nothing would heal.
        _regenAccumulator += config.HpRegen / 100f * _enemy.MaxHp * Time.Delta;
        var wholePoints = (int)_regenAccumulator;
        _regenAccumulator -= wholePoints;
        _enemy.AddHp(wholePoints);
    }

    private void FaceTarget()
    {
        // Without the height the model turns only sideways. A target straight above or below
        // leaves almost no direction to look in, hence the length check.
        var towards = (Target!.Position - _enemy.ModelPosition) with { Y = 0f };
        if (towards.LengthSquared() >= 0.0001f)
            TurnTo(Quaternion.Looking(towards));
    }

    private void TurnTo(Quaternion rotation)
    {
        if (_enemy.Model.Exists())
            _enemy.Model.Rotation = Quaternion.Slerp(_enemy.Model.Rotation, rotation, Maths.Clamp01(RotationSpeed * Time.Delta));
    }

    private void CountDownToAttack(EnemyConfig config)
    {
        _attackTimer -= Time.Delta;
        if (_attackTimer > 0f)
            return;

        // The period restarts even when the target is out of reach, so a target that steps back in
        // still has the rest of it to wait.
        _attackTimer = AttackPeriod;
        if (DistanceToTarget <= AttackRange && new IntRange(config.MinDamage, config.MaxDamage).GetRandom() is var damage and > 0)
            Log.Info($"Deal dmg {damage}");
    }

    private void AnswerHit(BaseWeapon weapon)
    {
        // Each hit renews this, also during an attack, so the grudge runs from the latest one.
        _lastCombatTime = Time.Scaled;
        if (weapon.Exists())
            Target = weapon.Transform.Root;
        // BaseEnemy listens to the same event, so this very hit may already have killed the enemy.
        // The full period set here delays the first attack.
        if (State == EnemyState.Idle && !_enemy.IsDead && DistanceToTarget <= DetectionRange)
            (State, _attackTimer) = (EnemyState.Attack, AttackPeriod);
    }

    private void CalmDown() => State = EnemyState.Idle;
}
