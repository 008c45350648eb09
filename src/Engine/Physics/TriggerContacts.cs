/*
 * Finds which colliders touch triggers and tells the listeners on both sides when a touch begins
 * or ends. Update carries over contacts whose two colliders are unchanged and measures the changed
 * ones again; Report then compares the new list with the previous one. Both lists are sorted by
 * serial, which lets that comparison run as a single merge. Report must follow each Update,
 * because the next Update swaps the lists and drops the older one.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Keeps track of what touches the triggers. Only pairs in which something has changed are looked at again.</summary>
internal sealed class TriggerContacts
{
    private readonly List<Candidate> _triggers = [];
    private readonly List<Candidate> _solids = [];
    private List<Contact> _before = [];
    private List<Contact> _now = [];

    public void Update(ReadOnlySpan<Collider> all, ReadOnlySpan<Collider> changed)
    {
        (_before, _now) = (_now, _before);
        _now.Clear();
        foreach (var contact in _before)
        {
            // A contact with a changed collider is left out here and comes back below if the two
            // still touch, so it is reported neither as an exit nor as an entry.
            if (contact is { IsAlive: true, First.HasChanged: false, Second.HasChanged: false })
                _now.Add(contact);
        }

        // What was carried over is still in sorted order, so there is nothing to sort either.
        if (changed.IsEmpty)
            return;

        _triggers.Clear();
        _solids.Clear();
        foreach (var collider in all)
        {
            if (collider.IsTrigger)
                _triggers.Add(new Candidate(collider));
            else if (collider.StopsBodies)
                _solids.Add(new Candidate(collider));
        }

        foreach (var collider in changed)
        {
            if (!collider.IsTrigger && !collider.StopsBodies)
                continue;
            // Triggers also meet other triggers, but two solids are never paired.
            FindContacts(collider, _triggers);
            if (collider.IsTrigger)
                FindContacts(collider, _solids);
        }

        // ReportMissing relies on this order.
        _now.Sort();
    }

    // Entries come first, so that passing from one collider to its neighbour never looks like touching neither.
    public void Report()
    {
        ReportMissing(_now, from: _before, static call => call.Listener.OnTriggerEntered(call.Other));
        ReportMissing(_before, from: _now, static call => call.Listener.OnTriggerExited(call.Other));
    }

    /// <summary>
    /// Calls back for each contact that is not in the other list. If the list before held (1,4) and
    /// (2,3) and the one now holds (1,4) and (2,5), the first pass reports an entry for (2,5) and
    /// the second an exit for (2,3). Index never goes back, since both lists ascend.
    /// </summary>
    private static void ReportMissing(List<Contact> contacts, List<Contact> from, Action<Call> call)
    {
        var index = 0;
        foreach (var contact in contacts)
        {
            while (index < from.Count && from[index].CompareTo(contact) < 0)
                index++;
            // A pair with a disabled collider is passed over, so disabling one brings no exit
            // call. This is checked as the loop goes, because an earlier listener may have
            // disabled it.
            if (!contact.IsAlive || (index < from.Count && from[index].CompareTo(contact) == 0))
                continue;

            Tell(contact.First, contact.Second, call);
            Tell(contact.Second, contact.First, call);
        }
    }

    private static void Tell(Collider collider, Collider other, Action<Call> call)
    {
        Tell(collider.SceneObject, other, call);
        // The body's object hears of its parts' contacts too, but only once when the collider sits
        // on that same object.
        if (collider.Body is { } body && body.SceneObject != collider.SceneObject)
            Tell(body.SceneObject, other, call);
    }

    private static void Tell(SceneObject owner, Collider other, Action<Call> call)
    {
        // By index, because a listener may add components.
        for (var i = 0; i < owner.Components.Length; i++)
        {
            if (owner.Components[i] is ITriggerListener listener and Component { IsActiveAndEnabled: true })
                Guard.Run(call, new Call(listener, other));
        }
    }

    private void FindContacts(Collider collider, List<Candidate> candidates)
    {
        var own = new Candidate(collider);
        foreach (ref readonly var candidate in CollectionsMarshal.AsSpan(candidates))
        {
            if (candidate.Min.X > own.Max.X || candidate.Max.X < own.Min.X
                || candidate.Min.Z > own.Max.Z || candidate.Max.Z < own.Min.Z
                || candidate.Min.Y > own.Max.Y || candidate.Max.Y < own.Min.Y)
                continue;

            // When both have changed, the pair is left to the older one.
            var other = candidate.Collider;
            // With serials 3 and 5 both changed, 3 finds 5, and 5 skips 3, so the pair is added
            // once. Equality makes a changed collider skip itself. Parts of one body never count
            // as touching each other.
            if ((other.Serial <= collider.Serial && other.HasChanged) || (collider.Body is { } body && body == other.Body))
                continue;

            // The lower serial goes first, so a pair has just one form to sort and compare by.
            if (collider.Volume.Touches(other.Volume))
                _now.Add(collider.Serial < other.Serial ? new Contact(collider, other) : new Contact(other, collider));
        }
    }

    private readonly record struct Call(ITriggerListener Listener, Collider Other);

    /// <summary>A collider's bounds, packed for the inner loop.</summary>
    private readonly struct Candidate(Collider collider)
    {
        /// <summary>
        /// Copied when Update builds its lists, and good only for that call.
        /// </summary>
        public readonly Collider Collider = collider;
        public readonly Vector3 Min = collider.Bounds.Min;
        public readonly Vector3 Max = collider.Bounds.Max;
    }

    private readonly struct Contact(Collider first, Collider second) : IComparable<Contact>
    {
        /// <summary>
        /// Kept apart from the colliders, whose own serials change when they are disabled or
        /// enabled again.
        /// </summary>
        private readonly long _firstSerial = first.Serial;
        private readonly long _secondSerial = second.Serial;

        public Collider First { get; } = first;

        public Collider Second { get; } = second;

        /// <summary>False once either collider has been disabled, even if it is back.</summary>
        public bool IsAlive => First.Serial == _firstSerial && Second.Serial == _secondSerial;

        public int CompareTo(Contact other) =>
            _firstSerial != other._firstSerial
                ? _firstSerial.CompareTo(other._firstSerial)
                : _secondSerial.CompareTo(other._secondSerial);
    }
}
