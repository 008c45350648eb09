namespace Game.Scripts.Infrastructure;

public static class NumberFormatter
{
    private static readonly string[] suffixes = ["", "K", "M", "B", "T"];

    /// <summary>The number in thousands, millions or billions, cut (not rounded) to one decimal: 12,399 is "12.3K".</summary>
    public static string Format(int value)
    {
        if (value < 1000)
            return $"{value}";

        // Whole numbers throughout: in floating point 4,100 could come out as 4K, and 999,999,999 as 1B.
        var (tenths, power) = (value / 100, 1);
        for (; tenths >= 10_000; power++)
            tenths /= 1000;
        return $"{tenths / 10m:0.#}{suffixes[power]}";
    }
}
