namespace Game.Scripts.Skrimbos;

/// <summary>Shows the unlocked creature slots and the next one to buy, and hides the rest.</summary>
public interface ISkrimboSlotVisibilityService
{
    /// <summary>Fixes the order of the slots. They must have been loaded.</summary>
    void Initialize();

    void UpdateSlotVisibility();
}

public sealed class SkrimboSlotVisibilityService(ISkrimboSlotsProvider skrimboSlotsProvider) : ISkrimboSlotVisibilityService
{
    private List<SkrimboSlot> _sortedSlots = [];

    public void Initialize()
    {
        _sortedSlots = [.. skrimboSlotsProvider.GetAll().OrderBy(PlaceInRow)];
        UpdateSlotVisibility();
    }

    public void UpdateSlotVisibility()
    {
        if (_sortedSlots.Count == 0)
        {
            Log.Warning("[SkrimboSlotVisibilityService] No slots found to update visibility.");
            return;
        }

        var nextToBuy = _sortedSlots.Find(slot => !slot.Unlocked);
        foreach (var slot in _sortedSlots)
            slot.SceneObject.SetActive(slot.Unlocked || slot == nextToBuy);
    }

    private static float PlaceInRow(SkrimboSlot slot) =>
        int.TryParse(slot.Id.Split('_')[^1], out var number) ? number : slot.Transform.Position.Length();
}
