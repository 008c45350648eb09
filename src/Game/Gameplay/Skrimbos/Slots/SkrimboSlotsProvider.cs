namespace Game.Scripts.Skrimbos;

/// <summary>The creature slots of the game scene, in the order of their registration.</summary>
public interface ISkrimboSlotsProvider
{
    /// <summary>Also enters the slot in the progress registry. An id that is taken is ignored.</summary>
    void Register(SkrimboSlot slot);

    List<SkrimboSlot> GetAll();

    /// <summary>The first empty slot, even a locked one.</summary>
    SkrimboSlot? GetEmpty();
}

public sealed class SkrimboSlotsProvider(IProgressRegistry progressRegistry) : ISkrimboSlotsProvider, IDisposable
{
    private readonly List<SkrimboSlot> _skrimboSlots = [];

    // The provider outlives the scene, whose slots must then make way for those of the next.
    private List<SkrimboSlot> Living
    {
        get
        {
            _skrimboSlots.RemoveAll(slot => slot.IsDestroyed);
            return _skrimboSlots;
        }
    }

    public void Register(SkrimboSlot slot)
    {
        if (Living.Exists(known => known.Id == slot.Id))
            return;

        _skrimboSlots.Add(slot);
        progressRegistry.Add(slot);
    }

    public List<SkrimboSlot> GetAll() => [.. Living];

    public SkrimboSlot? GetEmpty() => Living.Find(slot => slot.IsEmpty);

    public void Dispose() => _skrimboSlots.Clear();
}
