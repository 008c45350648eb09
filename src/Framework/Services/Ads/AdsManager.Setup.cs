/*
 * Creates the mediation manager and ties it to the rest of AdsManager. AwakeManager schedules
 * CreateManager after a delay, while OnConsent runs it at once; whichever succeeds first fills
 * My.Current, and later calls then do nothing. CreateManager settles the banner size, initializes
 * the service, subscribes the callbacks and only then lets the banner lifecycle show anything. A
 * second manager for interstitials follows when the set-up has room for one. Handlers waiting for
 * the initialization report are kept in My until a manager exists.
 */
using System.Collections;
using QOR.ADS;
using QOR.ADS.Core;

namespace QOR;

public partial class AdsManager
{
    private const float SetupDelay = 5f;

    /// <summary>A listener that comes after the set-up gets its report all the same.</summary>
    public static event Action<MediationReport>? onMediationManagerInitialized
    {
        // Early handlers gather in My, and TryInitialize hands them over together. Once a manager
        // exists, a new handler goes straight to Initialize and is not stored.
        add
        {
            if (current is null)
                My.MediationInitializationEvent += value;
            else
                Mediation.Initialize(Mediation.Setup, value);
        }
        // Only handlers still waiting can be taken back: a successful set-up empties the stored
        // list.
        remove => My.MediationInitializationEvent -= value;
    }

    public static void AwakeManager()
    {
        AwakeStatic.Done(typeof(AdsManager));
        QORDebug.ADS.SetEnabled(Mediation.Settings.DebugMode);
        DelayedCallHandler.DelayedCallScaled(CreateManager, SetupDelay);
    }

    private static void CreateManager()
    {
        // The delayed call and the consent dialog can both arrive here. A failed attempt leaves
        // current null, so the later one tries again.
        if (current is not null)
            return;

        if (QORSettings.settings.interstitial_ad_startup_delay)
            ResetLastInterstitialTime();
        Mediation.Settings.AllowsInterstitialForReward = true;
        ChooseBannerSize();

        // Read after ChooseBannerSize, which replaces Mediation.Setup; a copy taken earlier would
        // still carry the banner size.
        var setup = Mediation.Setup;
        var wanted = AdsInterop.InitAndGetAd(setup.AllowedFormats, QORSettings.settings.minimum_ad_types);
        // Only types both wanted and allowed are enabled: interstitial and rewarded wanted with
        // only interstitial allowed gives interstitial. On failure, the waiting report handlers
        // stay in My for another attempt.
        if (TryInitialize(setup with { EnabledTypes = wanted & setup.AllowedFormats }) is not { } manager)
            return;

        (My.Current, My.MediationInitializationEvent) = (manager, null);
        Listen(manager);
        if (Mediation.Settings.Audience == Audience.Children)
            AdsInterop.isChildrenAudience = true;
        else
            manager.ShowsAdsOnReturn = true;
        // A banner asked for before now was refused for want of a view. Listen has just created
        // the view, so the lifecycle can apply its rules.
        bannerLifecycle.RestoreImpression();

        // The second manager takes index 1, so the set-up needs a count of at least 2.
        if ((wanted & AdTypeFlags.Interstitial) != 0 && setup.ManagerCount > 1)
            CreatePromo(setup);
    }

    // The size is taken away from the service, which would otherwise load a banner of its own.
    private static void ChooseBannerSize()
    {
        // A size already in My wins, then the one in the set-up, then Banner. With nothing in My
        // and Leaderboard in the set-up, My gets Leaderboard; a second run finds it there,
        // although the set-up has been cleared.
        if (My.BannerSize == BannerSize.NotChosen)
            My.BannerSize = Mediation.Setup.BannerSize;
        Mediation.Setup = Mediation.Setup with { BannerSize = BannerSize.NotChosen };
        if (My.BannerSize == BannerSize.NotChosen)
            My.BannerSize = BannerSize.Banner;
    }

