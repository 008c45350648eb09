using System.Collections;

namespace QOR.AppStore;

public enum StorePlatform
{
    Other,
    Android,
    iOS,
}

/// <summary>How the stores' pages are fetched. Their hosts are project settings; without one a request just fails.</summary>
internal static class StorePages
{
    private static readonly DownloadOptions Options = new()
    {
        Timeout = TimeSpan.FromSeconds(10),
        SizeLimit = 4 << 20,
        UserAgent = "Mozilla/5.0 (Windows; U; WindowsNT 5.1; en-US; rv1.8.1.6) Gecko/20070725 Firefox/2.0.0.6",
    };

    public static StorePlatform TargetPlatform =>
        Utils.GetTargetPlatform() == PlatformKind.Android ? StorePlatform.Android : StorePlatform.Other;

    /// <summary>Calls back on the main thread, and never within the call.</summary>
    public static Download Get(string url, Action<Download> completed)
    {
        var request = Download.Start(url, Options);
        CoroutineHandler.Start(Await());
        return request;

        IEnumerator Await()
        {
            do
                yield return null;
            while (!request.IsDone);

            using (request)
                completed(request);
        }
    }
}
