/*
 * Holds the interval between timed advert breaks and lets a remote document overwrite it; the
 * value saved by CacheProperties is the one that RestoreProperties brings back.
 */
namespace Game.Scripts.Infrastructure.Service;

public sealed class AdBreakConfig : BaseConfig
{
    private int? _cachedAdRefreshTime;

    public required string Id { get; init; }

    /// <summary>Seconds between timed advert breaks.</summary>
    public required int AdRefreshTime { get; set; }

    public override string ConfigId => Id;

    public override void CacheProperties() => _cachedAdRefreshTime = AdRefreshTime;

    /// <summary>
    /// Without an earlier CacheProperties call the cached value is null, so the current interval
    /// stays.
    /// </summary>
    public override void RestoreProperties() => AdRefreshTime = _cachedAdRefreshTime ?? AdRefreshTime;

    public override void ApplyRemoteConfig(RemoteConfigData? remoteData, bool debug)
    {
        if (remoteData?.AdBreakConfig is not { } document)
            return;
        AdRefreshTime = document.AdRefreshTime;
        Report(debug, $"AdBreakConfig to '{Id}' → AdRefreshTime={AdRefreshTime}");
    }
}
