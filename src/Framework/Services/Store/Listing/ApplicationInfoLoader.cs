using System.Text;

namespace QOR.AppStore;

/// <summary>The answer of the iOS store's lookup service.</summary>
public sealed record AppiOSLookup(List<ApplicationInfo?>? results);

/// <summary>Fetches a listing from the Android store's web page, or from the iOS store's lookup service.</summary>
/// <param name="info">What is known already: a field that the web page lacks keeps its value.</param>
public sealed class ApplicationInfoLoader(StorePlatform platform, ApplicationInfo info)
{
    private const int LongPage = 400_000;
    private const int LongPagePreamble = 350_000;
    private const int LongestDescription = 100;
    private const int CutDescription = 95;

    /// <summary>Carries no listing after a failure.</summary>
    public event Action<ApplicationInfo?>? onLoaded;

    public Download? operation { get; private set; }

    public static string GetAndroidAppInfoURL(string appId, DeviceLanguage language) =>
        $"{QORSettings.settings.AndroidStoreHost}/store/apps/details"
        + $"?id={Uri.EscapeDataString(appId)}&hl={GetLanguageISO2(language, StorePlatform.Android)}";

    public static string GetiOSAppInfoURL(string appId, DeviceLanguage language) => LookupURL("bundleId", appId, language);

    public static string GetiOSAppInfoURLByStoreId(string storeId, DeviceLanguage language) => LookupURL("id", storeId, language);

    /// <summary>The Android store goes by language, the iOS store by country.</summary>
    public static string GetLanguageISO2(DeviceLanguage language, StorePlatform platform)
    {
        var (tongue, country) = language switch
        {
            DeviceLanguage.Arabic => ("ar", "bh"),
            DeviceLanguage.Chinese => ("zh", "hk"),
            DeviceLanguage.Czech => ("cs", "cz"),
            DeviceLanguage.Danish => ("da", "dk"),
            DeviceLanguage.Dutch => ("nl", "nl"),
            DeviceLanguage.Finnish => ("fi", "fi"),
            DeviceLanguage.French => ("fr", "fr"),
            DeviceLanguage.German => ("de", "de"),
            DeviceLanguage.Greek => ("el", "gr"),
            DeviceLanguage.Italian => ("it", "it"),
            DeviceLanguage.Japanese => ("ja", "jp"),
            DeviceLanguage.Korean => ("ko", "kr"),
            DeviceLanguage.Norwegian => ("no", "no"),
            DeviceLanguage.Polish => ("pl", "pl"),
            DeviceLanguage.Portuguese => ("pt", "pt"),
            DeviceLanguage.Romanian => ("ro", "ro"),
            DeviceLanguage.Russian => ("ru", "ru"),
            DeviceLanguage.Spanish => ("es", "es"),
            DeviceLanguage.Swedish => ("sv", "se"),
            DeviceLanguage.Thai => ("th", "th"),
            DeviceLanguage.Turkish => ("tr", "tr"),
            _ => ("en", "us"),
        };
        return platform == StorePlatform.Android ? tongue : country;
    }

    public static ApplicationInfo? ParseiOSPage(byte[] bytes)
    {
        AppiOSLookup? lookup = null;
        CatchedException.Try(
            nameof(AppiOSLookup), () => lookup = ListingJson.Parse<AppiOSLookup>(Encoding.UTF8.GetString(bytes)));
        if (lookup?.results is [{ } first, ..])
            return first;
        Log.Error("AppiOSLookup is empty");
        return null;
    }

    public Download LoadAppInfo(string url) => operation = StorePages.Get(url, OnAppPageLoaded);

    public ApplicationInfo? ParseAndroidPage(byte[] bytes)
    {
        var page = new PageReader(bytes.AsSpan(bytes.Length > LongPage ? LongPagePreamble : 0));
        if (FindIcon(page) is not { } icon)
        {
            Log.Warning("Parse wrong Applciation page");
            CatchedException.Try("Keep the page", () => DataFolder.Current.WriteText("LastPageAdContent.data", page.Text));
            return null;
        }

        info.iconURL = icon;
        if (page.Seek("itemprop=\"name\">", ">") && page.ReadTo("<") is { } name)
            info.name = Utils.UnencodeHtml(name);
        if (page.Seek("href=\"/" + ApplicationInfo.androidAccountIdPrefix) && page.ReadTo("\"") is { } account)
            info.accountId = ApplicationInfo.androidAccountIdPrefix + account;
        if (page.Seek("data-screenshot-item-index=", "srcset=\"") && page.ReadTo(" ", "\"") is { } screenshot)
            info.imageURL = screenshot;
        if (page.Seek("<meta itemprop=\"description\" ", "content=\"") && page.ReadTo("\">") is { } description)
            info.description = description.Length > LongestDescription ? description[..CutDescription] + "..." : description;
        if (page.Seek(">Current Version<", "."))
        {
            // Back over the point and the digit before it.
            page.StepBack(2);
            info.version = page.ReadTo("<") ?? info.version;
        }

        return info;
    }

    private static string LookupURL(string key, string id, DeviceLanguage language) =>
        $"{QORSettings.settings.IosLookupHost}/{GetLanguageISO2(language, StorePlatform.iOS)}/lookup"
        + $"?{key}={Uri.EscapeDataString(id)}";

    private static string? FindIcon(PageReader page)
    {
        while (page.Seek("<img src=\"") && page.ReadTo("\"") is { } link)
        {
            if (link.Contains("=w240", StringComparison.Ordinal))
                return link;
        }

        return null;
    }

    private void OnAppPageLoaded(Download request)
    {
        var listing = Parse(request);
        var listeners = onLoaded;
        (operation, onLoaded) = (null, null);

        // One by one, so that a caller's failure cannot keep the refresh from ending.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            CatchedException.Try(nameof(onLoaded), () => listener(listing));
    }

    private ApplicationInfo? Parse(Download request)
    {
        if (request.Error is { } error)
            Log.Warning("Load Application Page error:" + error);
        else if (request.Bytes.Length == 0)
            Log.Error("Application info loaded empty data");
        else
            return platform == StorePlatform.Android ? ParseAndroidPage(request.Bytes) : ParseiOSPage(request.Bytes);
        return null;
    }
}
