/*
 * Holds the lanes' price list, which a remote document replaces as a whole; RestoreProperties
 * returns to the list that CacheProperties kept.
 */
namespace Game.Scripts.Infrastructure.Service;

/// <summary>The lanes' prices.</summary>
public sealed class LineConfig : BaseConfig
{
    private List<LineData>? _cached;

    public required string Id { get; init; }

    public List<LineData> Lines { get; set; } = [];

    public override string ConfigId => Id;

    /// <summary>
    /// Keeps the reference, not a copy: replacing Lines leaves the cached list intact, but editing
    /// that list in place changes both.
    /// </summary>
    public override void CacheProperties() => _cached = Lines;

    public override void RestoreProperties() => Lines = _cached ?? Lines;

    public override void ApplyRemoteConfig(RemoteConfigData? remoteData, bool debug)
    {
        if (remoteData?.LineConfig is not { } document)
            return;
        Lines = document.Lines;
        Report(debug, $"LineConfig to '{Id}'");
    }
}

public sealed class LineData
{
    public string Id { get; set; } = "";

    /// <summary>Coins that the lane costs.</summary>
    public int Price { get; set; }
}
