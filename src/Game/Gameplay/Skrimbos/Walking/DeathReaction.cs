using Game.Scripts.Combat;

namespace Game.Scripts.Skrimbos;

/// <summary>Something that happens when a creature is defeated.</summary>
public abstract class DeathReaction : Component
{
    public required Health Health { get; init; }

    protected abstract void React();

    protected override void OnStart() => Health.OnDeath += React;

    protected override void OnDestroy() => Health.OnDeath -= React;
}
