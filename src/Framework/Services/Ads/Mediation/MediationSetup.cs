using System.Collections.Immutable;

namespace QOR.ADS;

/// <summary>What a mediation manager is built from.</summary>
public sealed record MediationSetup
{
    public const string DataProcessingExtra = "data_processing";
    public const string AdvertiserTrackingExtra = "advertiser_tracking";

    public AdTypeFlags AllowedFormats { get; init; } = AdTypeFlags.Small | AdTypeFlags.Interstitial | AdTypeFlags.Rewarded;

    /// <summary>None stands for all of <see cref="AllowedFormats"/>.</summary>
    public AdTypeFlags? EnabledTypes { get; init; }

    public BannerSize BannerSize { get; init; }

    /// <summary>How many managers the project is configured with.</summary>
    public int ManagerCount { get; init; } = 1;

    /// <summary>Which of them to build; 0 is the main one.</summary>
    public int ManagerIndex { get; init; }

    /// <summary>Options that are passed on to the advert networks.</summary>
    public ImmutableDictionary<string, string> Extras { get; init; } = ImmutableDictionary<string, string>.Empty;
}
