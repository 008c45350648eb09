/*
 * Keeps the wish to show a banner apart from what is on screen. Show, Hide and SetPositionInternal
 * record overrides, and RestoreImpression combines these with the scene's rules. A granted wish
 * enters the ordered views, whose answer through OnVisibilityChanged switches the banner itself.
 * While the screen is faded, requests are only recorded, and they are applied when it is fully
 * visible again. One lifecycle is in force at a time, in AdsManager.bannerLifecycle, and a new one
 * takes over the state of the one before.
 */
namespace QOR.ADS.Core;

/// <summary>
/// Decides whether and where the banner shows: by the scene's rules, unless overridden until the next screen fade. The
/// banner is the lowest of the ordered views, so any other view or a full-screen advert hides it.
/// </summary>
public abstract class BaseBannerLifecycle : IFadeCallbackReceiver, IOrderedView
{
    private const byte stateNotDefined = 0;
    private const byte stateVisible = 1;
    private const byte stateGone = 2;

    /// <summary>
    /// Outranks the scene's rule until ClearOverrides resets it.
    /// </summary>
    private byte visibleByAPI;
    private BannerPosition positionByAPI = BannerPosition.Undefined;
    /// <summary>
    /// The state last requested of the banner view through the ordered views; compared in
    /// OnVisibilityChanged to skip repeats.
    /// </summary>
    private bool visibleNow;
    /// <summary>
    /// The wish, which stays true while another view covers the banner or while showing is refused.
    /// </summary>
    private bool shouldVisible;
    private bool screenIsFaded;

    protected BaseBannerLifecycle(BaseBannerLifecycle? previous)
    {
        if (previous is not null)
            TakeOverFrom(previous);
        // Registered only after the previous one has been removed. Lifecycles of one class are
        // equal, so a later removal by equality could take out the new one instead.
        ServiceFade.AddReceiver(this);
    }

    public void Show()
    {
        visibleByAPI = stateVisible;
        QORDebug.ADS.Log("Force show banner until end of scene");
        if (!screenIsFaded)
            ShowInternal();
    }

    public void Hide()
    {
        visibleByAPI = stateGone;
        QORDebug.ADS.Log("Force hide banner until end of scene");
        if (!screenIsFaded)
            HideInternal();
    }

    /// <summary>
    /// Undefined lifts the override. The view is still handed that value, which the house banner
    /// takes as staying where it is.
    /// </summary>
    public void SetPositionInternal(BannerPosition position)
    {
        positionByAPI = position;
        QORDebug.ADS.Log($"Force change banner position to {position} until end of scene");
        if (!screenIsFaded)
            SetPositionNative(position);
    }

    /// <summary>
    /// A null visibility drops the override without showing or hiding anything now; the scene's
    /// rule counts again at the next RestoreImpression.
    /// </summary>
    public void OverrideSettings(bool? visible, BannerPosition pos)
    {
        SetPositionInternal(pos);
        if (visible is null)
            visibleByAPI = stateNotDefined;
        else if (visible.Value)
            Show();
        else
            Hide();
    }

    public void RefreshForCurrentScene()
    {
        ClearOverrides();
        RestoreImpression();
    }

    /// <summary>Applies the overrides and the active scene's rules.</summary>
    public void RestoreImpression()
    {
        // Nothing is lost by leaving: OnScreenBecameFullyVisible calls this again after the fade.
        if (screenIsFaded)
            return;

        var scene = Stage.ActiveScene.Name;
        if (!IsVisible(scene))
        {
            HideInternal();
            return;
        }

        var position = GetPosition(scene);
        QORDebug.ADS.Log($"Banner can be visible with position {position}");
        // Placed before it is shown, so the banner does not appear at its old position first.
        SetPositionNative(position);
        ShowInternal();
    }

    public bool IsVisible() => visibleNow;

    /// <summary>
    /// A forced Show wins even in zero_scene. Without an override that scene is refused, whatever
    /// IsVisibleOnScene would say.
    /// </summary>
    public bool IsVisible(string onScene) => visibleByAPI switch
    {
        stateVisible => true,
        stateGone => Refuse("lifecycle is overridden until end of scene."),
        _ => (onScene != SceneLoaderBase.zero_scene && IsVisibleOnScene(onScene))
            || Refuse($"Scene {onScene} in lifecycle black list"),
    };

    public BannerPosition GetPosition(string? onScene)
    {
        if (positionByAPI != BannerPosition.Undefined)
            return positionByAPI;
        return string.IsNullOrEmpty(onScene) ? AdsManager.GetAdPos() : GetPositionOnScene(onScene);
    }

