/*
 * Moves a pooled shot towards its target frame by frame and applies its damage on arrival. Setup
 * arms it, and OnFrame then ends the flight by a hit, by age or by a lost target. Each of these
 * endings raises its own event before DeactivateProjectile raises the request that brings the shot
 * back to its pool.
 */
namespace Game.Scripts.Combat;

/// <summary>A shot that homes in on one creature.</summary>
public sealed class Projectile : Component, IPoolable
{
    private const float MaxLifeTime = 10f;
    private const float Speed = 20f;
    private const float AimHeight = 1.5f;
    private const float HitDistance = 0.2f;

    private float _currentLifetime;
    private float _damage;

    public event Action<Projectile, Health>? OnTargetHit;

    public event Action<Projectile>? OnLifetimeExpired;

    public event Action<Projectile>? OnTargetLost;

    public event Action<IPoolable>? OnReleaseRequested;

    public Health? Target { get; private set; }

    public bool IsActive { get; private set; }

    public void Setup(Health? target, float damage) => (Target, _damage, IsActive, _currentLifetime) = (target, damage, true, 0f);

    public void DeactivateProjectile()
    {
        IsActive = false;
        OnReleaseRequested?.Invoke(this);
    }

    public void OnSpawned()
    {
    }

    public void OnReleased()
    {
        SceneObject.SetActive(false);
        (Target, IsActive, _currentLifetime) = (null, false, 0f);
    }

    protected override void OnFrame()
    {
        if (!IsActive)
            return;

        // Age is checked before the target, so a shot that has outlived its time gives up even if
        // it would arrive in this frame.
        _currentLifetime += Time.Delta;
        if (_currentLifetime > MaxLifeTime)
            GiveUp(OnLifetimeExpired);
        else if (Target is { IsDestroyed: false, CurrentHealth: > 0f } target)
            FlyAt(target);
        else
            GiveUp(OnTargetLost);
    }

    private void FlyAt(Health target)
    {
        var aim = target.Transform.Position + Vector3.Up * AimHeight;
        var distance = Vector3.Distance(Transform.Position, aim);
        // At 60 frames a second a step is 20 / 60, about 0.33, and so longer than HitDistance; the
        // step then decides what counts as arriving.
        var step = Speed * Time.Delta;
        if (distance > HitDistance)
            Transform.Position = Transform.Position.MovedTowards(aim, step);

        // Arriving counts at once: by the next frame a quick walker would be out of reach again.
        if (distance <= MathF.Max(HitDistance, step))
            Hit(target);
    }

    private void Hit(Health target)
    {
        target.TakeDamage(_damage);
        OnTargetHit?.Invoke(this, target);
        DeactivateProjectile();
    }

    private void GiveUp(Action<Projectile>? reason)
    {
        // The reason is reported while Target is still set, because the release that follows
        // clears it.
        reason?.Invoke(this);
        DeactivateProjectile();
    }
}
