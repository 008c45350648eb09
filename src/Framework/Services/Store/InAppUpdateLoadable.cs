using System.Collections;

namespace QOR.Services;

/// <summary>The update check, and the download that may follow, as something that a transition waits for.</summary>
public sealed class InAppUpdateLoadable(InAppUpdate.IPlatform? platform) : ILoadable
{
    private volatile bool isUpdateInProgress = true;
    private long totalBytes;
    private string progressString = "...";

    public string identifier => "Update application version";

    public bool isDone => !isUpdateInProgress;

    public float progress { get; private set; }

    public string GetProgressBytesString() => progressString;

    public IEnumerator GetEnumerator()
    {
        try
        {
            platform?.CheckForUpdates(this);
        }
        catch (Exception exception)
        {
            QORDebug.SceneLoader.Exception("Check app version", exception);
            Dispose();
        }

        while (isUpdateInProgress)
            yield return null;
    }

    public void Dispose()
    {
        platform = null;
        isUpdateInProgress = false;
    }

    internal void BeginDownload(long size) => (totalBytes, progress) = (size, 0f);

    internal void ReportDownloaded(long loadedBytes)
    {
        progress = totalBytes > 0 ? (float)Math.Clamp((double)loadedBytes / totalBytes, 0, 1) : 0f;
        progressString = LoadableObject.BytesToString(loadedBytes, totalBytes);

        // The plug-in never says that it has finished, and the store may not restart the application.
        if (loadedBytes >= totalBytes)
            Dispose();
    }
}
