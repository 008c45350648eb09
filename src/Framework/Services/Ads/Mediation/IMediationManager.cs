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

public interface IAdSource
{
    event Action? Loaded;

    event Action<string>? LoadFailed;

    event Action<AdImpression>? Impression;

    event Action? Clicked;

    bool IsReady { get; }
}

/// <summary>A show ends in either <see cref="ShowFailed"/> or <see cref="Closed"/>, and never within the call.</summary>
public interface IFullScreenAd : IAdSource
{
    event Action<string>? ShowFailed;

    /// <summary>A rewarded advert has earned its reward.</summary>
    event Action? Completed;

    event Action? Closed;

    void Show();
}

public interface IBannerView : IAdSource
{
    BannerSize Size { get; }

    BannerPosition Position { get; set; }

    Rect RectInPixels { get; }

    /// <summary>A view that is switched on shows as soon as it has loaded.</summary>
    void SetActive(bool active);
}

public sealed record AdImpression(AdKind Kind, string Network, string Creative)
{
    public string Source => Creative.Length == 0 ? Network : $"{Network}({Creative})";
}
