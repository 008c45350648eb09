using System.Collections;

namespace QOR;

/// <summary>
/// Content that must be finished before a scene may appear. Enumerating it gives the routine that loads it; disposing
/// it marks it as finished or given up.
/// </summary>
public interface ILoadable : IEnumerable, IDisposable
{
    string identifier { get; }

    bool isDone { get; }

    /// <summary>From 0 to 1.</summary>
    float progress { get; }

    /// <summary>How much of how much has been downloaded; empty or none when there is nothing to tell.</summary>
    string? GetProgressBytesString();
}
