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
        var line = _line.AsSpan();
        var invariant = CultureInfo.InvariantCulture;
        line.TryWrite(invariant,
            $"{now} {(end - start) / 1e6:F3} {GC.GetTotalAllocatedBytes()} {GC.CollectionCount(0)} {GC.CollectionCount(2)}",
            out var length);
        writer.WriteLine(line[..length]);

        // A reader waits for the frames it wants rather than for a full buffer.
        if (now - _lastFlush >= 1000)
        {
            writer.Flush();
            _lastFlush = now;
        }
    }

    public void Dispose() => writer.Dispose();
}
