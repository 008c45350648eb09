namespace QOR.AppStore;

/// <summary>Finds the first application on a developer's store page.</summary>
/// <param name="result">Gets the application's id, or none.</param>
public sealed class AccountInfo(StorePlatform platform, Action<string?> result)
{
    public Download LoadMostImportantApp(string accountID) => StorePages.Get(
        platform == StorePlatform.Android
            ? $"{QORSettings.settings.AndroidStoreHost}/{accountID}&hl=en"
            : $"{QORSettings.settings.IosStoreHost}/us/developer/id{Uri.EscapeDataString(accountID)}",
        request => result(Parse(request)));

    private static string? ParseAndroidPage(byte[] bytes) =>
        Middle(bytes, head: 190_000, tail: 20_000) is var page && page.Seek("<a href=\"/store/apps/details?id=")
            ? page.ReadTo("\"")
            : null;

    private static string? ParseiOSPage(byte[] bytes) =>
        Middle(bytes, head: 15_000, tail: 85_000) is var page && page.Seek("/us/app/", "&quot;targetId&quot;:&quot;")
            ? page.ReadTo("&quot;")
            : null;

    // The head and the tail of a page link to other developers' applications.
    private static PageReader Middle(byte[] bytes, int head, int tail) =>
        new(bytes.Length > head + tail ? bytes.AsSpan(head..^tail) : []);

    private string? Parse(Download? request)
    {
        if (request is null)
            Log.Warning("Load Account page with NULL operation");
        else if (request.Error is { } error)
            Log.Warning("Load Account page error:" + error);
        else
            return platform == StorePlatform.Android ? ParseAndroidPage(request.Bytes) : ParseiOSPage(request.Bytes);
        return null;
    }
}
