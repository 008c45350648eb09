/*
 * Reduces a record to counts and a few plain values, so that the line stays short however many
 * slots the record holds. It only reads the record. RemoteConfigData and TutorialData may be null
 * here, but the inventory, the pedestals and both plant lists must be present, or the call throws.
 */
using System.Globalization;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>A record in one short line: what a reader of the log needs to know of it, in a size that does not grow.</summary>
public static class ProgressSummary
{
    public static string Of(PlayerProgress progress)
    {
        var inventory = progress.InventoryData.Slots;
        var pedestals = progress.SkirmboSlotsData.SkirmboSlots;
        var documents = progress.RemoteConfigData is { } stored
            ? new object?[]
            {
                stored.AdBreakConfig, stored.LineConfig, stored.PlantProperties, stored.SkrimboProperties,
                stored.PlantSeedsProperties, stored.SkrimboSlotsConfig,
            }.Count(document => document is not null)
            : 0;
        // Completed wins over StepIndex: a finished tutorial at step 4 reads done, an unfinished
        // one 4.
        var tutorial = progress.TutorialData is { } steps
            ? steps.Completed ? "done" : steps.StepIndex.ToString(CultureInfo.InvariantCulture)
            : "none";
        // Two filled slots of five give InventorySlots=2/5; a null LastExitTime leaves nothing
        // after its equals sign.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"CurrencyCount={progress.CurrencyCount}, " +
            $"InventorySlots={inventory.Count(slot => !string.IsNullOrEmpty(slot.ItemId))}/{inventory.Count}, " +
            $"PlantLines={progress.PlantLineData.Count(lane => lane.Unlocked)}/{progress.PlantLineData.Count}, " +
            $"PlantSlots={progress.PlantSlotsData.Count(bed => !string.IsNullOrEmpty(bed.PlantId))}/{progress.PlantSlotsData.Count}, " +
            $"SkirmboSlots={pedestals.Count(pedestal => !string.IsNullOrEmpty(pedestal.SkirmboId))}/{pedestals.Count}, " +
            $"Tutorial={tutorial}, RemoteDocuments={documents}, LastExitTime={progress.LastExitTime:O}");
    }
}
