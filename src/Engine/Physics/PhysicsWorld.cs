/*
 * Runs a game's physics step over its enabled colliders and bodies. BeginStep puts dynamic bodies
 * back at their simulated pose, Simulate moves them through the solver and then brings the trigger
 * contacts up to date, and Interpolate blends the shown pose between steps. A collider's
 * HasChanged flag tells both the solver and the contacts what to look at again, so it is cleared
 * only when both have read it.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A game's colliders and bodies, and the steps that move them.</summary>
internal sealed class PhysicsWorld : IDisposable
{
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _changed = [];
    private readonly List<PhysicsBody> _bodies = [];
    private readonly TriggerContacts _contacts = new();
    private Solver? _solver;
    private long _lastSerial;

    /// <summary>The enabled colliders, in the order in which they were enabled.</summary>
    public ReadOnlySpan<Collider> Colliders => CollectionsMarshal.AsSpan(_colliders);

    public void Add(Collider collider)
    {
        // Serials only grow, so the list stays in serial order and a collider that comes back
        // counts as a new one.
        collider.Serial = ++_lastSerial;
        collider.Invalidate();
        _colliders.Add(collider);
    }

    public void Remove(Collider collider)
    {
        // No enabled collider has serial zero, so contacts that remember the old serial are dead
        // from here on.
        collider.Serial = 0;
        _colliders.Remove(collider);
        _solver?.Remove(collider);
    }

    public void Add(PhysicsBody body) => _bodies.Add(body);

    public void Remove(PhysicsBody body)
    {
        _bodies.Remove(body);
        _solver?.Remove(body);
    }

    /// <summary>Puts the bodies back where they really are, for the components' physics steps to see.</summary>
    public void BeginStep()
    {
        foreach (var body in _bodies)
        {
            if (!body.IsKinematic)
                body.BeginStep();
        }
    }

    public void Simulate()
    {
        // Must come before Changed() is read: the constructor marks all colliders, including those
        // whose flags earlier steps have cleared.
        if (_solver is null && _bodies.Exists(static body => !body.IsKinematic))
            _solver = new Solver(Colliders);
        _solver?.Step(_bodies, Colliders, Changed());

        // Collected afresh, to add whatever was marked during the solver's step.
        _contacts.Update(Colliders, Changed());
        foreach (var collider in _changed)
            collider.HasChanged = false;
        // Listeners run after the flags are cleared, so that what they change is still marked for
        // the next step.
        _contacts.Report();
    }

    public void Interpolate(float blend)
    {
        foreach (var body in _bodies)
        {
            if (!body.IsKinematic)
                body.Interpolate(blend);
        }
    }

    public void Dispose() => _solver?.Dispose();

    /// <summary>
    /// The span looks into _changed, which the next call refills.
    /// </summary>
    private ReadOnlySpan<Collider> Changed()
    {
        _changed.Clear();
        foreach (var collider in Colliders)
        {
            if (collider.HasChanged)
                _changed.Add(collider);
        }

        return CollectionsMarshal.AsSpan(_changed);
    }
}
