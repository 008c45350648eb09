using QOR.ADS;
using QOR.ADS.Core;

namespace QOR;

public partial class AdsManager
{
    public static event Action? OnInterstitialShown
    {
        add => My.InterstitialShowEvent.Add(value);
        remove => My.InterstitialShowEvent.Remove(value);
    }

    /// <summary>Raised for every interstitial that was asked for, also for one that never showed.</summary>
    public static event Action? OnInterstitialClosed
    {
        add => My.InterstitialClosedEvent.Add(value);
        remove => My.InterstitialClosedEvent.Remove(value);
    }

    public static event Action? OnRewardedShown
    {
        add => My.RewardedShowEvent.Add(value);
        remove => My.RewardedShowEvent.Remove(value);
    }

    public static event Action? OnRewardedComplete
    {
        add => My.RewardedCompletedEvent.Add(value);
        remove => My.RewardedCompletedEvent.Remove(value);
    }

    public static event Action? OnRewardedClosed
    {
        add => My.RewardedClosedEvent.Add(value);
        remove => My.RewardedClosedEvent.Remove(value);
    }

    /// <summary>True for a full-screen advert of either kind.</summary>
    public static bool IsDisplayedInterstitial() => AdsInterop.isFullscreenAdVisible;

    /// <inheritdoc cref="IsDisplayedInterstitial"/>
    public static bool IsDisplayedRewardedVideo() => AdsInterop.isFullscreenAdVisible;

    public static void ResetLastInterstitialTime() => Mediation.Settings.RestartInterstitialInterval();

    public static void ShowInterstitial() => ShowOrClose(AdKind.Interstitial, CallbackInterstitialClosed);

    public static bool ShowRewardedVideoAd() => ShowOrClose(AdKind.Rewarded, CallbackRewardClosed);

    /// <summary>Exactly one of the callbacks runs, and never within the call. Overlapping requests share one outcome.</summary>
    public static void ShowRewardedAd(Action? success, Action? fail = null) => RequestReward(success, fail);

    /// <returns>True when a close will follow by itself, be it that of an advert which is on screen already.</returns>
    internal static bool ShowInternal(AdKind kind, IMediationManager? manager)
    {
        if (kind is not (AdKind.Interstitial or AdKind.Rewarded))
            return false;

        if (AdsInterop.isFullscreenAdVisible)
        {
            QORDebug.ADS.Error($"Show {kind} failed: Fullscreen Ad already visible");
            return true;
        }

        if (kind == AdKind.Rewarded && !IsAdsEnabled(AdTypeFlags.Rewarded))
        {
            NextFrameCall.Add(CallbackRewardCompleted);
            NextFrameCall.Add(CallbackRewardClosed);
            return true;
        }

        if (manager is null)
        {
            QORDebug.ADS.Error($"Show {kind} failed: Ads Manager bridge not created");
            return false;
        }

        if (!manager.IsReady(kind))
        {
            QORDebug.ADS.Log($"Show {kind} failed. Ad not ready.");
            return false;
        }

        (My.OnScreen, My.Shows) = (kind, My.Shows + 1);
        AdsInterop.isFullscreenAdVisible = true;
        (kind == AdKind.Rewarded ? My.RewardedShowEvent : My.InterstitialShowEvent).Invoke();
        QORDebug.ADS.Log($"Call Show {kind}");
        (kind == AdKind.Rewarded ? manager.Rewarded : manager.Interstitial).Show();
        return true;
    }

    /// <param name="fail">The refused request's own failure callback, which waits with the others for the close.</param>
    private static bool ShowOrClose(AdKind kind, Action closed, Action? fail = null)
    {
        if (ShowInternal(kind, current))
            return true;

        // The refusal's close comes a frame late. Should an advert have opened meanwhile, that one is on screen and
        // waits for a close of its own, so this one only tells its own request.
        var shows = My.Shows;
        My.RewardedFailOnceEvent.Add(fail);
        NextFrameCall.Add(() =>
        {
            if (My.Shows == shows)
            {
                closed();
            }
            else if (fail is not null && My.RewardedFailOnceEvent.GetInvocationList().Contains(fail))
            {
                QORDebug.ADS.Log($"Refused {kind} request closed after another advert opened");
                My.RewardedFailOnceEvent.Remove(fail);
                fail();
            }
        });
        return false;
    }

    private static bool RequestReward(Action? success, Action? fail)
    {
        if (My.OnScreen == AdKind.Rewarded)
        {
            QORDebug.ADS.Warning("Rewarded video ad already displayed, subscribed to current shown.");
        }
        else if (AdsInterop.isFullscreenAdVisible)
        {
            // Left waiting, the request would be granted by whichever rewarded advert came next.
            QORDebug.ADS.Warning("Show Rewarded failed: another Fullscreen Ad is visible");
            if (fail is not null)
                NextFrameCall.Add(fail);
            return false;
        }
        else if (!ShowOrClose(AdKind.Rewarded, CallbackRewardClosed, fail))
        {
            return false;
        }

        My.RewardedSuccessfulOnceEvent.Add(success);
        My.RewardedFailOnceEvent.Add(fail);
        return true;
    }

    private static void CallbackInterstitialClosed()
    {
        QORDebug.ADS.Log("Callback Interstitial Ad Closed");
        LeaveScreen(AdKind.Interstitial);
        My.InterstitialClosedEvent.Invoke();
        PublishVisibility();
    }

    private static void CallbackInterstitialFail(string error)
    {
        QORDebug.ADS.Warning($"Interstitial Ad Failed to Show: {error}");
        LeaveScreen(AdKind.Interstitial);
        PublishVisibility();
        My.InterstitialClosedEvent.Invoke();
    }

    private static void CallbackRewardCompleted()
    {
        QORDebug.ADS.Log("Callback Rewarded Ad Completed");
        My.RewardedFailOnceEvent.Clear();
        My.RewardedSuccessfulOnceEvent.InvokeAndClear();
        My.RewardedCompletedEvent.Invoke();
    }

    private static void CallbackRewardFail(string error)
    {
        QORDebug.ADS.Warning($"Rewarded Ad Failed to Show: {error}");
        LeaveScreen(AdKind.Rewarded);
        PublishVisibility();
        CloseRewardRequests();
    }

    private static void CallbackRewardClosed()
    {
        QORDebug.ADS.Log("Callback Rewarded Ad Closed");
        LeaveScreen(AdKind.Rewarded);
        ResetLastInterstitialTime();
        CloseRewardRequests();
        PublishVisibility();
    }

    /// <summary>Whoever still waits at the close has earned nothing.</summary>
    private static void CloseRewardRequests()
    {
        My.RewardedSuccessfulOnceEvent.Clear();
        My.RewardedFailOnceEvent.InvokeAndClear();
        My.RewardedClosedEvent.Invoke();
    }

    // The close of a refused request comes a frame late, when an advert of the other kind may have opened.
    private static void LeaveScreen(AdKind kind)
    {
        if (My.OnScreen == kind)
            My.OnScreen = AdKind.None;
    }

    private static void PublishVisibility() => AdsInterop.isFullscreenAdVisible = My.OnScreen != AdKind.None;
}
