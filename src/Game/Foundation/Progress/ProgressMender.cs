namespace Game.Scripts.Infrastructure.Service;

/// <summary>
/// Puts right, field by field, what no play can have made of a record, so that one spoilt value costs that value and
/// not the base. Lists are cut to what the game can fill: a record of a million slots would never finish loading.
/// </summary>
internal static class ProgressMender
{
    // The catalogue has under a hundred items and each stacks in one slot, so no inventory needs more.
    public const int MostInventorySlots = 256;
    private const int MostLanes = 64;
    private const int MostPlantSlots = 512;
    private const int MostCreatureSlots = 64;
    private const int MostShopItems = 256;
    private const int MostUnlocks = 256;
    private const int MostTimers = 64;
    private const int LongestId = 256;
    private const int MostStars = 5;

    /// <summary>Mends the record in place, with a warning for each repair. It must be completed first.</summary>
    /// <returns>Whether anything had to be mended.</returns>
    public static bool Mend(PlayerProgress progress)
    {
        var repairs = new Repairs();
        if (progress.CurrencyCount < 0)
        {
            repairs.Note($"The balance of {progress.CurrencyCount} coins is set to 0.");
            progress.CurrencyCount = 0;
        }

        MendGameData(progress.GameData, repairs);
        MendSettings(progress.SettingData, repairs);
        MendInventory(progress.InventoryData, repairs);
        MendWorld(progress, repairs);
        MendShop(progress.PlantShopData, repairs);
        MendUnlocks(progress.WikiData, repairs);
        MendTimers(progress.TimeTrackData, repairs);
        if (progress.TutorialData.StepIndex < 0)
        {
            repairs.Note("The tutorial starts again at its first step.");
            progress.TutorialData.StepIndex = 0;
        }

        return repairs.Count > 0;
    }

    private static void MendGameData(GameData data, Repairs repairs)
    {
        if (string.IsNullOrEmpty(data.SceneName) || data.SceneName.Length > LongestId)
        {
            repairs.Note("The saved scene has no name.");
            data.SceneName = new GameData().SceneName;
        }

        if (data.CountScene < 0)
        {
            repairs.Note("The count of scene switches is set to 0.");
            data.CountScene = 0;
        }

        if (data.RateGameStar is < 0 or > MostStars)
        {
            repairs.Note($"A rating of {data.RateGameStar} stars is forgotten.");
            data.RateGameStar = 0;
        }
    }

    private static void MendSettings(SettingData settings, Repairs repairs)
    {
        // The settings keep the sensitivity at 0.1 or more, and one of 0 would leave the camera unable to turn.
        var defaults = new SettingData();
        settings.CameraSensitivity =
            Fraction(settings.CameraSensitivity, defaults.CameraSensitivity, "camera sensitivity", repairs, least: 0.1f);
        settings.MusicVolume = Fraction(settings.MusicVolume, defaults.MusicVolume, "music volume", repairs);
        settings.EffectVolume = Fraction(settings.EffectVolume, defaults.EffectVolume, "effect volume", repairs);
    }

    private static float Fraction(float value, float fallback, string name, Repairs repairs, float least = 0f)
    {
        if (value >= least && value <= 1f)
            return value;
        repairs.Note($"The {name} of {value} is set to {fallback}.");
        return fallback;
    }

    private static void MendInventory(InventoryData inventory, Repairs repairs)
    {
        // The inventory always has its hotbar, and every save writes it.
        if (inventory.Slots.Count == 0)
            repairs.Note("The record has no inventory slots.");
        Bound(inventory.Slots, MostInventorySlots, "inventory slots", repairs);
        foreach (var (index, slot) in inventory.Slots.Index())
        {
            var isPossible = string.IsNullOrEmpty(slot.ItemId) ? slot.Amount == 0 : slot.Amount > 0 && IsId(slot.ItemId);
            if (isPossible)
                continue;
            repairs.Note($"Inventory slot {index}, holding {slot.Amount} of {Describe(slot.ItemId)}, is emptied.");
            (slot.ItemId, slot.Amount) = (null, 0);
        }
    }

