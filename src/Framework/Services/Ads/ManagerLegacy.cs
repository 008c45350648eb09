/*
 * Forwards older signatures to the static calls of AdsManager and drops the extra arguments. The
 * constructor is private, so the class serves for static calls only.
 */
namespace QOR;

/// <summary>The advert calls under the names that older games know.</summary>
[Obsolete("Use AdsManager.")]
public sealed class ManagerLegacy : AdsManager
{
    private ManagerLegacy()
    {
    }

    public static bool Show(AdKind kind, string network) => Show(kind);

    public static bool IsNetworkEnabled() => IsAdsEnabled();

    public static void HideSmallBanner(bool not_used_arg) => HideSmallBanner();

    public static void ShowSmallBanner(bool not_used_arg, BannerPosition ad_pos) => ShowSmallBanner(ad_pos);

    /// <summary>
    /// Neither flag is passed on; the base call gets a fixed false.
    /// </summary>
    public static bool ShowInterstitial(bool not_used_arg, bool ignore_delay) => ShowInterstitial(false);

    public static void ShowFullscreenBanner(bool not_used_arg, bool ignore_delay) => ShowInterstitial();

    public static bool ShowRewardedVideoAd(bool not_used_arg, bool ignore_delay) => ShowRewardedVideoAd(false);
}
