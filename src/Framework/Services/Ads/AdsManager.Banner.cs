/*
 * Passes requests to show, hide, move or refresh the banner on to bannerLifecycle, and answers
 * questions about its size and place from bannerView. SetBannerActiveInternal is the step that
 * switches the view itself and tells the listeners. The view may be null, and the code here has to
 * work without one.
 */
using QOR.ADS;
using QOR.ADS.Core;

namespace QOR;

public partial class AdsManager
{
    public static event Action? OnBannerShown
    {
        add => My.BannerShownEvent.Add(value);
        remove => My.BannerShownEvent.Remove(value);
    }

    public static event Action? OnBannerHidden
    {
        add => My.BannerHiddenEvent.Add(value);
        remove => My.BannerHiddenEvent.Remove(value);
    }

    public static BaseBannerLifecycle smallBannerLifecycle => bannerLifecycle;

    internal static BaseBannerLifecycle bannerLifecycle { get => My.BannerLifecycle; set => My.BannerLifecycle = value; }

    internal static IBannerView? bannerView => My.BannerView;

    internal static BannerSize bannerSize => My.BannerSize;

    /// <summary>Whether the banner is switched on. It may still be loading.</summary>
    public static bool GetBannerVisible() => bannerLifecycle.IsVisible();

    public static BannerSize GetAdSize() => bannerView?.Size ?? BannerSize.Banner;

    public static BannerPosition GetAdPos() => bannerView?.Position ?? BannerPosition.BottomCenter;

    /// <summary>
    /// Without a view this is zero, although GetAdSize still answers with the standard banner size.
    /// </summary>
    public static Vector2 GetBannerSizeInPX() => bannerView?.RectInPixels.Size ?? Vector2.Zero;

    /// <summary>Holds until the next screen fade.</summary>
    public static void HideSmallBanner() => bannerLifecycle.Hide();

    /// <inheritdoc cref="HideSmallBanner"/>
    public static void ShowSmallBanner() => bannerLifecycle.Show();

    /// <inheritdoc cref="HideSmallBanner"/>
    public static void ShowSmallBanner(BannerPosition pos)
    {
        // The position goes first, so the lifecycle already has it when asked to show.
        SetBannerPosition(pos);
        ShowSmallBanner();
    }

    /// <inheritdoc cref="HideSmallBanner"/>
    public static void SetBannerPosition(BannerPosition pos) => bannerLifecycle.SetPositionInternal(pos);

    /// <summary>Forgets what has been asked of the banner, and goes by the scene's rules again.</summary>
    public static void RefreshSmallBannerForCurrentScene() => bannerLifecycle.RefreshForCurrentScene();

    internal static void SetBannerActiveInternal(bool active)
    {
        // With no view, a request to show counts as hiding and raises OnBannerHidden. The event
        // fires on every call, even a repeated one, and before the view itself is switched.
        active &= bannerView is not null;
        (active ? My.BannerShownEvent : My.BannerHiddenEvent).Invoke();
        bannerView?.SetActive(active);
    }

    private static void CallbackBannerImpression(AdImpression impression)
    {
        QORDebug.ADS.Log("Callback Banner Ad Shown");
        CallbackSaveImpression(impression);
    }

    /// <summary>
    /// A failure is only logged: no event is raised and the view stays as it is.
    /// </summary>
    private static void CallbackBannerFail(string error) =>
        QORDebug.ADS.Log($"Callback Banner Ad Failed to Show with error: {error}");
}
