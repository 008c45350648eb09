using Game.Scripts.Skrimbos;
using Game.Scripts.UI;
using QOR;

namespace Game.Scripts.Economy;

/// <summary>What the slotted Skrimbos earned while the game was closed. The window that shows it also credits it.</summary>
public interface IOfflineEarningsService
{
    double Earned { get; }

    /// <summary>Only the first call of a run counts: a scene that is loaded again was not away.</summary>
    double CalculateOfflineEarnings();
}

public sealed class OfflineEarningsService(
    ISkrimboSlotsProvider slotsProvider, IPlayerProgressService progressService, IWindowService windowService)
    : IOfflineEarningsService, ITickable
{
    private const double MaxOfflineMinutes = 15.0;

    private bool _calculated;
    private bool _shown;

    public double Earned { get; private set; }

    private static bool CanOfferAdvert => AdsManager.IsAdReady(AdKind.Rewarded) && AdsManager.IsAdsEnabled(AdTypeFlags.Rewarded);

    public double CalculateOfflineEarnings()
    {
        if (_calculated)
            return Earned;
        _calculated = true;

        var lastExitTime = progressService.Progress.LastExitTime;
        Log.Info($"last exit time = {lastExitTime}");
        if (WallClock.UtcNow - lastExitTime is not { TotalSeconds: >= 1, TotalMinutes: var minutes })
            return 0;

        var paidSeconds = Math.Min(minutes, MaxOfflineMinutes) * 60;
        Earned = slotsProvider.GetAll().Sum(slot => paidSeconds * (slot.CoinsGenerator?.CurrencyPerSecond ?? 0f));
        Log.Info($"[OfflineEarnings] Player was offline {minutes:F1} min, " + (minutes > MaxOfflineMinutes
            ? $"but earnings capped at {MaxOfflineMinutes} min. Earned {Earned:F0}"
            : $"earned {Earned:F0}"));
        return Earned;
    }

    public void Tick()
    {
        // Between two scenes there is no window, and the one chance to show it must not be spent then.
        if (_shown || Earned <= 0 || !CanOfferAdvert || windowService.TryGet(WindowIds.OfflineEarnings) is null)
            return;

        _shown = true;
        windowService.ShowWindow(WindowIds.OfflineEarnings);
    }
}
