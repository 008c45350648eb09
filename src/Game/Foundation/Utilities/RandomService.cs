namespace Game.Scripts.Infrastructure.Service;

/// <summary>Weighted picks. A weight of 0 never wins; when nothing can, the result is empty.</summary>
public interface IRandomService : IService
{
    int RandomIntWithWeight(RandomService.WeightType<int>[] weightTypes);

    WeightedAction? RandomWithWeight(WeightedAction[] weightedActions);

    Func<T>? RandomWithWeight<T>((Func<T> Function, int Weight)[] weightedActions);
}

public sealed record WeightedAction(Action Action, int Weight);

public sealed class RandomService : IRandomService
{
    public int RandomIntWithWeight(WeightType<int>[] weightTypes) => Pick(weightTypes, entry => entry.weight).value;

    public WeightedAction? RandomWithWeight(WeightedAction[] weightedActions) => Pick(weightedActions, entry => entry.Weight);

    public Func<T>? RandomWithWeight<T>((Func<T> Function, int Weight)[] weightedActions) =>
        Pick(weightedActions, entry => entry.Weight).Function;

    private static T? Pick<T>(T[] entries, Converter<T, int> weightOf)
    {
        var weights = Array.ConvertAll(entries, weightOf);
        CalculateBaseValues(weights, out _, out var draw);
        for (var i = 0; i < entries.Length; i++)
        {
            if (draw < weights[i])
                return entries[i];
            draw -= weights[i];
        }

        return default;
    }

    private static void CalculateBaseValues(int[] weights, out int totalWeight, out int result)
    {
        totalWeight = weights.Sum();
        result = Rng.Range(0, totalWeight);
    }

    public readonly record struct WeightType<T>(T value, int weight);
}
