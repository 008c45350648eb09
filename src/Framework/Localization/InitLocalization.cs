namespace QOR;

/// <summary>The start-up hook that makes the first language ready.</summary>
public static class InitLocalization
{
    public static void Init()
    {
        AwakeStatic.Done(typeof(InitLocalization));
        if (!QORSettings.settings.asset_bundle_storage_enabled)
            LocalizationManager.Initialize(new LocalizationResources());
    }
}
