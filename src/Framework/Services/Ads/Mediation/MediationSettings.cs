namespace QOR.ADS;

/// <summary>The settings that all managers of a mediation service share.</summary>
public sealed class MediationSettings
{
    private double _intervalStart = double.NegativeInfinity;

    public bool DebugMode { get; set; }

    /// <summary>The seconds of real time that must pass before another interstitial.</summary>
    public int InterstitialInterval { get; set; } = 30;

    public int BannerRefreshInterval { get; set; } = 30;

    public Audience Audience { get; set; }

    public UserConsent Consent { get; set; }

    public bool MutesSounds { get; set; }

    /// <summary>Whether an interstitial may stand in for a rewarded video that pays less.</summary>
    public bool AllowsInterstitialForReward { get; set; }

    public bool HasIntervalPassed => Time.Real - _intervalStart >= InterstitialInterval;

    public void RestartInterstitialInterval() => _intervalStart = Time.Real;
}

public enum Audience
{
    Mixed,
    Children,
    NotChildren,
}

public enum UserConsent
{
    Undefined,
    Accepted,
    Denied,
}
