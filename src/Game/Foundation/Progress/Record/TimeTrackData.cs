namespace Game.Scripts.Infrastructure.Service;

public sealed class TimeTrackData(Dictionary<string, long> timeTracks)
{
    public TimeTrackData() : this([])
    {
    }

    /// <summary>Each timer's start, in ticks of local time.</summary>
    public Dictionary<string, long> TimeTracks { get; set; } = timeTracks;
}
