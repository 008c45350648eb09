using QOR.AnalyticsLog;
using QOR.AttributionAnalytics;
using QOR.Initialize;
using QOR.Services;

namespace QOR;

/// <summary>All that the framework does by itself at start. No hook may rely on the order within its phase.</summary>
public static class StartupHooks
{
    public static IReadOnlyList<Action> BeforeFirstScene { get; } =
    [
        SplashMovie.Play,
        InAppUpdate.Init,
    ];

    public static IReadOnlyList<Action> AfterFirstScene { get; } =
    [
        PauseManager.StaticAwake,
        TweenInit.InitDefault,
        SceneLoaderBase.StaticAwake,
        InitLocalization.Init,
        AnalyticsCloud.Subscribe,
        AdsManager.AwakeManager,
        AttributionProvider.Init,
    ];
}
