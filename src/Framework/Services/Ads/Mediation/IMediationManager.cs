namespace QOR.ADS;

/// <summary>One account with the mediation service: a source for each kind of advert.</summary>
public interface IMediationManager
{
    IFullScreenAd Interstitial { get; }

    IFullScreenAd Rewarded { get; }

    /// <summary>Whether the service may show an advert by itself when the player comes back to the application.</summary>
    bool ShowsAdsOnReturn { get; set; }

    bool IsEnabled(AdKind kind);

    void SetEnabled(AdKind kind, bool enabled);

    bool IsReady(AdKind kind);

    IBannerView GetBanner(BannerSize size);

    /// <summary>Opens the service's own account of its state.</summary>
    void TryOpenDebugger();
}

public sealed record AdImpression(AdKind Kind, string Network, string Creative)
{
    public string Source => Creative.Length == 0 ? Network : $"{Network}({Creative})";
}
