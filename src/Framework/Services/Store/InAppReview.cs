namespace QOR.Services;

/// <summary>Asks the store for its review sheet, and opens the application's store page when that fails.</summary>
public static class InAppReview
{
    /// <param name="callback">Runs once, on the main thread, however the review ends.</param>
    public static void Launch(Action? callback) => new InAppReviewAndroid(callback).launch();

    public static void OpenBrowser()
    {
        if (ConstSettings.GetApplicationMarketURL() is { Length: > 1 } link)
            Links.Open(link);
    }
}

/// <summary>One review's listener. The plug-in calls it from a thread of its own, so it only queues work.</summary>
public sealed class InAppReviewAndroid(Action? callback)
{
    public const string nativePackage = "com.qorplugins.review.";
    public const string BridgeClass = nativePackage + "AppReviewBridge";

    private WarningPanel? progressPanel;

    public void launch()
    {
        progressPanel = WarningPanel.ShowPleaseWait(layer_above_fade: true, externalLink: true);
        try
        {
            Plugin.Get(BridgeClass).Call("launch", this);
        }
        catch (Exception exception)
        {
            QORDebug.SceneLoader.Exception("Launch In-App review failed", exception);
            onFailed();
        }
    }

    public void onFailed()
    {
        NextFrameCall.Add(InAppReview.OpenBrowser);
        onComplete();
    }

    public void onComplete()
    {
        NextFrameCall.Add(() => progressPanel?.HideMessage());
        if (callback is not null)
            NextFrameCall.Add(callback);
    }
}
