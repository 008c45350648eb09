using Game.Scripts.Inventory;
using Game.Scripts.Lanes;
using Game.Scripts.Skrimbos;
using Game.Scripts.Tutorial;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>
/// Holds a stored record up against the garden and the catalogue before the garden reads it. A record can parse and
/// still be wrong: an entry under an id that names nothing, a whole list gone, a Skrimbo where play never puts one.
/// Each finding is a doubt, and is mended where the record itself tells how: what stood under a wrong id goes to the
/// inventory, so that no player loses it.
/// </summary>
public sealed class SavedGardenCheck(ItemsDatabase catalogue, IInventoryService inventory, Action<string> doubt)
{
    /// <summary>The most units, beyond the one that it keeps, that a slot of an item taking a slot each gives away.</summary>
    private const int MostSpreadUnits = 64;

    private readonly List<string> _toGiveBack = [];

    /// <param name="isStored">Whether the record came from the disk. Every save writes an entry for each lane, bed and
    /// pedestal, so a stored record without any of them has lost them.</param>
    public void Check(PlayerProgress progress, IReadOnlyList<ISaveProgressReader> readers, bool isStored)
    {
        var lanes = ById(readers.OfType<PlantLine>(), lane => lane.Id);
        var beds = readers.OfType<PlantSlot>().Select(bed => bed.Id).ToHashSet();
        var pedestals = ById(readers.OfType<SkrimboSlot>(), pedestal => pedestal.Id);

        progress.PlantLineData = Known(progress.PlantLineData, lane => lane.Id, lanes.Keys, "lane", _ => { });
        progress.PlantSlotsData = Known(progress.PlantSlotsData, bed => bed.Id, beds, "bed", bed => GiveBack(bed.PlantId));
        var pedestalData = progress.SkirmboSlotsData;
        pedestalData.SkirmboSlots = Known(
            pedestalData.SkirmboSlots, pedestal => pedestal.Id, pedestals.Keys, "pedestal",
            pedestal => GiveBack(pedestal.SkirmboId));
        if (isStored)
        {
            Missing(progress.PlantLineData.Select(lane => lane.Id), lanes.Keys, "lanes");
            Missing(progress.PlantSlotsData.Select(bed => bed.Id), beds, "beds");
            Missing(pedestalData.SkirmboSlots.Select(pedestal => pedestal.Id), pedestals.Keys, "pedestals");
        }

        // Play opens lanes and pedestals and never locks one, so what the garden starts with open stays open.
        var reopened = progress.PlantLineData.Where(lane => !lane.Unlocked && lanes.GetValueOrDefault(lane.Id!)?.Unlocked == true);
        foreach (var lane in reopened)
        {
            doubt($"Lane {lane.Id} is locked, which play never does, and is open again.");
            lane.Unlocked = true;
        }

        progress.PlantSlotsData.ForEach(Bed);
        BedsOfLockedLanes(progress, lanes.Values);
        foreach (var pedestal in pedestalData.SkirmboSlots)
            Pedestal(pedestal, startsOpen: pedestals.GetValueOrDefault(pedestal.Id!)?.Unlocked == true);
        Inventory(progress.InventoryData);
        Tutorial(progress.TutorialData);

        foreach (var id in _toGiveBack)
            inventory.AddItemsToInventory(id, 1);
    }

