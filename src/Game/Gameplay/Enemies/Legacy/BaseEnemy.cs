/*
 * Keeps an enemy's hit points and turns each hit reported by its HitReceiver into a fixed loss.
 * SetStats fills the points, and calling it again revives a dead enemy. Changes go through SetHp,
 * which keeps the canvas in step, and the loss of the last point raises OnDie.
 */
using Game.Scripts.Combat;
using Game.Scripts.Player;

namespace Game.Scripts.Enemies;

/// <summary>The hit points of an enemy that stands and is shot at. It counts as dead until it has its stats.</summary>
public sealed class BaseEnemy : Component
{
    private const int DamagePerHit = 5600;

    public event Action? OnDie;

    public required EnemyHpCanvas EnemyHpCanvas { get; init; }

    public required HitReceiver HitReceiver { get; init; }

    public required Transform Model { get; init; }

    public required DamagePopup DamagePopup { get; init; }

    public EnemyConfig? Config { get; private set; }

    public int MaxHp { get; private set; }

    public int CurrentHp { get; private set; }

    public bool IsDead => CurrentHp <= 0;

    public Vector3 ModelPosition => (Model.Exists() ? Model : Transform).Position;

    public void SetStats(EnemyConfig config)
    {
        (Config, MaxHp) = (config, config.Hp);
        SetHp(config.Hp);
    }

    public void ReceiveDamage(int amount)
    {
        if (IsDead)
            return;

        // The clamp stops the loss at zero points and keeps a negative amount from healing: with
        // 100 points left, a hit of 5600 takes 100.
        SetHp(CurrentHp - Math.Clamp(amount, 0, CurrentHp));
        if (DamagePopup.Exists())
            DamagePopup.Show(amount);
        // Only the hit that takes the last point gets here, as later ones return at the top.
        if (IsDead)
            Die();
    }

    public void AddHp(int amount)
    {
        // Healing stops at MaxHp, so 10 points at 95 of 100 add 5, and it does not bring back the
        // dead.
        if (!IsDead && Math.Min(amount, MaxHp - CurrentHp) is var gain and > 0)
            SetHp(CurrentHp + gain);
    }

    public void Die() => OnDie?.Invoke();

    protected override void OnStart()
    {
        EnemyHpCanvas.Initialize(Model);
        DamagePopup.Initialize(Model);
        HitReceiver.OnHitReceived += TakeHit;
    }

    protected override void OnDestroy() => HitReceiver.OnHitReceived -= TakeHit;

    private void TakeHit(BaseWeapon weapon) => ReceiveDamage(DamagePerHit);

    private void SetHp(int hp)
    {
        CurrentHp = hp;
        EnemyHpCanvas.SetHp(CurrentHp, MaxHp);
    }
}
