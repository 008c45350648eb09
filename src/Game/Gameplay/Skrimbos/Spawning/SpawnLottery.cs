/*
 * Picks a catalogue entry and a modification in three steps: roll the modification, roll the
 * rarity, then take a random entry that matches both. It keeps no count of its own: the caller
 * passes how many came before, and that number decides when a guaranteed Diamond or Legendary
 * overrides the roll. The rarities in the roll are worked out afresh for each draw from the
 * unlocked lanes and their plants.
 */
using Game.Scripts.Lanes;

namespace Game.Scripts.Skrimbos;

/// <summary>Draws the next Skrimbo. The further the base has grown, the more rarities are in the draw.</summary>
public sealed class SpawnLottery(SkrimboSpawnConfig config, IPlantLinesProvider linesProvider, ItemsDatabase items)
{
    private const int MinPlantsForRare = 3;

    /// <param name="spawned">How many have come before this one.</param>
    /// <returns>No definition when the catalogue has no Skrimbo of the drawn rarity.</returns>
    public (ItemConfig? Definition, Modification Modification) Draw(int spawned)
    {
        var modification = RollModification(spawned);
        var rarity = RollRarity(spawned);
        // A rarity may have no entry for the rolled modification. The plain entries of that rarity
        // then stand in, but Draw still returns the rolled modification, so a Diamond roll stays
        // Diamond.
        var candidates = Candidates(rarity, modification) is { Count: > 0 } exact ? exact : Candidates(rarity, Modification.None);
        if (candidates.Count > 0)
            return (candidates[Rng.Range(0, candidates.Count)], modification);

        Log.Warning($"The catalogue has no {rarity} Skrimbo to spawn.");
        return (null, modification);
    }

    /// <summary>
    /// Zero is ruled out because 0 % period is 0, which would make the very first draw a guaranteed
    /// one. With a period of 100, the draws with 100, 200 and 300 before them are due.
    /// </summary>
    private static bool IsDue(int spawned, int period) => spawned > 0 && period > 0 && spawned % period == 0;

    private Modification RollModification(int spawned)
    {
        if (IsDue(spawned, config.DiamondGuaranteedEvery))
            return Modification.Diamond;

        var roll = Rng.Range(0, 100);
        if (config.DiamondChance > roll)
            return Modification.Diamond;
        // The two chances share one roll. With 2 and 15, rolls 0 and 1 give Diamond, 2 to 16 give
        // Gold, and 17 to 99 give None.
        return config.DiamondChance + config.GoldenChance > roll ? Modification.Gold : Modification.None;
    }

    private Rarity RollRarity(int spawned)
    {
        var choices = AdmittedRarities();
        // Admitted rarities are equally likely: with three of them, each has one chance in three.
        // Legendary is not among them and comes out through the guarantee alone.
        var rolled = choices[Rng.Range(0, choices.Count)];
        if (!IsDue(spawned, config.LegendaryGuaranteedEvery))
            return rolled;

        Log.Info($"Spawn LEGENDARY: {Rarity.Legendary}");
        return Rarity.Legendary;
    }

    private List<Rarity> AdmittedRarities()
    {
        var lines = linesProvider.GetAllUnlocked();
        var planted = lines.Sum(line => line.Slots.Count(slot => !slot.IsEmpty));

        List<Rarity> rarities = [Rarity.Common];
        if (planted >= MinPlantsForRare || lines.Count >= config.MinLinesForRare)
            rarities.Add(Rarity.Rare);
        if (lines.Count >= config.MinLinesForEpic)
            rarities.Add(Rarity.Epic);
        return rarities;
    }

    private List<ItemConfig> Candidates(Rarity rarity, Modification modification) => items.ItemsConfigs.FindAll(item =>
        item is { ItemType: ItemType.SlotSkrimbo, SkrimboProperties: { } kind }
        && kind.Rarity == rarity && kind.Modification == modification);
}
