namespace Game.Scripts.Combat;

/// <summary>Turns the two moments of an attack animation into plain events.</summary>
public sealed class AttackAnimationEventWrapper : Component, IAnimationEventReceiver
{
    /// <summary>The moment at which the shot leaves.</summary>
    public event Action? Attack;

    public event Action? AttackEnded;

    public void OnAttack() => Attack?.Invoke();

    public void OnAttackEnded() => AttackEnded?.Invoke();

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(OnAttack))
            OnAttack();
        else if (name == nameof(OnAttackEnded))
            OnAttackEnded();
    }
}
