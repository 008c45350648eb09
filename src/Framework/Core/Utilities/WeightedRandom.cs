namespace QOR;

/// <summary>Draws an index, each as often as its weight says.</summary>
public static class WeightedRandom
{
    /// <summary>For each index, the share of all the weight that lies at or before it.</summary>
    public static float[] CalcLookups(IReadOnlyList<float> weights)
    {
        var lookups = new float[weights.Count];
        var sum = 0f;
        for (var i = 0; i < lookups.Length; i++)
            lookups[i] = sum += weights[i];
        return Array.ConvertAll(lookups, running => running / sum);
    }

    /// <summary>The first index whose share is not below the needle, and never one past the last.</summary>
    public static int BinarySearch(float needle, float[] lookups)
    {
        var (low, high) = (0, lookups.Length - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (lookups[middle] < needle)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    /// <returns>-1 when there is nothing to draw from.</returns>
    public static int PrecalculatedRandomW(float[] lookups) => lookups.Length == 0 ? -1 : BinarySearch(Rng.Value(), lookups);

    /// <inheritdoc cref="PrecalculatedRandomW"/>
    public static int RandomW(IReadOnlyList<float> weights) => PrecalculatedRandomW(CalcLookups(weights));
}