    private static Dictionary<string, T> ById<T>(IEnumerable<T> parts, Func<T, string> idOf)
    {
        var byId = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var part in parts)
            byId.TryAdd(idOf(part), part);
        return byId;
    }

    private static string Describe(string? id) => string.IsNullOrEmpty(id) ? "nothing"
        : id.Length <= 40 ? $"\"{id}\"" : $"an id of {id.Length} characters";

    /// <summary>The entries whose ids name something of the garden; each other one is a doubt.</summary>
    private List<T> Known<T>(List<T> entries, Func<T, string?> idOf, IEnumerable<string> ids, string kind, Action<T> keep)
    {
        var known = ids.ToHashSet(StringComparer.Ordinal);

        // A garden without any of these has nothing to hold the entries up against.
        if (known.Count == 0 || entries.TrueForAll(entry => known.Contains(idOf(entry) ?? "")))
            return entries;

        foreach (var stray in entries.Where(entry => !known.Contains(idOf(entry) ?? "")))
        {
            doubt($"The {kind} {Describe(idOf(stray))} is no {kind} of the garden, and its entry is dropped.");
            keep(stray);
        }

        return entries.FindAll(entry => known.Contains(idOf(entry) ?? ""));
    }

    private void Missing(IEnumerable<string?> saved, IEnumerable<string> ids, string kind)
    {
        // One without an entry is ordinary, as one that the garden has gained since: it keeps its first state, and
        // gets its entry at the next save. A whole list gone is not.
        var count = ids.Count();
        if (saved.Any() || count == 0)
            return;
        doubt($"The record has none of the {count} {kind}, which keep the state that the garden starts with.");
    }

    private void Bed(PlantSlotData bed)
    {
        if (!string.IsNullOrEmpty(bed.PlantId) && !IsPlantable(bed.PlantId))
        {
            doubt($"Bed {bed.Id} holds {Describe(bed.PlantId)}, which is no plant or seed, and is emptied.");
            (bed.PlantId, bed.GrowTimeLeft) = ("", 0f);
        }

        if (bed.Empty != string.IsNullOrEmpty(bed.PlantId))
        {
            doubt($"Bed {bed.Id} counts as {Taken(bed.Empty)} with {Describe(bed.PlantId)} in it.");
            bed.Empty = !bed.Empty;
        }
    }

    /// <summary>A lane's beds open with the lane, and play never locks one: a plant on a lane that is locked goes to the
    /// inventory, as the player would dig it up.</summary>
    private void BedsOfLockedLanes(PlayerProgress progress, IEnumerable<PlantLine> lanes)
    {
        var laneOfBed = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var lane in lanes)
        {
            // A lane without an entry keeps the state that it starts with.
            if (progress.PlantLineData.Find(saved => saved.Id == lane.Id)?.Unlocked ?? lane.Unlocked)
                continue;
            foreach (var bed in lane.Slots)
                laneOfBed.TryAdd(bed.Id, lane.Id);
        }

        foreach (var bed in progress.PlantSlotsData)
        {
            if (string.IsNullOrEmpty(bed.PlantId) || bed.Id is null || !laneOfBed.TryGetValue(bed.Id, out var lane))
                continue;
            doubt($"Bed {bed.Id} holds {Describe(bed.PlantId)} on lane {lane}, which is locked: it goes to the inventory.");
            _toGiveBack.Add(bed.PlantId);
            (bed.PlantId, bed.GrowTimeLeft, bed.Empty) = ("", 0f, true);
        }
    }

    private void Pedestal(SkirmboSlotData pedestal, bool startsOpen)
    {
        if (!pedestal.Unlocked && startsOpen)
        {
            doubt($"Pedestal {pedestal.Id} is locked, which play never does, and is open again.");
            pedestal.Unlocked = true;
        }

        if (!string.IsNullOrEmpty(pedestal.SkirmboId) && !IsSkrimbo(pedestal.SkirmboId))
        {
            doubt($"Pedestal {pedestal.Id} holds {Describe(pedestal.SkirmboId)}, which is no Skrimbo, and is emptied.");
            (pedestal.SkirmboId, pedestal.Empty) = ("", true);
        }

        if (!pedestal.Unlocked && !string.IsNullOrEmpty(pedestal.SkirmboId))
        {
            doubt($"Pedestal {pedestal.Id} is locked with {Describe(pedestal.SkirmboId)} on it, who goes to the inventory.");
            _toGiveBack.Add(pedestal.SkirmboId);
            (pedestal.SkirmboId, pedestal.Empty) = ("", true);
        }

        // An id is more than play leaves by mistake: the Skrimbo stays.
        if (pedestal.Empty != string.IsNullOrEmpty(pedestal.SkirmboId))
        {
            doubt($"Pedestal {pedestal.Id} counts as {Taken(pedestal.Empty)} with {Describe(pedestal.SkirmboId)} on it.");
            pedestal.Empty = !pedestal.Empty;
        }
    }

    private void Inventory(InventoryData data)
    {
        // No player has more than a few of an item that takes a slot each, and play must find room for more.
        var held = data.Slots.Count(slot => !string.IsNullOrEmpty(slot.ItemId));
        var room = Math.Min(MostSpreadUnits, ProgressMender.MostInventorySlots / 2 - held);
        foreach (var (index, slot) in data.Slots.Index().Where(entry => !string.IsNullOrEmpty(entry.Item.ItemId)))
        {
            if (catalogue.GetItemConfig(slot.ItemId) is not { } item)
            {
                doubt($"Inventory slot {index} holds {slot.Amount} of {Describe(slot.ItemId)}, which is no item: it is emptied.");
                (slot.ItemId, slot.Amount) = (null, 0);
            }
            else if (!item.StackInInventory && slot.Amount > 1)
            {
                // The others go to slots of their own, as many as the inventory can hold.
                var moved = Math.Clamp(slot.Amount - 1, 0, Math.Max(room, 0));
                doubt($"Inventory slot {index} holds {slot.Amount} of {item.Id}, which take a slot each: it keeps one, "
                    + $"and {moved} more go to slots of their own.");
                _toGiveBack.AddRange(Enumerable.Repeat(item.Id, moved));
                room -= moved;
                slot.Amount = 1;
            }
        }
    }

    private void Tutorial(Tutorial.Data.TutorialData tutorial)
    {
        if (tutorial.Completed || tutorial.StepIndex < TutorialService.StepCount)
            return;
        doubt($"The tutorial is at step {tutorial.StepIndex} of {TutorialService.StepCount}, and counts as done.");
        (tutorial.Completed, tutorial.StepIndex) = (true, TutorialService.StepCount - 1);
    }

    /// <summary>What stood under an id that names nothing: the player would dig it up or take it off its pedestal.</summary>
    private void GiveBack(string? id)
    {
        if (string.IsNullOrEmpty(id) || !(IsPlantable(id) || IsSkrimbo(id)))
            return;
        doubt($"Its {id} goes to the inventory.");
        _toGiveBack.Add(id);
    }

    private bool IsPlantable(string id) => catalogue.GetItemConfig(id)?.ItemType is ItemType.Plant or ItemType.PlantSeeds;

    private bool IsSkrimbo(string id) => catalogue.GetItemConfig(id)?.ItemType == ItemType.SlotSkrimbo;

    private static string Taken(bool empty) => empty ? "empty" : "taken";
}
