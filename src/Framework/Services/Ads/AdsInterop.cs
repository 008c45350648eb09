namespace QOR.ADS.Core;

/// <summary>The advert state that other modules read without touching the mediation service.</summary>
public static class AdsInterop
{
    /// <summary>Stored above 0 while all supported types are enabled, and as 0 while only the minimum ones are.</summary>
    public const string enabledAdTypesInPrefs = "typesadsavailable";

    public static event Action<AdTypeFlags>? OnEnabledAdsChanged
    {
        add => My.EnabledAdsChange.Add(value);
        remove => My.EnabledAdsChange.Remove(value);
    }

    public static event Action<bool>? OnMuteSoundsChanged
    {
        add => My.MutedSoundsChange.Add(value);
        remove => My.MutedSoundsChange.Remove(value);
    }

    /// <summary>Raised on every write of <see cref="isFullscreenAdVisible"/>, whether or not the value changes.</summary>
    public static event Action<bool>? OnFullscreenAdVisibilityChanged
    {
        add => My.FullscreenAdVisibilityChanged.Add(value);
        remove => My.FullscreenAdVisibilityChanged.Remove(value);
    }

    /// <summary>Whether an interstitial or a rewarded advert is on screen.</summary>
    public static bool isFullscreenAdVisible
    {
        get => My.FullscreenAdVisible;
        set
        {
            My.FullscreenAdVisible = value;
            My.FullscreenAdVisibilityChanged.Invoke(value);
        }
    }

    public static bool isChildrenAudience { get => My.ChildrenAudience; set => My.ChildrenAudience = value; }

    /// <summary>The types that always stay enabled.</summary>
    public static AdTypeFlags minimumAds => My.Minimum;

    public static AdTypeFlags supportedAds => My.Supported;

    /// <summary>Always includes the minimum types and never an unsupported one. A change is stored and announced.</summary>
    public static AdTypeFlags enabledAds
    {
        get => My.Enabled;
        set
        {
            var enabled = Permitted(value);
            if (enabled == My.Enabled)
                return;

            StoredSettings.SetInt(enabledAdTypesInPrefs, enabled == minimumAds ? 0 : (int)enabled);
            NextFrameCall.SavePrefs();
            My.Enabled = enabled;
            My.EnabledAdsChange.Invoke(enabled);
        }
    }

    public static bool muteSounds
    {
        get => My.MuteSounds;
        set
        {
            if (My.MuteSounds == value)
                return;
            My.MuteSounds = value;
            My.MutedSoundsChange.Invoke(value);
        }
    }

    /// <summary>Whether adverts beyond the minimum may be shown, which is only ever so on a phone.</summary>
    public static bool AllowAdditionalAd => enabledAds != AdTypeFlags.None && enabledAds != minimumAds && Device.Current.IsMobile;

    private static State My => PerGame<State>.Value;

    /// <summary>Sets the limits and settles the enabled types within them.</summary>
    /// <returns>The types that were asked for, which may go beyond the supported ones.</returns>
    public static AdTypeFlags InitAndGetAd(AdTypeFlags supportedAds, AdTypeFlags minimumAds)
    {
        (My.Supported, My.Minimum) = (supportedAds, minimumAds);
        if (My.Enabled == AdTypeFlags.None)
            return My.Enabled = Permitted(StoredChoice(supportedAds, minimumAds) ?? supportedAds);

        var wanted = StoredChoice(supportedAds, minimumAds) ?? My.Enabled;
        enabledAds = wanted;
        return wanted;
    }

    private static AdTypeFlags Permitted(AdTypeFlags types) => (types | minimumAds) & supportedAds;

    private static AdTypeFlags? StoredChoice(AdTypeFlags all, AdTypeFlags minimum)
    {
        if (!StoredSettings.Has(enabledAdTypesInPrefs))
            return null;
        return StoredSettings.GetInt(enabledAdTypesInPrefs) > 0 ? all : minimum;
    }

    private sealed class State
    {
        public readonly SafeEvent<Action<AdTypeFlags>> EnabledAdsChange = new();
        public readonly SafeEvent<Action<bool>> MutedSoundsChange = new();
        public readonly SafeEvent<Action<bool>> FullscreenAdVisibilityChanged = new();
        public AdTypeFlags Enabled = StoredChoice(AdTypeFlags.Everything, AdTypeFlags.None) ?? AdTypeFlags.Everything;
        public AdTypeFlags Supported = AdTypeFlags.Everything;
        public AdTypeFlags Minimum;
        public bool MuteSounds;
        public bool FullscreenAdVisible;
        public bool ChildrenAudience;
    }
}
