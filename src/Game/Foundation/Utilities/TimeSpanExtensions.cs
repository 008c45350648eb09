namespace Game.Scripts.Infrastructure;

public static class TimeSpanExtensions
{
    /// <summary>"mm:ss", or "hh:mm:ss" from one hour on. Whole days are dropped.</summary>
    public static string FormatTime(this TimeSpan span) =>
        span.TotalHours >= 1 ? $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}" : $"{span.Minutes:D2}:{span.Seconds:D2}";

    /// <summary>Minutes, seconds and milliseconds.</summary>
    public static string ToFormattedString(this TimeSpan span) =>
        $"{(int)span.TotalMinutes:D2}:{span.Seconds:D2}:{span.Milliseconds:D3}";
}

public static class FloatExtensions
{
    /// <summary>"mm:ss", or "hh:mm:ss" from one hour on.</summary>
    public static string FormatTime(this float seconds) =>
        seconds < 3600 ? $"{(int)(seconds % 3600 / 60):D2}:{(int)(seconds % 60):D2}" : seconds.SecondsToFullTimeStringFormat();
}

/// <summary>Clock texts. A started second does not count, so no text ever shows sixty.</summary>
public static class TimeExtensions
{
    public static string SecondsToMinutesSecondsTimeStringFormat(this float time) => $"{(int)time / 60:00}:{(int)time % 60:00}";

    public static string SecondsToHoursMinTimeStringFormat(this float time) => $"{(int)time / 3600:00}:{(int)time / 60 % 60:00}";

    public static string SecondsToFullTimeStringFormat(this float time) =>
        $"{time.SecondsToHoursMinTimeStringFormat()}:{(int)time % 60:00}";
}
