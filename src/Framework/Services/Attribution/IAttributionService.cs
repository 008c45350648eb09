namespace QOR.AttributionAnalytics;

/// <summary>The service that knows where an install came from.</summary>
public interface IAttributionService
{
    /// <summary>The platform's, else the local one.</summary>
    static IAttributionService Default =>
        GameHost.Current.Platform.FindService<IAttributionService>() ?? PerGame<LocalAttribution>.Value;

    IAttributionClient GetInstance(string apiKey);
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
