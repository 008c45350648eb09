namespace QOR.AttributionAnalytics;

/// <summary>The project's options for the install-attribution service.</summary>
public sealed record AttributionSettings
{
    public const string ResourcePath = "AttributionSettings";

    public string androidKey { get; init; } = "";

    public string iOSKey { get; init; } = "";

    /// <summary>Consent comes from the consent-management platform, and custom events are not sent.</summary>
    public bool limitUserTracking { get; init; }

    /// <summary>Prepares the banner for impression-level revenue data.</summary>
    public bool isIrldEnabled { get; init; }

    /// <summary>The iOS ad-network attribution option.</summary>
    public bool isSkadEnabled { get; init; }

    public bool sendAttributionInfo { get; init; }

    public AppStoreType appStoreType { get; init; } = AppStoreType.Android;

    public bool IsConsentRequired { get; set; }
}

/// <summary>The store in which a build is published.</summary>
public enum AppStoreType
{
    Unspecified,
    Android,
    Other,
}
