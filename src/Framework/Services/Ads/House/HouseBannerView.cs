/*
 * Shows one house advert at a time while the banner is both active and ready. SetActive and
 * changes of readiness lead to Refresh, which replaces the advert and schedules the next change;
 * Place lays it out by position and size.
 */
using Engine.UI;

namespace QOR.ADS;

/// <summary>The house banner. It loads only on a phone, and changes its advert at the refresh interval.</summary>
internal sealed class HouseBannerView(LocalMediation mediation, BannerSize size)
    : HouseSource(mediation, AdKind.Banner), IBannerView
{
    private static readonly CanvasScaler Scaler = CanvasScaler.Expand(1280, 720);

    private HouseAdvert? _advert;
    private Routine? _refresh;
    private bool _isActive;

    public BannerSize Size => size;

    public BannerPosition Position
    {
        get;
        set
        {
            // Undefined keeps the present position.
            field = value == BannerPosition.Undefined ? field : value;
            Place();
        }
    } = BannerPosition.BottomCenter;

    public Rect RectInPixels
    {
        get
        {
            // Canvas units become pixels through the scale: 480 by 72 at scale 2 is 960 by 144. On
            // a screen 2560 wide, a centred banner then starts at (2560 - 960) / 2 = 800. The size
            // is zero while loading is impossible.
            var pixels = CanLoad ? Units * Scaler.ScaleFor(Screen.Size) : Vector2.Zero;
            return new Rect((Screen.Size - pixels) * Position.ToAnchor(), pixels);
        }
    }

    protected override bool CanLoad => IsEnabled && Device.Current.IsMobile;

    private Vector2 Units => Size switch
    {
        BannerSize.Leaderboard => new(728, 90),
        BannerSize.MediumRectangle => new(360, 300),
        BannerSize.ThinBanner => new(480, 48),
        BannerSize.AdaptiveFullWidth or BannerSize.SmartBanner => new(Screen.Width / Scaler.ScaleFor(Screen.Size), 72),
        _ => new(480, 72),
    };

    public void SetActive(bool active)
    {
        _isActive = active;
        OnReadinessChanged();
    }

    protected override void OnReadinessChanged()
    {
        // Acts only when the advert's presence differs from what is wanted, so repeated calls
        // neither swap it nor restart its timer.
        if ((_isActive && IsReady) != _advert.Exists())
            Refresh();
    }

    private void Refresh()
    {
        // Otherwise a pending refresh would run beside the one scheduled below.
        _refresh?.Stop();
        _advert?.Dismiss();
        _advert = _isActive && IsReady ? Present<HouseAdvert>(LocalMediation.BannerFolder) : null;
        if (_advert is null)
            return;

        _advert.SceneObject.Get<Canvas>()?.Scaler = Scaler;
        Place();
        if (Mediation.Settings.BannerRefreshInterval is > 0 and var seconds)
            _refresh = DelayedCallHandler.DelayedCall(Refresh, seconds);
    }

    private void Place() => _advert?.Face.RectTransform.Place(Position.ToAnchor(), Vector2.Zero, Units);
}
