/*
 * Keeps the player's unlocked plants and Skrimbos in the progress data and announces each first
 * unlock. Both unlock methods first map the given id to the entry that it counts for, then stop if
 * that entry is already known, and otherwise store it before they raise the event, so a listener
 * that asks back finds it unlocked. The two queries do no such mapping.
 */
namespace Game.Scripts.Collection;

/// <summary>The plants and the kinds of Skrimbo that the player has met.</summary>
public interface IWikiService
{
    event Action<string>? PlantUnlocked;

    event Action<string>? SkrimboUnlocked;

    bool IsPlantUnlocked(string plantId);

    bool IsSkrimboUnlocked(string skrimboId);

    /// <summary>A seed unlocks the plant that it grows into.</summary>
    void UnlockPlant(string plantId);

    /// <summary>A Gold or Diamond Skrimbo unlocks its plain kind.</summary>
    void UnlockSkrimbo(string skrimboId);
}

public sealed class WikiService(
    IPlayerProgressService progressService, IStaticDataService staticData, ISendAnalyticsService analytics) : IWikiService
{
    public event Action<string>? PlantUnlocked;

    public event Action<string>? SkrimboUnlocked;

    private WikiData Wiki => progressService.Progress.WikiData;

    private ItemsDatabase Items => staticData.Data.ItemsDatabase;

    /// <summary>
    /// The id is looked up as given, so pass the plant's id, not its seed's.
    /// </summary>
    public bool IsPlantUnlocked(string plantId)
    {
        Log.Info($"[Wiki] Is plant unlocked: {plantId}");
        return Wiki.IsPlantUnlocked(plantId);
    }

    public bool IsSkrimboUnlocked(string skrimboId) => Wiki.IsSkrimboUnlocked(skrimboId);

    public void UnlockPlant(string plantId)
    {
        // An item that is not a seed, or has no config or seed properties, keeps its own id.
        var id = Items.GetItemConfig(plantId) is { ItemType: ItemType.PlantSeeds, PlantSeedsProperties: { } seed }
            ? seed.PlantId
            : plantId;
        if (Wiki.IsPlantUnlocked(id))
            return;

        Wiki.UnlockPlant(id);
        PlantUnlocked?.Invoke(id);
        analytics.BuySeedsFirstTime(id);
        Log.Info($"[Wiki] Plant unlocked: {id}");
    }

    public void UnlockSkrimbo(string skrimboId)
    {
        var kind = GetBaseSkrimboId(skrimboId);
        if (Wiki.IsSkrimboUnlocked(kind))
            return;

        Wiki.UnlockSkrimbo(kind);
        SkrimboUnlocked?.Invoke(kind);
        Log.Info($"[Wiki] Skrimbo unlocked: {kind}");
    }

    private string GetBaseSkrimboId(string skrimboId)
    {
        if (Items.GetItemConfig(skrimboId)?.SkrimboProperties is not { Modification: not Modification.None } variant)
            return skrimboId;

        // Variants are tied to their plain kind by an equal Name. When no plain item shares it,
        // the variant is unlocked under its own id.
        var plain = Items.ItemsConfigs.Find(
            item => item.SkrimboProperties is { Modification: Modification.None } kind && kind.Name == variant.Name);
        return plain?.Id ?? skrimboId;
    }
}
