using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Something that the engine advances at a place of its own in the frame.</summary>
internal interface IAdvancing
{
    /// <summary>Once false, it is dropped from its roster until it adds itself again.</summary>
    bool IsLive { get; }

    void Advance(FrameClock clock);
}

/// <summary>A game's live things of one kind, in the order in which they joined.</summary>
internal sealed class Roster<T> where T : class, IAdvancing
{
    private readonly List<T> _members = [];
    private readonly HashSet<T> _listed = [];

    /// <summary>May hold some that have stopped being live since the last advance.</summary>
    public ReadOnlySpan<T> Members => CollectionsMarshal.AsSpan(_members);

    public void Add(T member)
    {
        if (_listed.Add(member))
            _members.Add(member);
    }

    public void Advance(FrameClock clock)
    {
        var count = _members.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var member = _members[i];
            if (!member.IsLive)
            {
                _listed.Remove(member);
                continue;
            }

            _members[kept++] = member;
            Guard.Run(static step => step.member.Advance(step.clock), (member, clock));
        }

        _members.RemoveRange(kept, count - kept);
    }
}
