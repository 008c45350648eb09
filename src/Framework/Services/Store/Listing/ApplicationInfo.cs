using System.Text.Json;
using System.Text.Json.Serialization;

namespace QOR.AppStore;

/// <summary>An application's listing in a store. The current one is cached on the device, or ships as a resource.</summary>
public sealed class ApplicationInfo
{
    public const string fileName = "AppStoreInfo";
    public const string androidAccountIdPrefix = "store/apps/dev";
    public const string updateTimeStampPref = "AppStoreInfoUpdateTime";

    private const string CacheFile = fileName + ".json";
    private const double DaysBetweenUpdates = 2;

    public string artworkUrl100 { get; set; } = "";

    public List<string> ipadScreenshotUrls { get; set => field = value ?? []; } = [];

    public string trackName { get; set; } = "";

    public string description { get; set; } = "";

    public string trackId { get; set; } = "";

    public string artistId { get; set; } = "";

    public string version { get; set; } = "";

    public string bundleId { get; set; } = "";

    public bool updateDisabled { get; set; }

    [JsonIgnore]
    public string iconURL { get => artworkUrl100; set => artworkUrl100 = value; }

    [JsonIgnore]
    public string imageURL { get => ipadScreenshotUrls.FirstOrDefault(""); set => ipadScreenshotUrls = [value]; }

    [JsonIgnore]
    public string name { get => trackName; set => trackName = value; }

    [JsonIgnore]
    public string accountId { get => artistId; set => artistId = value; }

    private static State My => PerGame<State>.Value;

    public static ApplicationInfo? GetCurrent() => My.current ??=
        Read("Read AppStore Info from Cache", () => DataFolder.Cache.ReadText(CacheFile))
        ?? GetCurrentFromResources(StorePages.TargetPlatform);

    public static ApplicationInfo? GetCurrentFromResources(StorePlatform platform) =>
        platform != StorePlatform.Other
        && Read("Read AppStore Info from Resources", () => Resources.Load<string>($"{platform}{fileName}")) is { } shipped
            ? My.current = shipped
            : null;

    /// <summary>Asks the store at most every two days, unless forced. Callers during a request all get its answer.</summary>
    /// <returns>The request under way; none when the answer was given at once.</returns>
    public static Download? UpdateCurrent(Action<ApplicationInfo?>? result, bool force = false)
    {
        if (My.loader is { } running)
        {
            running.onLoaded += result;
            return running.operation;
        }

        if (!force && !Utils.HasTimePassed(updateTimeStampPref, DaysBetweenUpdates))
        {
            result?.Invoke(GetCurrent());
            return null;
        }

        var (platform, id) = (StorePages.TargetPlatform, Application.Identifier);
        var loader = My.loader = new ApplicationInfoLoader(platform, new ApplicationInfo { bundleId = id });
        loader.onLoaded += result;
        loader.onLoaded += OnCurrentInfoUpdated;
        return loader.LoadAppInfo(platform == StorePlatform.Android
            ? ApplicationInfoLoader.GetAndroidAppInfoURL(id, DeviceLanguage.English)
            : ApplicationInfoLoader.GetiOSAppInfoURL(id, DeviceLanguage.English));
    }

    private static void OnCurrentInfoUpdated(ApplicationInfo? info)
    {
        My.loader = null;
        if (info is null)
            return;

        My.current = info;
        Utils.SetCurrentTimeToPref(updateTimeStampPref);
        CatchedException.Try(
            "Save Curren Application info to cache", () => DataFolder.Cache.WriteText(CacheFile, JsonSerializer.Serialize(info)));
    }

    private static ApplicationInfo? Read(string context, Func<string?> load)
    {
        ApplicationInfo? info = null;
        CatchedException.Try(
            context, () => info = load() is { Length: > 0 } json ? ListingJson.Parse<ApplicationInfo>(json) : null);
        return info;
    }

    private sealed class State
    {
        public ApplicationInfo? current;
        public ApplicationInfoLoader? loader;
    }
}
