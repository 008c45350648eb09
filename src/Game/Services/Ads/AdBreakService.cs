/*
 * Runs a named timer in the time track service and, when its completion is signalled, polls until
 * an interstitial is ready and shows the overlay. The overlay counts down and calls ShowAds, which
 * passes EndBreak to the scene transition as its callback. EndBreak resets the timer, which starts
 * the next round. If the overlay goes before it has asked for the advert, its Interrupted event
 * resets the timer instead.
 */
using Game.Scripts.Infrastructure.Signals;
using Game.Scripts.UI;
using QOR;

namespace Game.Scripts.Infrastructure;

/// <summary>Interrupts play with an interstitial at a fixed interval, which counts from the end of the last break.</summary>
public interface IAdBreakService
{
    void ShowAds();

    void PauseTimer();

    void ResumeTimer();
}

public sealed class AdBreakService(
    IRemoteConfigService remoteConfigService,
    IStaticDataService staticDataService,
    ITimeTrackService timeTrackService,
    IUiFactory uiFactory,
    SignalBus signalBus) : IAdBreakService, IInitializable
{
    public const string TimerName = "AdBreakTimer";

    private const float FadeSeconds = 1f;

    private TimeSpan _interval;
    private AdBreakOverlay? overlay;
    /// <summary>
    /// True only while the polling loop runs, so that a further completion signal does not start a
    /// second loop and show the overlay twice.
    /// </summary>
    private bool _isWaiting;

    private AdBreakConfig adBreakConfig => staticDataService.Configs.AdBreakConfig;

    public void Initialize()
    {
        remoteConfigService.OnConfigUpdate += UpdateTimer;
        RestartWithConfiguredInterval();
        signalBus.Subscribe<TimeTrackCompletedSignal>(OnTimerCompleted);
        Log.Info($"[AdBreak] Initialize {_interval}");
    }

    public void ShowAds()
    {
        // The loader would drop the request, and with it the only call that ends the break.
        if (SceneLoader.IsLoadingLevel())
            EndBreak();
        else
            SceneLoader.SimulateTransition(EndBreak, show_ads: true, FadeSeconds);
    }

    public void PauseTimer() => timeTrackService.PauseTimer(TimerName);

    public void ResumeTimer() => timeTrackService.ResumeTimer(TimerName, _interval);

    private void UpdateTimer()
    {
        // An update hands the timer the whole new interval, not what was left of the old one.
        RestartWithConfiguredInterval();
        Log.Info($"[AdBreak] UpdateTimer {_interval}");
    }

    private void RestartWithConfiguredInterval()
    {
        _interval = TimeSpan.FromSeconds(adBreakConfig.AdRefreshTime);
        timeTrackService.ResetTimer(TimerName, _interval);
    }

    private void OnTimerCompleted(TimeTrackCompletedSignal signal)
    {
        // The signal is shared by all timers, so the name has to be checked.
        if (signal.TimerName == TimerName && !_isWaiting)
            WaitForAdAndShow().Forget();
    }

    private async Task WaitForAdAndShow()
    {
        // An async method runs in its caller up to the first await, so this is set before
        // OnTimerCompleted returns. With an advert ready at once, the overlay is shown in that
        // same call.
        _isWaiting = true;
        var waited = 0;
        while (!AdsManager.IsAdReady(AdKind.Interstitial))
        {
            Log.Info($"[AdBreakService] Реклама ещё не готова, жду... {++waited} сек.");
            await Wait.RealSeconds(1f);
        }

        _isWaiting = false;
        Log.Info($"[AdBreakService] Реклама готова после {waited} сек. Показываю панель.");
        // An overlay that still exists is used again. The handler is attached only on creation, so
        // one interruption resets the timer once.
        if (!overlay.Exists())
        {
            overlay = uiFactory.CreateAdBreak(null);
            overlay.Interrupted += () => timeTrackService.ResetTimer(TimerName, _interval);
        }

        overlay.Show();
    }

    private void EndBreak()
    {
        // The overlay clears its sequence before it calls ShowAds, so hiding it afterwards does
        // not raise Interrupted.
        timeTrackService.ResetTimer(TimerName, _interval);
        if (overlay.Exists())
            overlay.Hide();
    }
}
