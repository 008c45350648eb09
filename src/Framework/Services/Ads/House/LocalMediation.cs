namespace QOR.ADS;

/// <summary>A mediation service that stays on the machine and shows the game's own house adverts.</summary>
public sealed class LocalMediation : IMediation
{
    public const string Network = "House";
    public const string FullScreenFolder = "HouseAds/FullScreen";
    public const string BannerFolder = "HouseAds/Banners";

    private readonly Dictionary<int, HouseManager> _managers = [];
    private readonly Dictionary<string, int> _turns = [];

    public static LocalMediation Instance => PerGame<LocalMediation>.Value;

    public string ShortName => Network;

    public string Version => "1.0";

    public MediationSettings Settings { get; } = new();

    public MediationSetup Setup { get; set; } = new();

    public IMediationManager? MainManager => _managers.GetValueOrDefault(0);

    public bool HasSceneBanner => false;

    /// <summary>While false nothing is ready, and every load fails and is tried again.</summary>
    public bool HasFill { get; set; } = true;

    /// <summary>While set, every full-screen advert fails to show with this text.</summary>
    public string? ShowError { get; set; }

    public IMediationManager Initialize(MediationSetup setup, Action<MediationReport>? completed = null)
    {
        if (!_managers.TryGetValue(setup.ManagerIndex, out var manager))
            _managers[setup.ManagerIndex] = manager = new HouseManager(this, setup.EnabledTypes ?? setup.AllowedFormats);
        if (completed is not null)
            NextFrameCall.Add(() => completed(new MediationReport(manager)));
        return manager;
    }

    public void ValidateIntegration() => Report(
        $"House adverts: {Resources.LoadAll<Template>(FullScreenFolder).Count} full-screen, "
        + $"{Resources.LoadAll<Template>(BannerFolder).Count} banners");

    internal static void Report(string findings)
    {
        Log.Info(findings);
        WarningPanel.Show(findings, layer_above_fade: false).OnAccept(null);
    }

    /// <summary>The adverts of a folder take turns, from a place that differs from run to run.</summary>
    internal Template<T>? NextAdvert<T>(string folder) where T : Component
    {
        var adverts = Resources.LoadAll<Template<T>>(folder);
        if (adverts.Count == 0)
            return null;
        _turns[folder] = _turns.TryGetValue(folder, out var last) ? last + 1 : Rng.Cosmetic.Range(0, adverts.Count);
        return adverts[_turns[folder] % adverts.Count];
    }
}
