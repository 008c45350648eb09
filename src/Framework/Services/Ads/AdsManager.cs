using QOR.ADS;
using QOR.ADS.Core;

namespace QOR;

/// <summary>The one way to adverts. It answers at any time, though nothing is ready before its set-up.</summary>
public partial class AdsManager
{
    public const string lastNetworkPrefs = "LastActiveNetwork";

    private protected AdsManager()
    {
    }

    /// <summary>Raised with <see cref="IsAdsEnabled()"/> after the enabled types have changed.</summary>
    public static event Action<bool>? OnAdsEnabled
    {
        add => My.AdsEnabledEvent.Add(value);
        remove => My.AdsEnabledEvent.Remove(value);
    }

    public static event Action<AdTypeFlags>? OnEnabledAdsChanged
    {
        add => AdsInterop.OnEnabledAdsChanged += value;
        remove => AdsInterop.OnEnabledAdsChanged -= value;
    }

    internal static IMediationManager? current => My.Current;

    /// <summary>A second manager, for interstitials only.</summary>
    internal static IMediationManager? promo => My.Promo;

    private static State My => PerGame<State>.Value;

    private static IMediation Mediation => IMediation.Default;

    public static bool IsAdsEnabled() => AdsInterop.AllowAdditionalAd;

    public static bool IsAdsEnabled(AdTypeFlags types) => (types & AdsInterop.enabledAds) == types;

    public static bool IsAdsProcessing(AdKind kind) => current?.IsEnabled(kind) ?? false;

    /// <summary>While rewarded adverts are disabled their rewards are free, so they count as ready.</summary>
    public static bool IsAdReady(AdKind kind) => kind switch
    {
        AdKind.Rewarded when !IsAdsEnabled(AdTypeFlags.Rewarded) => true,
        AdKind.Banner => bannerView?.IsReady ?? false,
        _ => current?.IsReady(kind) ?? false,
    };

    /// <summary>The network that served the last advert of a kind; empty when none has been shown.</summary>
    public static string GetInfoLastActiveAd(AdKind kind) => StoredSettings.GetString(lastNetworkPrefs + kind, "");

    private static void CallbackSaveImpression(AdImpression impression) =>
        StoredSettings.SetString(lastNetworkPrefs + impression.Kind, impression.Source);

    private sealed class State
    {
        public readonly SafeEvent<Action<bool>> AdsEnabledEvent = new();
        public readonly SafeEvent<Action> BannerShownEvent = new();
        public readonly SafeEvent<Action> BannerHiddenEvent = new();
        public readonly SafeEvent<Action> InterstitialShowEvent = new();
        public readonly SafeEvent<Action> InterstitialClosedEvent = new();
        public readonly SafeEvent<Action> RewardedShowEvent = new();
        public readonly SafeEvent<Action> RewardedCompletedEvent = new();
        public readonly SafeEvent<Action> RewardedClosedEvent = new();
        public readonly SafeEvent<Action> RewardedSuccessfulOnceEvent = new();
        public readonly SafeEvent<Action> RewardedFailOnceEvent = new();
        public IMediationManager? Current;
        public IMediationManager? Promo;
        public IBannerView? BannerView;
        public BaseBannerLifecycle BannerLifecycle = new SmallBannerAdLifecycle(previous: null);
        public Action<MediationReport>? MediationInitializationEvent;
        public BannerSize BannerSize;
        public AdKind OnScreen = AdKind.None;

        /// <summary>How many full-screen adverts have been put on screen.</summary>
        public int Shows;
    }
}
