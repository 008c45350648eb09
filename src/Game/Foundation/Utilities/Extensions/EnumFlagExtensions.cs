using System.Globalization;

namespace Game.Scripts.Infrastructure;

public static class EnumFlagExtensions
{
    /// <summary>
    /// Whether the two share any bit. Call it statically: <c>value.HasFlag(flag)</c> would bind to the runtime's own,
    /// which wants every bit and is banned for it.
    /// </summary>
    public static bool HasFlag<T>(this T value, T flag) where T : struct, Enum => (Bits(value) & Bits(flag)) != 0;

    public static T AddFlag<T>(this T value, T flag) where T : struct, Enum => FromBits<T>(Bits(value) | Bits(flag));

    public static T RemoveFlag<T>(this T value, T flag) where T : struct, Enum => FromBits<T>(Bits(value) & ~Bits(flag));

    public static T ToggleFlag<T>(this T value, T flag) where T : struct, Enum => FromBits<T>(Bits(value) ^ Bits(flag));

    private static long Bits(Enum value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    private static T FromBits<T>(long bits) where T : struct, Enum => (T)Enum.ToObject(typeof(T), bits);
}

/// <summary>Questions about the declared values of an enum.</summary>
public static class EnumUtils
{
    public static T GetRandomEnum<T>() where T : struct, Enum => Pick(Enum.GetValues<T>());

    public static T GetRandomEnumExclude<T>(T exclude) where T : struct, Enum =>
        Pick(Array.FindAll(Enum.GetValues<T>(), value => !value.Equals(exclude)));

    public static int Length<T>() where T : struct, Enum => Enum.GetValues<T>().Length;

    public static bool HasMatchingValue<T>(Enum enumValue) where T : struct, Enum => Enum.IsDefined((T)enumValue);

    private static T Pick<T>(T[] values) => values[Rng.Range(0, values.Length)];
}
