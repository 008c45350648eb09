/*
 * Runs named cooldowns by keeping the start of each, in local clock ticks, in the player's
 * progress. InitOrAddTimer and ResetTimer lead to StartCooldownIfExpired, which either fires
 * TimeTrackCompletedSignal or starts a routine that waits out the remainder and then looks again.
 * Countdowns and pauses live only in this object, not in the progress. The length of a cooldown is
 * not stored either, so callers pass it each time.
 */
using System.Collections;
using Game.Scripts.Infrastructure.RootComposition;
using Game.Scripts.Infrastructure.Signals;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>A countdown in game time only decides when to look again; the wall clock decides whether to fire.</summary>
public sealed class TimeTrackService(IPlayerProgressService progressService, IRoutineRunner routineRunner, SignalBus signalBus)
    : ITimeTrackService
{
    /// <summary>
    /// A pause holds back the countdown but does not move the stored start. A 60-second timer
    /// paused at 20 for 100 seconds reports 120 passed, yet still counts down its last 40 after it
    /// resumes.
    /// </summary>
    private readonly HashSet<string> _pausedTimers = [];
    private readonly Dictionary<string, Routine> _countdowns = [];

    private Dictionary<string, long> TimeTracks => progressService.Progress.TimeTrackData.TimeTracks;

    public void InitOrAddTimer(string timerName, TimeSpan cooldownTime, bool initActivity)
    {
        if (!TimeTracks.ContainsKey(timerName))
            Add(timerName, cooldownTime, initActivity);
        // The signal can be fired within this call, when a stored start is old enough or
        // initActivity is set, so listeners should subscribe first.
        StartCooldownIfExpired(timerName, cooldownTime);
    }

    /// <summary>
    /// The Exists test matters for a cooldown of zero: GetPassedTime gives zero for an unknown
    /// timer, which would otherwise count as run out.
    /// </summary>
    public bool CheckCooldown(string timerName, TimeSpan cooldownTime) =>
        Exists(timerName) && GetPassedTime(timerName) >= cooldownTime;

    public void RefreshTime(string timerName, TimeSpan cooldownTime)
    {
        if (Exists(timerName))
            ResetTimer(timerName, cooldownTime);
    }

    public void Remove(string timerName)
    {
        if (Exists(timerName))
            TimeTracks.Remove(timerName);
    }

    public TimeSpan GetPassedTime(string timerName) =>
        Exists(timerName) ? TimeSpan.FromTicks(WallClock.LocalNow.Ticks - TimeTracks[timerName]) : TimeSpan.Zero;

    public void ResetTimer(string timerName, TimeSpan cooldownTime)
    {
        TimeTracks[timerName] = WallClock.LocalNow.Ticks;
        StartCooldownIfExpired(timerName, cooldownTime);
    }

    public void PauseTimer(string timerName)
    {
        if (!TimeTracks.ContainsKey(timerName))
            Report($"Cannot pause timer '{timerName}': timer does not exist.");
        else
            Report(_pausedTimers.Add(timerName) ? $"Timer '{timerName}' paused." : $"Timer '{timerName}' is already paused.");
    }

    public void ResumeTimer(string timerName, TimeSpan cooldownTime)
    {
        if (!TimeTracks.ContainsKey(timerName))
            Report($"Cannot resume timer '{timerName}': timer does not exist.");
        else
            Report(_pausedTimers.Remove(timerName) ? $"Timer '{timerName}' resumed." : $"Timer '{timerName}' is not paused.");
    }

    /// <summary>The stored start, in ticks; the largest value for an unknown timer.</summary>
    public long GetData(string timerName) => Exists(timerName) ? TimeTracks[timerName] : long.MaxValue;

    /// <summary>Stores a start without watching it.</summary>
    public void Add(string timerName, TimeSpan cooldownTime, bool initActivity)
    {
        // With initActivity the start is set back by a whole cooldown, so a 300-second timer
        // begins with 300 seconds passed.
        if (!TimeTracks.TryAdd(timerName, WallClock.LocalNow.Ticks - (initActivity ? cooldownTime.Ticks : 0)))
            Log.Info($"Error: Date '{timerName}' already exists in TimeTracks.");
    }

    private static void Report(string message) => Log.Info($"[TimeTrackService] {message}");

    private bool Exists(string timerName)
    {
        var exists = TimeTracks.ContainsKey(timerName);
        if (!exists)
            Log.Info($"Error: Date '{timerName}' does not exist in TimeTracks.");
        return exists;
    }

    private void StartCooldownIfExpired(string name, TimeSpan cooldown)
    {
        // Each look replaces the countdown before it, or a restarted timer would fire once for each.
        if (_countdowns.Remove(name, out var earlier))
            routineRunner.StopRoutine(earlier);

        // Remove leaves the countdown running, so a removed timer can arrive here; it ends with a
        // log line and no signal.
        if (!TimeTracks.ContainsKey(name))
        {
            Report($"Ошибка: таймер '{name}' не найден.");
        }
        else if (GetPassedTime(name) >= cooldown)
        {
            Report($"Таймер '{name}' истёк, шлём сигнал.");
            signalBus.Fire(new TimeTrackCompletedSignal(name));
        }
        else
        {
            StartCooldownTimer(name, cooldown);
        }
    }

    private void StartCooldownTimer(string name, TimeSpan cooldown)
    {
        // A 300-second cooldown with 120 seconds passed leaves a countdown of 180.
        var remaining = cooldown.TotalSeconds - GetPassedTime(name).TotalSeconds;
        Report($"Таймер '{name}' запущен, осталось {remaining:F0} сек.");
        _countdowns[name] = routineRunner.StartRoutine(Cooldown(remaining, name, cooldown));
    }

    private IEnumerator Cooldown(double time, string timerName, TimeSpan cooldownTime)
    {
        for (var elapsed = 0.0; elapsed < time;)
        {
            if (!_pausedTimers.Contains(timerName))
                elapsed += Time.Delta;
            // Yields on paused frames too, which keeps the routine alive with its elapsed time
            // unchanged.
            yield return null;
        }

        // The entry has to go first, or StartCooldownIfExpired would find this routine and stop it
        // from within itself.
        _countdowns.Remove(timerName);
        StartCooldownIfExpired(timerName, cooldownTime);
    }
}
