/*
 * Writes two frames through a FrameLog into memory and checks the text that comes out. The clock
 * stands still, so the expected time is known, and the allocation counter is read on both sides of
 * the second Add alone.
 */
using System.Globalization;

namespace SkrimboGarden.Desktop.Tests;

public sealed class FrameLogTests
{
    [Fact]
    public void Each_frame_is_a_line_of_when_it_ended_its_length_and_the_program_s_allocations_and_writing_it_allocates_nothing()
    {
        var clock = new StoppedClock(DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_123));
        // Room enough up front, as a file has, so that only the log itself could allocate.
        var file = new MemoryStream(capacity: 1 << 16);
        var log = new FrameLog(new StreamWriter(file, leaveOpen: true), clock);

        // The first Add stays outside the measurement, so what is allocated only on first use does
        // not count.
        log.Add(start: 1_000_000, end: 17_666_667);
        var before = GC.GetAllocatedBytesForCurrentThread();
        log.Add(start: 17_666_667, end: 50_000_000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // StreamWriter buffers its text, so the log is disposed before the stream is read.
        log.Dispose();

        var lines = System.Text.Encoding.UTF8.GetString(file.ToArray()).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .ToList();
        // Frame times go in as nanoseconds and come out as milliseconds: 17,666,667 less 1,000,000
        // is 16,666,667, written as 16.667.
        Assert.Equal(["1700000000123", "16.667"], lines[0][..2]);
        Assert.Equal("32.333", lines[1][1]);
        Assert.All(lines, fields => Assert.Equal(5, fields.Length));
        // The third field may stay level between lines but must not fall.
        Assert.True(long.Parse(lines[1][2], CultureInfo.InvariantCulture) >= long.Parse(lines[0][2], CultureInfo.InvariantCulture));
    }

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