    private static void MendWorld(PlayerProgress progress, Repairs repairs)
    {
        // Each reader finds its own entry by id: lanes and pedestals take the first, beds the last.
        progress.PlantLineData = Keyed(progress.PlantLineData, lane => lane.Id, MostLanes, "lanes", repairs);
        var pedestals = progress.SkirmboSlotsData;
        pedestals.SkirmboSlots = Keyed(pedestals.SkirmboSlots, pedestal => pedestal.Id, MostCreatureSlots, "pedestals", repairs);
        progress.PlantSlotsData.Reverse();
        progress.PlantSlotsData =
            Keyed(progress.PlantSlotsData, bed => bed.Id, MostPlantSlots, "beds", repairs, repeatsAreOrdinary: true);
        progress.PlantSlotsData.Reverse();

        foreach (var bed in progress.PlantSlotsData)
        {
            if (!string.IsNullOrEmpty(bed.PlantId) && !IsId(bed.PlantId))
            {
                repairs.Note($"Bed {bed.Id} holds {Describe(bed.PlantId)}, and is emptied.");
                (bed.PlantId, bed.Empty) = ("", true);
            }

            if (bed.GrowTimeLeft < 0f)
            {
                repairs.Note($"Bed {bed.Id} has {bed.GrowTimeLeft} s of growth left, and is grown.");
                bed.GrowTimeLeft = 0f;
            }
        }

        foreach (var pedestal in pedestals.SkirmboSlots.Where(pedestal => !string.IsNullOrEmpty(pedestal.SkirmboId)))
        {
            if (!IsId(pedestal.SkirmboId))
            {
                repairs.Note($"Pedestal {pedestal.Id} holds {Describe(pedestal.SkirmboId)}, and is emptied.");
                (pedestal.SkirmboId, pedestal.Empty) = ("", true);
            }
        }
    }

    private static void MendShop(PlantShopData shop, Repairs repairs)
    {
        var kept = shop.ShopItems.Where(item => item is not null && IsId(item.PlantId)).ToList();
        if (kept.Count < shop.ShopItems.Count)
            repairs.Note($"{shop.ShopItems.Count - kept.Count} seeds of the shop's stock have no proper id, and are dropped.");
        Bound(kept, MostShopItems, "seeds of the shop's stock", repairs);
        foreach (var item in kept.Where(item => item.Quantity < 0 || item.OriginalQuantity < 0))
        {
            repairs.Note($"The shop's stock of {item.PlantId}, {item.Quantity} of {item.OriginalQuantity}, is emptied.");
            item.Quantity = item.OriginalQuantity = 0;
        }

        shop.ShopItems = kept;
    }

    private static void MendUnlocks(WikiData wiki, Repairs repairs)
    {
        wiki.UnlockedPlants = Keyed(wiki.UnlockedPlants, id => id, MostUnlocks, "unlocked plants", repairs);
        wiki.UnlockedSkrimbos = Keyed(wiki.UnlockedSkrimbos, id => id, MostUnlocks, "unlocked Skrimbos", repairs);
    }

    private static void MendTimers(TimeTrackData timers, Repairs repairs)
    {
        foreach (var (name, ticks) in timers.TimeTracks.ToList())
        {
            if (ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks && name.Length <= LongestId)
                continue;
            timers.TimeTracks.Remove(name);
            repairs.Note($"The timer {Describe(name)} has no possible start, and is forgotten.");
        }

        if (timers.TimeTracks.Count > MostTimers)
        {
            repairs.Note($"Only {MostTimers} of {timers.TimeTracks.Count} timers are kept.");
            timers.TimeTracks = timers.TimeTracks.Take(MostTimers).ToDictionary();
        }
    }

    /// <summary>The entries with a proper id, each id once, at most as many as the game can make.</summary>
    /// <param name="repeatsAreOrdinary">Whether a second entry under an id is no fault, but one that a reader reads.</param>
    private static List<T> Keyed<T>(
        List<T> entries, Func<T, string?> idOf, int most, string name, Repairs repairs, bool repeatsAreOrdinary = false)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var proper = entries.Where(entry => idOf(entry) is { } id && IsId(id)).ToList();
        var kept = proper.Where(entry => seen.Add(idOf(entry)!)).ToList();
        var dropped = repeatsAreOrdinary ? entries.Count - proper.Count : entries.Count - kept.Count;
        if (dropped > 0)
            repairs.Note($"{dropped} of {entries.Count} {name} have no proper or no unique id, and are dropped.");
        Bound(kept, most, name, repairs);
        return kept;
    }

    private static void Bound<T>(List<T> entries, int most, string name, Repairs repairs)
    {
        if (entries.Count <= most)
            return;
        repairs.Note($"Only the first {most} of {entries.Count} {name} are kept.");
        entries.RemoveRange(most, entries.Count - most);
    }

    private static bool IsId(string? id) => !string.IsNullOrEmpty(id) && id.Length <= LongestId;

    // An id may be anything the disk held, a whole megabyte of it too: the log gets a short and quoted form.
    private static string Describe(string? id) => id is null ? "nothing"
        : id.Length <= 40 ? $"\"{id}\"" : $"an id of {id.Length} characters";

    private sealed class Repairs
    {
        public int Count { get; private set; }

        public void Note(string repair)
        {
            Count++;
            Log.Warning($"[Progress] {repair}");
        }
    }
}
