using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A plain checksum for what is kept to be made again: it guards against change and damage, not against anyone, and a
/// cryptographic hash would bring a whole library into the launch for nothing.
/// </summary>
public static class Checksum
{
    public const int Length = sizeof(ulong);

    private const ulong FirstSum = 14695981039346656037;
    private const ulong SumFactor = 1099511628211;

    /// <summary>
    /// Folds the bytes in a word at a time, onto <paramref name="sum"/> when given. Each step is one to one, so a change
    /// in any one word, as a flipped bit is, always changes the sum.
    /// </summary>
    public static ulong Of(ReadOnlySpan<byte> data, ulong sum = FirstSum)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (var word in words)
            sum = (sum ^ word) * SumFactor;
        foreach (var rest in data[(words.Length * sizeof(ulong))..])
            sum = (sum ^ rest) * SumFactor;
        return sum;
    }

    /// <summary>The sum as it is kept in a file.</summary>
    public static byte[] Bytes(ulong sum)
    {
        var bytes = new byte[Length];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, sum);
        return bytes;
    }

    /// <summary>A sum as <see cref="Bytes"/> kept it.</summary>
    public static ulong Read(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt64LittleEndian(bytes);
}
