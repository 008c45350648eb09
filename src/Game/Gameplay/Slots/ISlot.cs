namespace Game.Scripts.Slots;

/// <summary>A place for one thing: a bed for a plant, or a pedestal for a Skrimbo.</summary>
public interface ISlot
{
    string Id { get; }

    bool IsEmpty { get; }

    bool Unlocked { get; }

    /// <summary>Places the item of that id in the slot.</summary>
    void Add(string id);

    void Remove();

    /// <summary>None while the slot is empty.</summary>
    SlotItem? Get();
}
