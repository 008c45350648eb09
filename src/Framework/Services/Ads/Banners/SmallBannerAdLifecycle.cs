namespace QOR.ADS.Core;

/// <summary>The default: a banner at the bottom of every scene. A new one takes over from the lifecycle in force.</summary>
public class SmallBannerAdLifecycle : BaseBannerLifecycle
{
    public SmallBannerAdLifecycle() : this(AdsManager.bannerLifecycle)
    {
    }

    internal SmallBannerAdLifecycle(BaseBannerLifecycle? previous) : base(previous)
    {
    }
}
