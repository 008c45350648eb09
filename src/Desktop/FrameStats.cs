using System.Globalization;

namespace SkrimboGarden.Desktop;

/// <summary>
/// Logs how long frames take to make and show, as percentiles over each stretch of the seconds that
/// <see cref="Variable"/> names, and over what is left at the end. Set it to 1 for every second. A frame's time runs
/// until its picture is handed over, and so holds any wait for the picture before it (and, where the driver keeps to
/// the display, that wait too), but not the pause that keeps the game to the display's rate: with
/// <see cref="UncappedVariable"/> set to 1 there is no such pause, and every frame also holds all the drawing of the
/// one before, which a pause would hide where the processor draws.
/// </summary>
public sealed class FrameStats(double seconds) : IDisposable
{
    public const string Variable = "SKRIMBO_FRAME_STATS";
    public const string UncappedVariable = "SKRIMBO_UNCAPPED";

    private readonly List<double> _milliseconds = [];
    private readonly ulong _stretch = (ulong)(seconds * 1e9);
    private ulong _stretchStart;
    private (int Gen0, int Gen2) _collections = Collections();

    /// <summary>None unless the environment asks for it.</summary>
    public static FrameStats? FromEnvironment() =>
        double.TryParse(Environment.GetEnvironmentVariable(Variable), CultureInfo.InvariantCulture, out var seconds)
        && seconds > 0
            ? new FrameStats(seconds)
            : null;

    /// <summary>Whether frames are to follow one another at once, for measuring.</summary>
    public static bool Uncapped => Environment.GetEnvironmentVariable(UncappedVariable) == "1";

    /// <param name="start">When the frame began, and <paramref name="end"/> when it was shown, in nanoseconds.</param>
    public void Add(ulong start, ulong end)
    {
        if (_stretchStart == 0)
            _stretchStart = start;
        _milliseconds.Add((end - start) / 1e6);
        if (end - _stretchStart >= _stretch)
            Report(end);
    }

    public void Dispose()
    {
        if (_milliseconds.Count > 0)
            Report(_stretchStart);
    }

    private void Report(ulong now)
    {
        _milliseconds.Sort();
        var collections = Collections();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Frame times of {_milliseconds.Count} frames: median {At(0.5):F2} ms, 95% {At(0.95):F2} ms, "
            + $"99% {At(0.99):F2} ms, worst {_milliseconds[^1]:F2} ms; "
            + $"{collections.Gen0 - _collections.Gen0} gen0 and {collections.Gen2 - _collections.Gen2} gen2 collections."));
        _milliseconds.Clear();
        (_stretchStart, _collections) = (now, collections);
    }

    private double At(double share) => _milliseconds[(int)Math.Min(_milliseconds.Count - 1, share * _milliseconds.Count)];

    private static (int Gen0, int Gen2) Collections() => (GC.CollectionCount(0), GC.CollectionCount(2));
}
