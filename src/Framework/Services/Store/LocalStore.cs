namespace QOR.Services;

/// <summary>The review and update plug-ins of a machine with no store, which has no sheet to show and no newer version.</summary>
public sealed class LocalStore
{
    public static Plugin Review { get; } = new(InAppReviewAndroid.BridgeClass, new LocalStore());

    public static Plugin Update { get; } = new(InAppUpdateAndroid.BridgeClass, new LocalStore());

    public void launch(object listener)
    {
        Log.Info("In-app review: completed");
        Plugin.Answer(listener, nameof(InAppReviewAndroid.onComplete));
    }

    public void check(object listener)
    {
        Log.Info("Update check: skipped");
        Plugin.Answer(listener, nameof(InAppUpdateAndroid.onSkippedAppUpdate));
    }
}
