using QOR;

namespace Game.Scripts.UI;

/// <summary>For the large windows, which put the banner advert away while they are open.</summary>
internal static class WindowBanner
{
    public static void BringBack()
    {
        if (!AdsManager.GetBannerVisible() && AdsManager.IsAdReady(AdKind.Banner))
            AdsManager.ShowSmallBanner();
    }
}
