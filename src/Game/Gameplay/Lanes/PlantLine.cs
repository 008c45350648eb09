namespace Game.Scripts.Lanes;

/// <summary>A lane: a path for Skrimbos with a row of beds beside it.</summary>
public sealed class PlantLine(bool unlocked = false) : Component, ISavedProgress
{
    /// <summary>Raised with the new state while <see cref="Unlocked"/> still has the old one; never by loading.</summary>
    public event Action<bool>? UnlockedChanged;

    public required string Id { get; init; }

    /// <summary>In walking order.</summary>
    public required Transform[] PathPoints { get; init; }

    public required SceneObject LockView { get; init; }

    public required SceneObject UnLockView { get; init; }

    public required IReadOnlyList<PlantSlot> Slots { get; init; }

    /// <summary>The beds that analytics count as opened by an advert.</summary>
    public IReadOnlyList<PlantSlot> RewardedSlots { get; init; } = [];

    /// <summary>How many of the first beds come with the lane.</summary>
    public int OpenSlotsAfterBuy { get; init; } = 5;

    public bool Unlocked { get; private set; } = unlocked;

    /// <summary>Whether <see cref="Unlocked"/> reflects the saved progress yet.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Locking a lane closes no bed; it only withdraws the advert offers.</summary>
    public void Unlock(bool value)
    {
        if (value != Unlocked)
            UnlockedChanged?.Invoke(value);

        Unlocked = value;
        LockView.SetActive(!value);
        UnLockView.SetActive(value);

        foreach (var slot in Slots.Skip(OpenSlotsAfterBuy))
            slot.Require<UnlockSlotByReward>().SetAvailableToUnlock(value);

        if (!value)
            return;
        foreach (var slot in Slots.Take(OpenSlotsAfterBuy))
            slot.Unlock();
    }

    public void LoadProgress(PlayerProgress progress)
    {
        // Set before the views, so that loading raises no change; and set back where they fail, so that a lane that
        // cannot read its record stays as it was.
        var was = Unlocked;
        Unlocked = FindRecord(progress)?.Unlocked ?? Unlocked;
        try
        {
            Unlock(Unlocked);
        }
        catch
        {
            Unlocked = was;
            throw;
        }

        IsLoaded = true;
    }

    public void UpdateProgress(PlayerProgress progress)
    {
        if (FindRecord(progress) is { } record)
            record.Unlocked = Unlocked;
        else
            progress.PlantLineData.Add(new PlantLineData(Id, Unlocked));
    }

    private PlantLineData? FindRecord(PlayerProgress progress) => progress.PlantLineData.Find(record => record.Id == Id);
}
