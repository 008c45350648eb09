/*
 * Tracks creatures inside a trigger in order of entry and points the lane's plants at one of them.
 * SelectTarget does the choosing: it runs when a creature enters while there is no target, when
 * one leaves, and when the target dies. Plants placed later are given the current target by
 * OnPlantPlaced.
 */
using Game.Scripts.Combat;

namespace Game.Scripts.Lanes;

/// <summary>Sits on a lane's trigger, and aims all the lane's plants at the living creature that came in first.</summary>
public sealed class AttackEnemyOnLine : Component, ITriggerListener
{
    private readonly List<Health> _enemies = [];
    private Health? _currentEnemy;

    public required PlantLine Line { get; init; }

    /// <summary>
    /// Evaluated anew on each loop, so it covers the plants standing at that moment.
    /// </summary>
    private IEnumerable<Attack> Attacks => Line.Slots.Where(slot => !slot.IsEmpty).Select(slot => slot.GetPlant()!.Attack);

    public void OnTriggerEntered(Collider other)
    {
        if (other.Get<Health>() is not { } enemy)
            return;

        _enemies.Add(enemy);
        if (!_currentEnemy.Exists())
            SelectTarget();
    }

    public void OnTriggerExited(Collider other)
    {
        if (other.Get<Health>() is not { } enemy)
            return;

        _enemies.Remove(enemy);
        CeaseFire();
        SelectTarget();
    }

    protected override void OnStart()
    {
        foreach (var slot in Line.Slots)
            slot.Planded += OnPlantPlaced;
    }

    protected override void OnDestroy()
    {
        foreach (var slot in Line.Slots)
            slot.Planded -= OnPlantPlaced;
    }

    private void SelectTarget()
    {
        // Unsubscribing first keeps a creature that is chosen again from being subscribed twice.
        _currentEnemy?.OnDeath -= SelectTarget;
        _enemies.RemoveAll(enemy => enemy.IsDestroyed || enemy.CurrentHealth <= 0f);
        _currentEnemy = _enemies.FirstOrDefault();
        if (_currentEnemy is null)
        {
            CeaseFire();
            return;
        }

        foreach (var attack in Attacks)
            attack.SetTarget(_currentEnemy);
        _currentEnemy.OnDeath += SelectTarget;
    }

    private void CeaseFire()
    {
        foreach (var attack in Attacks)
            attack.DisableAttack();
    }

    private void OnPlantPlaced()
    {
        if (!_currentEnemy.Exists())
            return;

        // The event does not say which slot was filled, so every idle plant is aimed and those
        // already attacking are left alone.
        foreach (var attack in Attacks.Where(attack => !attack.IsAttacking))
            attack.SetTarget(_currentEnemy);
    }
}
