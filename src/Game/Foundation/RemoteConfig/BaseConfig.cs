namespace Game.Scripts.Infrastructure;

/// <summary>A configuration asset whose values remote documents may overwrite, in memory only.</summary>
public interface IRemoteConfigUpdatable
{
    string ConfigId { get; }

    /// <summary>Keeps a copy of the designer's values for <see cref="RestoreProperties"/>.</summary>
    void CacheProperties();

    void RestoreProperties();

    void ApplyRemoteConfig(RemoteConfigData? remoteData, bool debug);
}

public abstract class BaseConfig : IRemoteConfigUpdatable
{
    public abstract string ConfigId { get; }

    public abstract void CacheProperties();

    public abstract void RestoreProperties();

    public abstract void ApplyRemoteConfig(RemoteConfigData? remoteData, bool debug);

    protected static void Report(bool debug, string change)
    {
        if (debug)
            Log.Info($"[RemoteConfig] Applied {change}");
    }
}
