using Game.Scripts.Inventory;
using Game.Scripts.Lanes;
using Game.Scripts.Skrimbos;

namespace Game.Scripts.Tutorial;

/// <summary>Get a Skrimbo: one that is held already, a gift when there is no plant to fight, or the next down the lane.</summary>
public sealed class SpawnSkrimboTutorialStep(
    ISkrimboSpawnerProvider spawnerProvider,
    IInventoryService inventoryService,
    IStaticDataService staticData,
    IPlantLinesProvider linesProvider) : TutorialStep
{
    private string SkrimboId => staticData.Configs.TutorialSkrimbo.Id;

    private IReadOnlyInventorySlot[] Slots => inventoryService.GetInventory().GetSlots();

    public override void Execute()
    {
        if (Array.FindIndex(Slots, HoldsAnySkrimbo) is var index and >= 0)
        {
            MoveAndComplete(index);
            return;
        }

        if (linesProvider.GetAllUnlocked().SelectMany(line => line.Slots).All(bed => bed.IsEmpty))
            inventoryService.AddItemsToInventory(SkrimboId, 1);
        if (LastSlotHoldingTheGift() is var gift and >= 0)
        {
            MoveAndComplete(gift);
            return;
        }

        // No gift could be given (no plant to fight with, but a full backpack) or none was needed: the next Skrimbo
        // down a lane is the one to catch.
        inventoryService.AnyItemUpdate += CheckIfSkrimboAddedInInventory;
        AtEnd(() => inventoryService.AnyItemUpdate -= CheckIfSkrimboAddedInInventory);
        spawnerProvider.Get()?.QueueNextSpawn(staticData.Configs.TutorialSkrimbo);
    }

    private bool HoldsAnySkrimbo(IReadOnlyInventorySlot slot) =>
        !slot.IsEmpty && staticData.Data.ItemsDatabase.GetItemConfig(slot.ItemId)?.ItemType == ItemType.SlotSkrimbo;

    private int LastSlotHoldingTheGift() => Array.FindLastIndex(Slots, slot => !slot.IsEmpty && slot.ItemId == SkrimboId);

    private void CheckIfSkrimboAddedInInventory()
    {
        if (LastSlotHoldingTheGift() is var index and >= 0)
            MoveAndComplete(index);
    }

    private void MoveAndComplete(int index)
    {
        Log.Info($"[Tutorial] Skrimbo Slot index = {index}");
        if (index != TutorialService.ItemSlot)
            inventoryService.SwitchSlots(index, TutorialService.ItemSlot);
        Complete();
    }
}
