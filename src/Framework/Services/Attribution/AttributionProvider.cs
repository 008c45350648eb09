/*
 * Connects the attribution client once the advert mediation has reported, and stores whether the
 * install was organic. Init subscribes to the mediation, whose callback leads to InitAttribution:
 * it creates the scene object, settles store and consent, connects, raises OnInitialized and, if
 * the settings ask for it, requests the attribution info. The answer is moved to the main thread
 * before it is stored and logged. What changes at run time is held per game in State, and the
 * scene object connects the client again when the application resumes.
 */
using System.Collections;
using System.Globalization;
using QOR.ADS;

namespace QOR.AttributionAnalytics;

/// <summary>Starts the attribution service after the advert mediation, and reports once where the install came from.</summary>
public static class AttributionProvider
{
    public const string OrganicKey = "OrganicUser";

    internal const string NetworkField = "ad_network";
    internal const string OrganicNetwork = "organic";

    private const string FirstOpenKey = "AttributionFirstOpenComplete";

    /// <summary>Raised at the service's next start, and then forgotten.</summary>
    public static event Action? OnInitialized { add => My.Initialized += value; remove => My.Initialized -= value; }

    // A missing settings resource is reported as the null it leaves behind, as callers have always seen it.
#pragma warning disable CA2201
    public static AttributionSettings Settings => My.Settings ??=
        Resources.Load<AttributionSettings>(AttributionSettings.ResourcePath) ?? throw new NullReferenceException(
            $"The attribution settings were not found. Register them as the resource \"{AttributionSettings.ResourcePath}\".");
#pragma warning restore CA2201

    /// <summary>
    /// The default of 1 makes a user count as organic until an answer that names a network has been
    /// stored.
    /// </summary>
    public static bool IsOrganicUser => StoredSettings.GetInt(OrganicKey, 1) == 1;

    /// <summary>
    /// Looked up again on each use. It needs the key from the settings, so a missing settings
    /// resource throws here too.
    /// </summary>
    private static IAttributionClient Client => IAttributionService.Default.GetInstance(GetCurrentPlatformKey());

    private static State My => PerGame<State>.Value;

    public static void Init() => AdsManager.onMediationManagerInitialized += OnMediationManagerInitCallback;

    public static void SendEvent(string eventName) => Send(eventName, null);

    public static void SendEvent(string eventName, int value) => Send(eventName, value.ToString(CultureInfo.InvariantCulture));

    public static string GetAnalyticsInstallationId() => Client.AnalyticsInstallationId;

    public static string GetCurrentPlatformKey() => Settings.androidKey;

    /// <summary>Runs a routine that outlives the scene.</summary>
    public static Routine StartRoutine(IEnumerator routine) => GetBehaviour().StartRoutine(routine);

    internal static void OnApplicationPause(bool paused)
    {
        if (!paused)
            Client.Connect();
    }

    /// <summary>
    /// Both overloads of SendEvent pass through here, so the tracking limit is checked in one
    /// place. A blocked event is dropped, not kept for later.
    /// </summary>
    private static void Send(string eventName, string? value)
    {
        if (!Settings.limitUserTracking)
            Client.SendEvent(eventName, value);
    }

    private static void OnMediationManagerInitCallback(MediationReport config)
    {
        // After an error the subscription stays, so a later report comes here again. Attribution
        // is started in either case.
        if (config.Error is null)
            AdsManager.onMediationManagerInitialized -= OnMediationManagerInitCallback;
        // Has to come before InitAttribution, which raises the event and then clears it.
        if (Settings.isIrldEnabled)
            OnInitialized += () => CatchedException.Try("Impression reporting internal error:", () => PrepareImpressions(config));
        InitAttribution();
    }

    private static void PrepareImpressions(MediationReport config)
    {
        var manager = config.Manager ?? throw new InvalidOperationException("The mediation has no manager.");
        var size = IMediation.Default.Setup.BannerSize;
        manager.GetBanner(size == BannerSize.NotChosen ? BannerSize.Banner : size);
        Log.Info("Impression-level revenue reporting is enabled.");
    }

    private static void InitAttribution()
    {
        // The result is not needed: the call makes sure that the object passing on pause changes
        // exists.
        GetBehaviour();
        AttributionConnect();
        Log.Info("Attribution initialised.");
        My.Initialized?.Invoke();
        My.Initialized = null;
        if (Settings.sendAttributionInfo)
            SendAttributionInfo();
    }

    private static void AttributionConnect()
    {
        var client = Client;
        client.SetAppStoreType(Settings.appStoreType);
        // The opt-in state is settled before Connect. Under limited tracking the consent platform
        // decides it; otherwise the user is opted in.
        if (Settings.limitUserTracking)
            Log.Info($"Attribution consent status: {client.OptInOutUsingConsent()}");
        else
            client.OptIn();
        client.Connect();
    }

    private static AttributionCallbackObject GetBehaviour()
    {
        // A behaviour that has been destroyed does not count as existing, so a new holder is made
        // for it.
        if (My.Behaviour.Exists())
            return My.Behaviour;

        var holder = new SceneObject(nameof(AttributionCallbackObject));
        holder.KeepAcrossScenes();
        return My.Behaviour = holder.Add<AttributionCallbackObject>();
    }

    private static void SendAttributionInfo()
    {
        if (!StoredSettings.Has(FirstOpenKey))
            CatchedException.Try("Attribution connection problem:", () => Client.GetAttributionInfo(OnAttributionInfo));
    }

    private static void OnAttributionInfo(IReadOnlyDictionary<string, string>? info)
    {
        // The first-open key stays unset, so the next start asks again.
        if (info is null)
            return;
        if (GameHost.Current.IsMainThread)
            ReportFirstOpen(info);
        else
            NextFrameCall.Add(() => ReportFirstOpen(info));
    }

    private static void ReportFirstOpen(IReadOnlyDictionary<string, string> info)
    {
        // The network "organic" stores 1 and any other stores 0. Without a network the stored flag
        // keeps its value and only the general event is logged, yet the first open still counts as
        // reported.
        var network = info.GetValueOrDefault(NetworkField);
        if (network is not null)
            StoredSettings.SetInt(OrganicKey, network == OrganicNetwork ? 1 : 0);

        var fields = info.Where(entry => entry.Key != "advertising_id")
            .ToDictionary(entry => entry.Key, object? (entry) => entry.Value);
        AnalyticsManager.Log("FirstOpenAttribution", fields);
        if (network is not null)
            AnalyticsManager.Log(network == OrganicNetwork ? "OrganicUser" : "NotOrganicUser", NetworkField, network);

        // Set after the logging, so if a call above throws, the next start asks and reports again.
        StoredSettings.SetInt(FirstOpenKey, 1);
        NextFrameCall.SavePrefs();
    }

    private sealed class State
    {
        public Action? Initialized;
        public AttributionSettings? Settings;
        public AttributionCallbackObject? Behaviour;
    }
}

/// <summary>Tells the <see cref="AttributionProvider"/> when the application pauses and resumes.</summary>
public sealed class AttributionCallbackObject : Component
{
    protected override void OnCreate() => Application.PauseChanged += AttributionProvider.OnApplicationPause;

    /// <summary>
    /// Without this the handler would outlive the object, and a replacement would make each resume
    /// connect twice.
    /// </summary>
    protected override void OnDestroy() => Application.PauseChanged -= AttributionProvider.OnApplicationPause;
}
