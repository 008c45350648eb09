/*
 * Keeps the ids of unlocked plants and skrimbos in two lists, where the unlock methods add an id
 * only once.
 */
namespace Game.Scripts.Infrastructure.Service;

public sealed class WikiData
{
    public List<string> UnlockedPlants { get; set; } = [];

    public List<string> UnlockedSkrimbos { get; set; } = [];

    public bool IsPlantUnlocked(string plantId) => UnlockedPlants.Contains(plantId);

    public bool IsSkrimboUnlocked(string skrimboId) => UnlockedSkrimbos.Contains(skrimboId);

    public void UnlockPlant(string plantId)
    {
        // Ids compare by exact case, so unlocking rose after Rose adds a second entry.
        if (!IsPlantUnlocked(plantId))
            UnlockedPlants.Add(plantId);
    }

    public void UnlockSkrimbo(string skrimboId)
    {
        if (!IsSkrimboUnlocked(skrimboId))
            UnlockedSkrimbos.Add(skrimboId);
    }
}
