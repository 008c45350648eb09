namespace Game.Scripts.Infrastructure.Service;

/// <summary>
/// Named cooldowns whose starts are saved, in local time. When one has run out, its name goes onto the signal bus.
/// </summary>
public interface ITimeTrackService
{
    /// <summary>Continues a stored timer, or adds one; with <paramref name="initActivity"/>, one that has run out.</summary>
    void InitOrAddTimer(string timerName, TimeSpan cooldownTime, bool initActivity);

    bool CheckCooldown(string timerName, TimeSpan cooldownTime);

    /// <summary>Restarts a timer that exists.</summary>
    void RefreshTime(string timerName, TimeSpan cooldownTime);

    void Remove(string timerName);

    TimeSpan GetPassedTime(string timerName);

    /// <summary>Restarts a timer, or adds it.</summary>
    void ResetTimer(string timerName, TimeSpan cooldownTime);

    void PauseTimer(string timerName);

    void ResumeTimer(string timerName, TimeSpan cooldownTime);
}
