using System.Globalization;

namespace SkrimboGarden.Desktop;

/// <summary>
/// Writes a line for every frame shown to the file that <see cref="Variable"/> names, for a measuring tool to cut as it
/// likes: when the frame ended, in milliseconds of Unix time, which another process can read too; how long it took, in milliseconds, as <see cref="FrameStats"/> counts it; the bytes allocated by the
/// whole program so far; and the gen0 and gen2 collections so far. Writing a line allocates nothing.
/// </summary>
public sealed class FrameLog(TextWriter writer, TimeProvider clock) : IDisposable
{
    public const string Variable = "SKRIMBO_FRAME_LOG";

    private readonly char[] _line = new char[128];
    private long _lastFlush = clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>None unless the environment asks for it.</summary>
    public static FrameLog? FromEnvironment(TimeProvider clock) =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path
            ? new FrameLog(new StreamWriter(path, append: false), clock)
            : null;

    /// <param name="start">When the frame began, and <paramref name="end"/> when it was shown, in nanoseconds.</param>
    public void Add(ulong start, ulong end)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();

        // Each number is written by itself: an interpolated line boxes them until the runtime has optimised it.
        var line = _line.AsSpan();
        var length = 0;
        Append(line, ref length, now);
        Append(line, ref length, (end - start) / 1e6, "F3");
        Append(line, ref length, GC.GetTotalAllocatedBytes());
        Append(line, ref length, GC.CollectionCount(0));
        Append(line, ref length, GC.CollectionCount(2));
        writer.WriteLine(line[..(length - 1)]);

        // A reader waits for the frames it wants rather than for a full buffer.
        if (now - _lastFlush >= 1000)
        {
            writer.Flush();
            _lastFlush = now;
        }
    }

    public void Dispose() => writer.Dispose();

    private static void Append(Span<char> line, ref int length, long number)
    {
        number.TryFormat(line[length..], out var written, default, CultureInfo.InvariantCulture);
        line[length += written] = ' ';
        length++;
    }

    private static void Append(Span<char> line, ref int length, double number, string format)
    {
        number.TryFormat(line[length..], out var written, format, CultureInfo.InvariantCulture);
        line[length += written] = ' ';
        length++;
    }
}
