/*
 * Builds the advert section of the hidden menu and connects its buttons to AdsManager and the
 * mediation service. The menu enters through the static methods marked with HiddenMenuExtension:
 * OnCreateMenu makes a panel and keeps it in the per-game State, and OnClosedMenu takes it down
 * again. While the panel is open the shared interstitial interval is 0, so each opening must be
 * paired with a closing that restores it. One AdFormat per kind of advert follows the events and
 * keeps the labels up to date.
 */
using System.Text;
using Engine.UI;

namespace QOR.ADS;

/// <summary>The hidden menu's advert section: shows each kind of advert on demand and reports what becomes of it.</summary>
public sealed partial class HiddenMenuAdsExtension : CanvasConstructor
{
    private const float textLabelHeight = 32f;
    private const float controlLineHeight = 75f;
    private const float BannerShare = 0.17f;

    private readonly RectTransform contentRect;
    /// <summary>
    /// Gets the manager that Setup points to, whether it is set up already or only now.
    /// </summary>
    private readonly IMediationManager adManager = Mediation.Initialize(Mediation.Setup);
    /// <summary>
    /// Indexed by the number of the AdKind, so the three kinds must have the values 0 to 2.
    /// </summary>
    private readonly AdFormat[] adFormats = new AdFormat[3];
    private Toggle bannerDownToggle = null!;
    /// <summary>
    /// Holds the configured interval while the setting itself is 0. Opening twice without closing
    /// would save that 0 and lose the real value.
    /// </summary>
    private int interstiitalInterval;

    private HiddenMenuAdsExtension(RectTransform parent) : base("Ads", parent) => contentRect = parent;

    private static HiddenMenuAdsExtension? instance
    {
        get => PerGame<State>.Value.Panel;
        set => PerGame<State>.Value.Panel = value;
    }

    private static IMediation Mediation => IMediation.Default;

