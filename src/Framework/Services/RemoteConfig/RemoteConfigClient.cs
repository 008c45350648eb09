namespace QOR.CloudServices;

/// <summary>The remote-configuration service: values are fetched, then activated, then read. For the main thread.</summary>
public interface IRemoteConfigClient
{
    FetchStatus LastFetchStatus { get; }

    /// <summary>When the last successful fetch of this run ended, in UTC.</summary>
    DateTime LastFetchTime { get; }

    /// <summary>Always asks the source. The task fails with the reason when that gives no values.</summary>
    Task FetchAsync();

    /// <summary>Puts the fetched values, if any, in force and keeps them for later runs. The task fails when it cannot.</summary>
    Task ActivateAsync();

    /// <summary>The active value as text; empty when the key has none.</summary>
    string GetString(string key);
}

public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}

public static class RemoteConfigClient
{
    /// <summary>The one client that the framework and the game share: the platform's, else the local one.</summary>
    public static IRemoteConfigClient Default =>
        GameHost.Current.Platform.FindService<IRemoteConfigClient>() ?? PerGame<LocalRemoteConfig>.Value;
}
