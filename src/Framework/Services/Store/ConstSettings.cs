using System.Globalization;

namespace QOR;

/// <summary>The framework's version, and the application's store link and numeric version.</summary>
public static class ConstSettings
{
    public const string version = "7.11.0";
    public const string cacheIconsFolder = "QORPromo";
    public const string appleStoreUrl = "itms-apps://app/id";
    public const string AndroidStoreUrl = "market://details?id=";

    private static bool HasNoStore => !Device.Current.IsMobile && (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());

    public static string GetApplicationAlias() => GetApplicationAlias(EditorBridge.GetTargetPlatform());

    public static string GetApplicationAlias(PlatformKind platform) => EditorBridge.GetApplicationBundle(platform);

    /// <summary>The link to an application's store page; empty where there is no store.</summary>
    public static string GetMarketURL(string? app_alias)
    {
        if (app_alias is { Length: >= 2 })
            return HasNoStore ? "" : AndroidStoreUrl + app_alias;

        Log.Error("ConstSettings: GetMarketURL( app_alias ) is empty");
        return "";
    }

    /// <summary>The store link with its referral parameters, whose values the caller must have encoded.</summary>
    public static string GetUTMLink(string? app_alias, string? utm_source, string? utm_medium, string? utm_campaign)
    {
        var link = GetMarketURL(app_alias);
        if (link.Length == 0 || string.IsNullOrEmpty(utm_source) || Device.Current.Platform != PlatformKind.Android)
            return link;
        return $"{link}&referrer=utm_source%3D{utm_source}"
            + Optional("utm_medium", utm_medium) + Optional("utm_campaign", utm_campaign);

        static string Optional(string name, string? value) => string.IsNullOrEmpty(value) ? "" : $"%26{name}%3D{value}";
    }

    public static string GetApplicationMarketURL() => GetUTMLink(GetApplicationAlias(), "OpenSelf", "qor_referral", null);

    public static uint GetVersionNumber() => GetVersionNumber(Application.Version);

    /// <summary>The digits of a version, read as one number: "7.11.0" gives 7110. One when they make no number.</summary>
    public static uint GetVersionNumber(string? version_str) =>
        uint.TryParse(string.Concat((version_str ?? "").Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out var number)
            ? number
            : 1;

    /// <summary>Where the icon for an alias is cached; none without an alias or a folder.</summary>
    public static string? GetStorageIconPath(string? alias)
    {
        if (string.IsNullOrEmpty(alias))
            return null;

        var folder = DataFolder.Current.Folder(cacheIconsFolder);
        return CatchedException.Try("Create storage icon", folder.Create)
            ? folder.PathOf(DataFolder.SafeName(alias.Split('/')[0] + ".png"))
            : null;
    }
}
