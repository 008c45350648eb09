using Game.Scripts.Inventory;
using Game.Scripts.Plants;
using Game.Scripts.Slots;

namespace Game.Scripts.Lanes;

/// <summary>One bed of a lane, and its part of the saved progress.</summary>
public sealed class PlantSlot(bool unlocked = false) : Component, ISlot, ISavedProgress
{
    private IInventoryService _inventoryService = null!;
    private IPlantFactory _plantFactory = null!;
    private IStaticDataService _staticData = null!;
    private Plant? _plant;

    /// <summary>Raised after a plant has been placed, be it by the player or from the save.</summary>
    public event Action? Planded;

    public required string Id { get; init; }

    public required SceneObject LockView { get; init; }

    public required SceneObject UnlockView { get; init; }

    public bool Unlocked { get; private set; } = unlocked;

    public bool IsEmpty => !_plant.Exists();

    public void Construct(IInventoryService inventoryService, IPlantFactory plantFactory, IStaticDataService staticData) =>
        (_inventoryService, _plantFactory, _staticData) = (inventoryService, plantFactory, staticData);

    public SlotItem? Get() => GetPlant();

    public Plant? GetPlant() => IsEmpty ? null : _plant;

    public void Add(string id)
    {
        if (_plantFactory.CreatePlant(id, Transform.Position, Quaternion.Identity) is not { } plant)
            return;

        _plant = plant;
        plant.Transform.SetParent(Transform);
        plant.id = id;
        Planded?.Invoke();
    }

    /// <summary>The player gets the plant, never the seed that it grew from.</summary>
    public void Remove()
    {
        if (GetPlant() is not { } plant)
            return;

        var planted = _staticData.Data.ItemsDatabase.GetItemConfig(plant.id);
        var itemId = planted is { ItemType: ItemType.PlantSeeds, PlantSeedsProperties: { } seed } ? seed.PlantId : plant.id;
        _inventoryService.AddItemsToInventory(itemId, 1);
        plant.SceneObject.Destroy();
        _plant = null;
    }

    public void Unlock() => SetUnlocked(true);

    public void LoadProgress(PlayerProgress progress)
    {
        var record = FindRecord(progress);
        if (!string.IsNullOrEmpty(record?.PlantId))
        {
            var before = _plant;
            try
            {
                Add(record.PlantId);

                // A new plant starts with its whole growth, and no saved one has more left than that. A grow time
                // below nothing, which a document may set, means grown at once.
                if (GetPlant()?.PlantGrowing is { } growing)
                    growing.StartGrowing(MathF.Min(MathF.Max(record.GrowTimeLeft, 0f), MathF.Max(growing.TimeLeft, 0f)));
            }
            catch
            {
                // A bed that cannot read its record stays as it was, rather than with half of it.
                if (_plant != before)
                    _plant?.SceneObject.Destroy();
                _plant = before;
                throw;
            }
        }

        SetUnlocked(record?.Unlocked ?? Unlocked);
    }

    public void UpdateProgress(PlayerProgress progress)
    {
        if (FindRecord(progress) is not { } record)
            progress.PlantSlotsData.Add(record = new PlantSlotData { Id = Id });

        var plant = GetPlant();
        record.Unlocked = Unlocked;
        record.Empty = IsEmpty;
        record.PlantId = plant?.id ?? "";
        record.GrowTimeLeft = MathF.Max(0f, plant?.PlantGrowing.TimeLeft ?? 0f);
    }

    private PlantSlotData? FindRecord(PlayerProgress progress) => progress.PlantSlotsData.FindLast(record => record.Id == Id);

    private void SetUnlocked(bool value)
    {
        Unlocked = value;
        UnlockView.SetActive(value);
        LockView.SetActive(!value);
    }
}
