namespace QOR.ADS;

/// <summary>The service that supplies adverts. It calls back on the main thread.</summary>
public interface IMediation
{
    /// <summary>The platform's, else the one that shows house adverts.</summary>
    static IMediation Default => GameHost.Current.Platform.FindService<IMediation>() ?? LocalMediation.Instance;

    string ShortName { get; }

    string Version { get; }

    MediationSettings Settings { get; }

    /// <summary>What the project is configured with, and what every set-up starts from.</summary>
    MediationSetup Setup { get; set; }

    /// <summary>None until the first manager has been set up.</summary>
    IMediationManager? MainManager { get; }

    /// <summary>Whether the scene has a banner object of the service's own, which the framework then leaves alone.</summary>
    bool HasSceneBanner { get; }

    /// <summary>Sets a manager up, or finds it set up already. Either way the listener gets a report.</summary>
    /// <exception cref="NotSupportedException">The service cannot run here.</exception>
    IMediationManager Initialize(MediationSetup setup, Action<MediationReport>? completed = null);

    /// <summary>Reports whether the service has all that it needs.</summary>
    void ValidateIntegration();
}

/// <summary>How a set-up ended. There is no error text when it went well.</summary>
public sealed record MediationReport(IMediationManager? Manager, string? Error = null);
