namespace Game.Scripts.Combat;

/// <summary>Hit points. They announce every change and, once, the death.</summary>
public sealed class Health : Component
{
    private bool _isDead;

    public event Action? OnDeath;

    /// <summary>Carries the damage taken, or the full hit points after <see cref="Setup"/>.</summary>
    public event Action<float>? OnHealthChanged;

    public float MaxHealth { get; set; }

    /// <summary>The last hit may take this below zero.</summary>
    public float CurrentHealth { get; set; }

    public void Setup(float health)
    {
        MaxHealth = CurrentHealth = health;
        OnHealthChanged?.Invoke(health);
    }

    public void TakeDamage(float amount)
    {
        if (_isDead)
            return;

        CurrentHealth -= amount;
        OnHealthChanged?.Invoke(amount);

        // A listener may have dealt the last blow itself.
        if (CurrentHealth > 0f || _isDead)
            return;
        _isDead = true;
        OnDeath?.Invoke();
    }
}
