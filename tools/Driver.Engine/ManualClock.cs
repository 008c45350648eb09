namespace SkrimboGarden.Testing;

/// <summary>A clock that moves only when told to, in a zone three hours east so that local time differs from UTC.</summary>
public sealed class ManualClock : TimeProvider
{
    private const long NanosecondsPerSecond = 1_000_000_000;

    private long _nanoseconds;
    private DateTimeOffset _origin = new(2030, 5, 1, 9, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => NanosecondsPerSecond;

    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone(
        "Test", TimeSpan.FromHours(3), null, null);

    public override long GetTimestamp() => _nanoseconds;

    public override DateTimeOffset GetUtcNow() => _origin.AddTicks(_nanoseconds / TimeSpan.NanosecondsPerTick);

    public void Advance(double seconds) => _nanoseconds += (long)Math.Round(seconds * NanosecondsPerSecond);

    /// <summary>Changes the date and time alone, as a player can in the device's settings.</summary>
    public void ShiftWallClock(TimeSpan by) => _origin += by;
}