    /// <summary>Lifecycles of one class are equal, so that the fade never tells two of them.</summary>
    public override bool Equals(object? obj) => obj?.GetType() == GetType();

    public override int GetHashCode() => GetType().GetHashCode();

    public virtual void OnScreenBeganToGetDark()
    {
        // Overrides end as the fade begins. Those set while the screen is dark come after this
        // line and so hold for the scene that follows.
        ClearOverrides();
        screenIsFaded = true;

        var position = GetPositionOnScreenFade();
        if (position == BannerPosition.Undefined)
        {
            QORDebug.ADS.Log("Banner Hidden on screen began to get dark");
            HideInternal();
        }
        else if (IsAllowedToShow())
        {
            // Switches the view directly, leaving the wish and the ordered views alone;
            // RestoreImpression settles them after the fade. IsAllowedToShow has already checked
            // that the view exists.
            AdsManager.bannerView!.Position = position;
            AdsManager.SetBannerActiveInternal(true);
        }
    }

    public virtual void OnScreenBecameFullyVisible()
    {
        // Must come first, or RestoreImpression would return at once.
        screenIsFaded = false;
        RestoreImpression();
    }

    public virtual void OnVisibilityChanged(bool visible)
    {
        // Without a wish, a notice from the ordered views cannot bring back a hidden banner.
        if (!shouldVisible || visible == visibleNow)
            return;

        if (AdsManager.bannerView is null)
        {
            QORDebug.ADS.Warning("Banner requested while the banner view is not created yet");
            return;
        }

        visibleNow = visible;
        QORDebug.ADS.Log(visible ? "Banner view is requested to show" : "Banner not visible: found view with higher order");
        AdsManager.SetBannerActiveInternal(visible);
    }

    protected virtual bool IsVisibleOnScene(string scene_name) => true;

    protected virtual int GetVisibleOrder() => int.MinValue;

    protected virtual BannerPosition GetPositionOnScene(string scene_name) => BannerPosition.BottomCenter;

    /// <summary>Undefined hides the banner for the length of a fade.</summary>
    protected virtual BannerPosition GetPositionOnScreenFade() => BannerPosition.Undefined;

    protected virtual void OnPositionChanged(BannerPosition position)
    {
    }

    private static bool Refuse(string reason)
    {
        QORDebug.ADS.Log($"Banner not visible: {reason}");
        return false;
    }

    private void TakeOverFrom(BaseBannerLifecycle previous)
    {
        ServiceFade.RemoveReceiver(previous);
        (visibleByAPI, positionByAPI) = (previous.visibleByAPI, previous.positionByAPI);
        (visibleNow, shouldVisible) = (previous.visibleNow, previous.shouldVisible);
        // Must precede ShowInternal, since IsAllowedToShow refuses a lifecycle that is not in
        // force.
        AdsManager.bannerLifecycle = this;
        if (!shouldVisible)
            return;

        // Left among the ordered views, the old lifecycle would go on switching the banner.
        previous.RemoveView();
        ShowInternal();
    }

    private void ClearOverrides() => (positionByAPI, visibleByAPI) = (BannerPosition.Undefined, stateNotDefined);

    private void SetPositionNative(BannerPosition position)
    {
        AdsManager.bannerView?.Position = position;
        // A subclass's failure is logged here, so the caller still goes on to show the banner.
        try
        {
            OnPositionChanged(position);
        }
        catch (Exception exception)
        {
            QORDebug.ADS.Exception("On position changed", exception);
        }
    }

    private void ShowInternal()
    {
        // Recorded before the check, so a refused wish still passes to a lifecycle that takes
        // over.
        shouldVisible = true;
        if (IsAllowedToShow())
            this.AddView(GetVisibleOrder());
    }

    private void HideInternal()
    {
        // Cleared before RemoveView, so a notice caused by the removal is ignored; the banner is
        // then switched off directly below.
        visibleNow = shouldVisible = false;
        this.RemoveView();
        AdsManager.SetBannerActiveInternal(false);
    }

    private bool IsAllowedToShow()
    {
        // Compared by reference, because Equals would accept another lifecycle of the same class.
        if (!ReferenceEquals(AdsManager.bannerLifecycle, this))
            return false;
        if (!Device.Current.IsMobile)
            return Refuse("current runtime platform not supported!");
        if (AdsManager.bannerView is null)
            return Refuse("the banner view is not created yet");
        if (IMediation.Default.HasSceneBanner)
            return Refuse("the mediation's own banner object was found in the scene");
        return AdsManager.IsAdsEnabled(AdTypeFlags.Small) || Refuse("the mediation manager is disabled");
    }
}
