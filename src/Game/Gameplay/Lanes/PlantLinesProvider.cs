namespace Game.Scripts.Lanes;

/// <summary>The lanes of the game scene, in the order of their registration. Every list that it gives is a new one.</summary>
public interface IPlantLinesProvider
{
    /// <summary>False until a scene's lanes are here and have read the saved progress.</summary>
    bool AreLoaded { get; }

    /// <summary>Also enters the lane and its beds in the progress registry. An id that is taken is ignored.</summary>
    void Register(PlantLine plantLine);

    /// <summary>One of the unlocked lanes, at random.</summary>
    PlantLine? GetUnlocked();

    List<PlantLine> GetAllUnlocked();

    PlantLine GetPlantLine(string id);

    List<PlantLine> GetAll();

    int GetUnlockedLinesCount();

    List<PlantSlot> GetRewardedSlots();
}

public sealed class PlantLinesProvider(IProgressRegistry progressRegistry) : IPlantLinesProvider, IDisposable
{
    private readonly OrderedDictionary<string, PlantLine> _plantLines = [];

    public bool AreLoaded => Living.Count > 0 && Living.Values.All(line => line.IsLoaded);

    // The provider outlives the scene, whose lanes must then make way for those of the next.
    private OrderedDictionary<string, PlantLine> Living
    {
        get
        {
            for (var i = _plantLines.Count - 1; i >= 0; i--)
            {
                if (_plantLines.GetAt(i).Value.IsDestroyed)
                    _plantLines.RemoveAt(i);
            }

            return _plantLines;
        }
    }

    public void Register(PlantLine plantLine)
    {
        if (!Living.TryAdd(plantLine.Id, plantLine))
            return;

        // The lane is loaded before its slots, so a slot's own record has the last word.
        progressRegistry.Add(plantLine);
        foreach (var slot in plantLine.Slots)
            progressRegistry.Add(slot);
    }

    public PlantLine? GetUnlocked()
    {
        if (GetAllUnlocked() is { Count: > 0 } lines)
            return lines[Rng.Range(0, lines.Count)];

        Log.Warning("No unlocked plant lines available!");
        return null;
    }

    public List<PlantLine> GetAllUnlocked() => [.. Living.Values.Where(line => line.Unlocked)];

    public PlantLine GetPlantLine(string id) => Living[id];

    public List<PlantLine> GetAll() => [.. Living.Values];

    public int GetUnlockedLinesCount() => Living.Values.Count(line => line.Unlocked);

    public List<PlantSlot> GetRewardedSlots() => [.. Living.Values.SelectMany(line => line.RewardedSlots)];

    public void Dispose() => _plantLines.Clear();
}
