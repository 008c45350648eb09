using Game.Scripts.Inventory;
using Game.Scripts.Lanes;

namespace Game.Scripts.Tutorial;

/// <summary>Plant the seed in a free bed of the first lane.</summary>
public sealed class PlantSeedsTutorialStep(
    IPlantLinesProvider linesProvider,
    ITutorialFactory factory,
    IPlayerProvider playerProvider,
    IInventoryService inventoryService) : TutorialStep
{
    public override void Execute()
    {
        var beds = linesProvider.GetAllUnlocked().FirstOrDefault()?.Slots ?? [];
        var freeBeds = beds.Where(bed => bed is { IsEmpty: true, Unlocked: true }).ToList();

        // A restarted game comes back here with the seed already in the ground.
        var isPlanted = beds.Any(bed => !bed.IsEmpty) && !inventoryService.Has(BuyPlantSeedsTutorialStep.PlantId, 1);
        if (freeBeds.Count == 0 || isPlanted)
        {
            Complete();
            return;
        }

        freeBeds.ForEach(bed => bed.Planded += Complete);
        AtEnd(() => freeBeds.ForEach(bed => bed.Planded -= Complete));
        ShowPath(factory, playerProvider, freeBeds[0]);
        ShowFinger(factory, freeBeds[0].Transform.Children[0]);
    }
}
