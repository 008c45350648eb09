namespace QOR.Services;

/// <summary>Has the first transition wait while the store checks for a newer version, and downloads it.</summary>
public static class InAppUpdate
{
    public interface IPlatform
    {
        void CheckForUpdates(InAppUpdateLoadable loadable);
    }

    public static void Init() => SceneLoaderBase.AddLoadable(new InAppUpdateLoadable(new InAppUpdateAndroid()));
}

/// <summary>The update plug-in's caller and listener. The plug-in answers from a thread of its own.</summary>
public sealed class InAppUpdateAndroid : InAppUpdate.IPlatform
{
    public const string package = "com.qorplugins.appupdate.";
    public const string BridgeClass = package + "AppUpdateBridge";

    private InAppUpdateLoadable? loadable;

    public void CheckForUpdates(InAppUpdateLoadable loadable)
    {
        this.loadable = loadable;
        Plugin.Get(BridgeClass).Call("check", this);
    }

    public void onSkippedAppUpdate() => loadable?.Dispose();

    public void onBeginLoadAppUpdate(long totalBytes) => loadable?.BeginDownload(totalBytes);

    public void onLoadProgressAppUpdated(long loadedBytes) => loadable?.ReportDownloaded(loadedBytes);
}