    /// <summary>
    /// Turns a failed initialization into null, after logging it, so CreateManager can stop before
    /// it stores or subscribes anything.
    /// </summary>
    private static IMediationManager? TryInitialize(MediationSetup setup)
    {
        try
        {
            // Both entries overwrite whatever the set-up held under those keys. Only denied
            // consent sends "0"; any other value of Consent sends "1".
            var extras = setup.Extras
                .SetItem(MediationSetup.DataProcessingExtra, "LDU")
                .SetItem(MediationSetup.AdvertiserTrackingExtra, Mediation.Settings.Consent == UserConsent.Denied ? "0" : "1");
            return Mediation.Initialize(setup with { Extras = extras }, My.MediationInitializationEvent);
        }
        catch (NotSupportedException exception)
        {
            QORDebug.ADS.Error(exception.Message);
        }
        catch (Exception exception)
        {
            QORDebug.ADS.Exception("Initialization", exception);
        }

        return null;
    }

    /// <summary>
    /// Runs once per created manager, because CreateManager returns early when one exists; a second
    /// run would attach the handlers again and double each callback.
    /// </summary>
    private static void Listen(IMediationManager manager)
    {
        AdsInterop.OnEnabledAdsChanged += CallEnabledAdsChanged;
        AdsInterop.OnMuteSoundsChanged += CallMuteSoundsChanged;

        My.BannerView = manager.GetBanner(bannerSize);
        My.BannerView.Impression += CallbackBannerImpression;
        My.BannerView.LoadFailed += CallbackBannerFail;

        manager.Interstitial.Impression += CallbackSaveImpression;
        manager.Interstitial.ShowFailed += CallbackInterstitialFail;
        manager.Interstitial.Closed += CallbackInterstitialClosed;
        manager.Rewarded.Impression += CallbackSaveImpression;
        manager.Rewarded.ShowFailed += CallbackRewardFail;
        manager.Rewarded.Completed += CallbackRewardCompleted;
        manager.Rewarded.Closed += CallbackRewardClosed;
    }

    /// <summary>
    /// Starts from the set-up without the extras that TryInitialize adds, and clears the rest. Only
    /// failures and closings are hooked here, to the same handlers as the main interstitial.
    /// </summary>
    private static void CreatePromo(MediationSetup setup)
    {
        My.Promo = Mediation.Initialize(
            setup with { EnabledTypes = AdTypeFlags.Interstitial, ManagerIndex = 1, Extras = setup.Extras.Clear() });
        My.Promo.Interstitial.ShowFailed += CallbackInterstitialFail;
        My.Promo.Interstitial.Closed += CallbackInterstitialClosed;
    }

    private static void CallEnabledAdsChanged(AdTypeFlags flags)
    {
        QORDebug.ADS.Log($"Call Enabled Ads Changed to {flags}");
        // The manager is there because Listen subscribes this handler after My.Current has been
        // assigned.
        current!.SetEnabled(AdKind.Banner, (flags & AdTypeFlags.Small) != 0);
        current.SetEnabled(AdKind.Interstitial, (flags & AdTypeFlags.Interstitial) != 0);
        current.SetEnabled(AdKind.Rewarded, (flags & AdTypeFlags.Rewarded) != 0);
        // Raised last, so a listener that asks IsAdsProcessing finds the manager already switched.
        My.AdsEnabledEvent.Invoke(AdsInterop.AllowAdditionalAd);
    }

    private static void CallMuteSoundsChanged(bool mute)
    {
        QORDebug.ADS.Log($"Call Mute Sounds Changed to {mute}");
        Mediation.Settings.MutesSounds = mute;
    }

    /// <summary>Holds a scene back until the player has given consent, and sets adverts up at that moment.</summary>
    public sealed class PauseSceneLoadingToConsent : ILoadable, IEnumerator
    {
        public string identifier => "UserConsentDialog";

        public bool isDone { get; set; }

        public float progress => 0.2f;

        public bool keepWaiting => !isDone;

        object? IEnumerator.Current => null;

        public void OnConsent()
        {
            // Set before the set-up runs, so the scene is released even if creating the manager
            // fails.
            isDone = true;
            CatchedException.Try("Init Ads Manager", CreateManager);
        }

        public string GetProgressBytesString() => "";

        public IEnumerator GetEnumerator() => this;

        public void Dispose()
        {
        }

        /// <summary>
        /// True means wait another step, so a coroutine that runs this object stays on it until
        /// isDone is set.
        /// </summary>
        bool IEnumerator.MoveNext() => keepWaiting;

        void IEnumerator.Reset()
        {
        }
    }
}
