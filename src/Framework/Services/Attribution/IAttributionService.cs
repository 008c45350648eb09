namespace QOR.AttributionAnalytics;

/// <summary>The service that knows where an install came from.</summary>
public interface IAttributionService
{
    /// <summary>The platform's, else the local one.</summary>
    static IAttributionService Default =>
        GameHost.Current.Platform.FindService<IAttributionService>() ?? PerGame<LocalAttribution>.Value;

    IAttributionClient GetInstance(string apiKey);
}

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

/// <summary>Nothing leaves the machine: every install is organic, and what would be sent goes to the log.</summary>
public sealed class LocalAttribution : IAttributionService, IAttributionClient
{
    public string AnalyticsInstallationId => Utils.GetUID();

    public IAttributionClient GetInstance(string apiKey) => this;

    public void SetAppStoreType(AppStoreType store) => Report($"the store is {store}");

    public void OptIn() => Report("opted in");

    // Nobody has been asked here, so nobody has consented.
    public bool OptInOutUsingConsent() => false;

    public void Connect() => Report("connected");

    public void GetAttributionInfo(Action<IReadOnlyDictionary<string, string>?> received) =>
        received(new Dictionary<string, string> { [AttributionProvider.NetworkField] = AttributionProvider.OrganicNetwork });

    public void SendEvent(string name, string? value = null) => Report($"event {name} {value}");

    private static void Report(string message) => Log.Info($"Attribution: {message}");
}
