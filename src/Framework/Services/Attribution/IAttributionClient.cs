namespace QOR.AttributionAnalytics;

/// <summary>One account with the attribution service.</summary>
public interface IAttributionClient
{
    string AnalyticsInstallationId { get; }

    void SetAppStoreType(AppStoreType store);

    void OptIn();

    /// <summary>Opts in or out as the consent-management platform says, and tells which.</summary>
    bool OptInOutUsingConsent();

    void Connect();

    /// <param name="received">May be called on any thread.</param>
    void GetAttributionInfo(Action<IReadOnlyDictionary<string, string>?> received);

    void SendEvent(string name, string? value = null);
}
