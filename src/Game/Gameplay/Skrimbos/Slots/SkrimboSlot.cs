/*
 * Keeps one pedestal: whether it is unlocked and which Skrimbo stands on it. LoadProgress restores
 * both from the record with this slot's Id, going through the same SetState and Add that play
 * uses, and UpdateProgress writes them back. Construct must run before Add, which needs the
 * factory.
 */
using Game.Scripts.Slots;

namespace Game.Scripts.Skrimbos;

/// <summary>A pedestal for one Skrimbo, and its part of the saved progress.</summary>
public sealed class SkrimboSlot(bool unlocked = false) : Component, ISlot, ISavedProgress
{
    private ISkrimboFactory _skrimboFactory = null!;
    private SkrimboInSlot? _skrimbo;

    /// <summary>Raised after a Skrimbo has been placed, be it by the player or from the save.</summary>
    public event Action? SetInSlot;

    public required string Id { get; init; }

    public required SceneObject LockView { get; init; }

    public required SceneObject UnlockView { get; init; }

    /// <summary>Where the Skrimbo stands.</summary>
    public required Transform Parent { get; init; }

    public bool Unlocked { get; private set; } = unlocked;

    public bool IsEmpty => !_skrimbo.Exists();

    /// <summary>The income of whoever stands here.</summary>
    public CoinsGenerator? CoinsGenerator => _skrimbo.Exists() ? _skrimbo.CoinsGenerator : null;

    public void Construct(ISkrimboFactory skrimboFactory) => _skrimboFactory = skrimboFactory;

    public SlotItem? Get() => IsEmpty ? null : _skrimbo;

    /// <summary>
    /// Empty the slot first: this replaces the reference without destroying a Skrimbo that already
    /// stands here. If the factory returns none, the slot stays as it was and SetInSlot is not
    /// raised.
    /// </summary>
    public void Add(string id)
    {
        if (_skrimboFactory.CreateSkrimboInSlot(id, Parent) is not { } skrimbo)
            return;

        _skrimbo = skrimbo;
        SetInSlot?.Invoke();
    }

    public void Remove()
    {
        Get()?.SceneObject.Destroy();
        // Cleared by hand so that IsEmpty is true at once, whenever the engine carries out the
        // destruction.
        _skrimbo = null;
    }

    public void SetState(bool unlocked)
    {
        Unlocked = unlocked;
        UnlockView.SetActive(unlocked);
        LockView.SetActive(!unlocked);
    }

    public void LoadProgress(PlayerProgress progress)
    {
        var record = FindRecord(progress);
        // Without a record the slot keeps the state it was constructed with, so one that starts
        // unlocked remains so in a new game.
        SetState(record?.Unlocked ?? Unlocked);
        // A record marked locked is not filled, even if it names a Skrimbo.
        if (record is { Unlocked: true, Empty: false, SkirmboId: { Length: > 0 } id })
            Add(id);
    }

    public void UpdateProgress(PlayerProgress progress)
    {
        var id = Get()?.id ?? "";
        // A known record is changed in place and a new one added only when none has this Id, so
        // repeated saves do not pile up duplicates.
        if (FindRecord(progress) is { } record)
            (record.Unlocked, record.Empty, record.SkirmboId) = (Unlocked, IsEmpty, id);
        else
            progress.SkirmboSlotsData.SkirmboSlots.Add(new SkirmboSlotData(Id, Unlocked, IsEmpty, id, Transform.Position));
    }

    private SkirmboSlotData? FindRecord(PlayerProgress progress) =>
        progress.SkirmboSlotsData.SkirmboSlots.Find(record => record.Id == Id);
}