    /// <summary>
    /// Relies on BannerPosition listing the top positions before the bottom ones.
    /// </summary>
    private static bool IsBannerAtBottom => AdsManager.GetAdPos() > BannerPosition.TopRight;

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static void AddDebugModeToggle(RectTransform parent) =>
        AddToggle(parent, "Debug Ads", Mediation.Settings.DebugMode, ToggleDebugMode);

    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo, priority = 100)]
    public static void AddAdsInfo(StringBuilder infoBuilder)
    {
        var settings = Mediation.Settings;
        infoBuilder
            .Append($"{Mediation.ShortName}: <b>{Mediation.Version}</b>|Audience:<b>{settings.Audience}</b>")
            .Append($"|Inter delay:<b>{settings.InterstitialInterval}</b>|Banner refresh:<b>{settings.BannerRefreshInterval}</b>")
            .Append($"|Consent:<b>{settings.Consent}</b>\n");
    }

    [HiddenMenuExtension(HiddenMenuExtension.GUIBlock, priority = -100)]
    public static float OnCreateMenu(RectTransform parent, float contentHeight)
    {
        instance = new HiddenMenuAdsExtension(parent);
        return instance.OnCreateMenuInstance(contentHeight);
    }

    [HiddenMenuExtension(HiddenMenuExtension.OnClosed)]
    public static void OnClosedMenu()
    {
        instance?.OnClosedInstance();
        instance = null;
    }

    /// <summary>
    /// Switches the framework's own advert log and the service's debug mode together.
    /// </summary>
    private static void ToggleDebugMode(ChangeToggle toggle, bool enabled)
    {
        QORDebug.ADS.SetEnabled(enabled);
        Mediation.Settings.DebugMode = enabled;
    }

    /// <summary>
    /// The with expression makes a copy, so the shared Setup keeps its own index. Initialize
    /// returns the manager of that index, or builds it if there is none yet.
    /// </summary>
    private static void OpenMediationDebugger(int managerIndex) =>
        Mediation.Initialize(Mediation.Setup with { ManagerIndex = managerIndex }).TryOpenDebugger();

    private static void OnToggledBanner(ChangeToggle toggle, bool isEnabled)
    {
        if (isEnabled == AdsManager.GetBannerVisible())
            return;
        if (isEnabled)
            AdsManager.ShowSmallBanner();
        else
            AdsManager.HideSmallBanner();
    }

    /// <summary>
    /// Lays the section out from contentHeight downwards and returns where the next section may
    /// start. The title takes 32, the interstitial and the rewarded scope 117 each, the banner
    /// scope 192 and the tools 75, so a start of 0 returns 533.
    /// </summary>
    private float OnCreateMenuInstance(float contentHeight)
    {
        RefreshParentViewForBannerPosition(IsBannerAtBottom);
        AddText("- - - ADS - - -", contentRect, textLabelHeight, contentHeight).Color = Color.White;
        contentHeight += textLabelHeight;
        CreateFormatScope(AdKind.Interstitial, ref contentHeight);
        CreateFormatScope(AdKind.Rewarded, ref contentHeight);
        CreateFormatScope(AdKind.Banner, ref contentHeight);

        var tools = AddLine(ref contentHeight);
        // Each pass has an index of its own, so every button opens the debugger of its own
        // manager.
        foreach (var index in Enumerable.Range(0, Mediation.Setup.ManagerCount))
            AddButton(tools, $"Open Debugger {index}", () => OpenMediationDebugger(index));
        AddButton(tools, "ValidateAd", Mediation.ValidateIntegration);

        // Test interstitials may follow one another without a pause.
        (interstiitalInterval, Mediation.Settings.InterstitialInterval) = (Mediation.Settings.InterstitialInterval, 0);
        // The scopes above must have filled all three slots by now.
        foreach (var format in adFormats)
            format.Listen(adManager);
        return contentHeight;
    }

    /// <summary>
    /// Puts the interval back and detaches the labels before the menu goes. The banner refresh is
    /// left to a delayed call, one second later.
    /// </summary>
    private void OnClosedInstance()
    {
        Mediation.Settings.InterstitialInterval = interstiitalInterval;
        foreach (var format in adFormats)
            format.StopListening();
        AdsManager.ResetLastInterstitialTime();
        DelayedCallHandler.DelayedCallScaled(AdsManager.RefreshSmallBannerForCurrentScene, 1f);
    }

    private RectTransform AddLine(ref float contentHeight)
    {
        var line = AddHorizontal(contentRect, controlLineHeight, contentHeight);
        contentHeight += controlLineHeight;
        return line;
    }

    /// <summary>
    /// Adds a control line of 75, a second one for the banner's places, then the network field of
    /// 32 with a gap of 10. That makes 75 + 42 = 117, or 192 for the banner.
    /// </summary>
    private void CreateFormatScope(AdKind kind, ref float contentHeight)
    {
        var line = AddLine(ref contentHeight);
        if (kind == AdKind.Banner)
        {
            AddToggle(line, "Banner", AdsManager.GetBannerVisible(), OnToggledBanner);
            AddBannerPlaces(AddLine(ref contentHeight));
        }
        else
        {
            AddButton(line, kind.ToString(), kind == AdKind.Rewarded ? OnShowRewarded : OnShowInterstitial);
        }

        adFormats[(int)kind] = new AdFormat(kind, line, contentRect, contentHeight);
        contentHeight += textLabelHeight + 10f;
        // Writes through the slot filled above, so it cannot come earlier.
        UpdateLastInfo(kind);
    }

    private void AddBannerPlaces(RectTransform line)
    {
        bannerDownToggle = AddToggle(line, "Ad Bot|Top", IsBannerAtBottom, ChangeBannerSide);
        AddButton(line, "Ad Left", MoveBannerLeft);
        AddButton(line, "Ad Center", MoveBannerCenter);
        AddButton(line, "Ad Right", MoveBannerRight);
    }

    private void OnShowInterstitial()
    {
        // Subscribes before the show, so that the closing cannot be missed.
        AdsManager.OnInterstitialClosed += OnFullScreenAdClosed;
        AdsManager.ShowInterstitial();
    }

    private void OnFullScreenAdClosed()
    {
        // Takes itself off, so that one press of the button leads to one update.
        AdsManager.OnInterstitialClosed -= OnFullScreenAdClosed;
        UpdateLastInfo(AdKind.Interstitial);
    }

    private void OnShowRewarded() => AdsManager.ShowRewardedAd(OnRewardedSuccses, OnRewardedFail);

    private void OnRewardedSuccses() => OnRewardedrResult("Success");

    private void OnRewardedFail() => OnRewardedrResult("Fail");

    /// <summary>
    /// The result word goes in front of the advert's details, so the text is never empty and the
    /// "not found" wording cannot appear here.
    /// </summary>
    private void OnRewardedrResult(string valid) =>
        adFormats[(int)AdKind.Rewarded].UpdateLastNetwork($"{valid} {AdsManager.GetInfoLastActiveAd(AdKind.Rewarded)}");

    private void ChangeBannerSide(ChangeToggle toggle, bool toBotSide)
    {
        // The distance between the two rows. Adding it keeps the column, provided that the enum
        // lists both rows in the same column order.
        const int row = BannerPosition.BottomCenter - BannerPosition.TopCenter;
        // Without this check, a banner that is at the bottom already would be moved past the last
        // position.
        if (IsBannerAtBottom == toBotSide)
            return;
        AdsManager.SetBannerPosition(AdsManager.GetAdPos() + (toBotSide ? row : -row));
        RefreshParentViewForBannerPosition(toBotSide);
    }

    private void MoveBannerLeft() => MoveBanner(BannerPosition.BottomLeft, BannerPosition.TopLeft);

    private void MoveBannerCenter() => MoveBanner(BannerPosition.BottomCenter, BannerPosition.TopCenter);

    private void MoveBannerRight() => MoveBanner(BannerPosition.BottomRight, BannerPosition.TopRight);

    /// <summary>
    /// The toggle picks the row and the button the column. AddBannerPlaces must have created the
    /// toggle first.
    /// </summary>
    private void MoveBanner(BannerPosition bottom, BannerPosition top) =>
        AdsManager.SetBannerPosition(bannerDownToggle.IsOn ? bottom : top);

    /// <summary>Keeps the menu clear of the banner's side of the screen.</summary>
    private void RefreshParentViewForBannerPosition(bool onBot)
    {
        // The anchors are shares of the height of the view's own parent. With the banner at the
        // bottom the view spans 0.17 to 1, and with the banner at the top 0 to 0.83.
        var view = (RectTransform)contentRect.Parent!;
        view.AnchorMin = view.AnchorMin with { Y = onBot ? BannerShare : 0f };
        view.AnchorMax = view.AnchorMax with { Y = onBot ? 1f : 1f - BannerShare };
    }

    private void UpdateLastInfo(AdKind kind) => adFormats[(int)kind].UpdateLastNetwork(AdsManager.GetInfoLastActiveAd(kind));

    private sealed class State
    {
        public HiddenMenuAdsExtension? Panel;
    }
}
