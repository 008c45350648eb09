namespace QOR.ADS;

/// <summary>The hook for reporting advert revenue by level, which this product does not do.</summary>
public static class RevenueLevelAnalytics
{
    public static void Init()
    {
    }

    public static void Collect(AdImpression impression)
    {
    }
}

/// <summary>The hook for an advert of last resort, which this product does not have.</summary>
public static class LastPageAd
{
    public static void Init()
    {
    }
}
