/*
 * Forwards superseded calls to the present methods of AdsManager, so that older callers reach the
 * same shared state. The members about interstitial delay keep no time: they report the delay as
 * passed with nothing left, and marking it done changes nothing.
 */
namespace QOR;

public partial class AdsManager
{
    private const string PacedByMediation = "The mediation service paces interstitials.";

    [Obsolete("Use ShowSmallBanner, ShowInterstitial or ShowRewardedAd.")]
    public static bool Show(AdKind kind)
    {
        // Other kinds go to ShowInternal with the main manager, which is null until the set-up has
        // succeeded. A banner request returns true in every case, since ShowSmallBanner gives no
        // result here: true means requested, not visible.
        if (kind != AdKind.Banner)
            return ShowInternal(kind, current);
        ShowSmallBanner();
        return true;
    }

    [Obsolete("Use IsAdReady.")]
    public static bool IsInterstitialReady() => IsAdReady(AdKind.Interstitial);

    [Obsolete("Use IsAdReady.")]
    public static bool IsRewardedReady() => IsAdReady(AdKind.Rewarded);

    [Obsolete("Use ShowRewardedAd.")]
    public static bool TryShowRewardedVideoAd(Action? successful, Action? fail, bool successOnDisabled, bool not_used) =>
        RequestReward(successful, fail);

    [Obsolete("Use ShowRewardedAd.")]
    public static void ShowRewardedElseInterAd(Action? success, Action? fail, bool successOnDisabled) =>
        ShowRewardedAd(success, fail);

    [Obsolete("Use SetBannerPosition.")]
    public static void RefreshSmallBanner(BannerPosition pos, BannerSize size) => SetBannerPosition(pos);

    [Obsolete(PacedByMediation)]
    public static bool IsInterDelayPassed() => true;

    [Obsolete(PacedByMediation)]
    public static float GetInterDelayLeft() => 0f;

    [Obsolete(PacedByMediation)]
    public static void SetInterDelayDone()
    {
    }

    [Obsolete(PacedByMediation)]
    public static bool ShowInterstitial(bool ignore_delay) => ShowOrClose(AdKind.Interstitial, CallbackInterstitialClosed);

    [Obsolete(PacedByMediation)]
    public static bool ShowRewardedVideoAd(bool ignore_delay) => ShowRewardedVideoAd();
}
