/*
 * Serves the house adverts through the manager interface: one source for interstitials, one for
 * rewarded adverts and one banner view per requested size. Calls are routed by kind through
 * FullScreen, while banners share a single enabled flag.
 */
namespace QOR.ADS;

internal sealed class HouseManager : IMediationManager
{
    private readonly LocalMediation _mediation;
    private readonly HouseFullScreen _interstitial;
    private readonly HouseFullScreen _rewarded;
    private readonly Dictionary<BannerSize, HouseBannerView> _banners = [];
    /// <summary>
    /// Kept apart from the views, so a banner created later starts with the current setting.
    /// </summary>
    private bool _bannersEnabled;

    public HouseManager(LocalMediation mediation, AdTypeFlags enabled)
    {
        _mediation = mediation;
        _interstitial = new(mediation, AdKind.Interstitial) { IsEnabled = (enabled & AdTypeFlags.Interstitial) != 0 };
        _rewarded = new(mediation, AdKind.Rewarded) { IsEnabled = (enabled & AdTypeFlags.Rewarded) != 0 };
        _bannersEnabled = (enabled & AdTypeFlags.Small) != 0;
    }

    public IFullScreenAd Interstitial => _interstitial;

    public IFullScreenAd Rewarded => _rewarded;

    /// <summary>House adverts earn nothing, so none greets a returning player even when it may.</summary>
    public bool ShowsAdsOnReturn { get; set; }

    public bool IsEnabled(AdKind kind) => kind == AdKind.Banner ? _bannersEnabled : FullScreen(kind) is { IsEnabled: true };

    public void SetEnabled(AdKind kind, bool enabled)
    {
        // FullScreen gives null for a banner, so this line then does nothing and the code below
        // takes over.
        FullScreen(kind)?.IsEnabled = enabled;
        if (kind != AdKind.Banner)
            return;

        _bannersEnabled = enabled;
        foreach (var banner in _banners.Values)
            banner.IsEnabled = enabled;
    }

    /// <summary>
    /// A banner counts as ready when any created view is; before the first GetBanner the answer is
    /// false.
    /// </summary>
    public bool IsReady(AdKind kind) =>
        kind == AdKind.Banner ? _banners.Values.Any(static banner => banner.IsReady) : FullScreen(kind) is { IsReady: true };

    public IBannerView GetBanner(BannerSize size)
    {
        // The same size returns the same view, so handlers attached to it stay in effect.
        if (!_banners.TryGetValue(size, out var banner))
            _banners[size] = banner = new HouseBannerView(_mediation, size) { IsEnabled = _bannersEnabled };
        return banner;
    }

    public void TryOpenDebugger() =>
        LocalMediation.Report($"{Describe(AdKind.Interstitial)}\n{Describe(AdKind.Rewarded)}\n{Describe(AdKind.Banner)}");

    private string Describe(AdKind kind) => $"{kind}: {(!IsEnabled(kind) ? "disabled" : IsReady(kind) ? "ready" : "not ready")}";

    /// <summary>
    /// Null for kinds without a full-screen source, which makes IsEnabled and IsReady answer false
    /// for None.
    /// </summary>
    private HouseFullScreen? FullScreen(AdKind kind) => kind switch
    {
        AdKind.Interstitial => _interstitial,
        AdKind.Rewarded => _rewarded,
        _ => null,
    };
}
