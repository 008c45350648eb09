/*
 * Lifts tracked rectangles by the banner's height and puts them back at their homes when it hides.
 * Track records the home and makes sure of a BannerRunner, which calls TryInit every half second
 * until there is a banner. TryInit then attaches the handlers that move all tracked targets on
 * each load, show or hide. The shared state is held in PerGame rather than in static fields of
 * this class.
 */
using Engine.UI;
using QOR;
using QOR.ADS;

namespace Game.Scripts.Utils;

/// <summary>Keeps pieces of the interface above the bottom banner for as long as it shows.</summary>
public static class BannerUtils
{
    /// <summary>
    /// A null Banner fails this pattern too, which is why GetRectInPixels can use Banner without a
    /// check of its own.
    /// </summary>
    public static bool IsReady => My is { Initialized: true, Banner.IsReady: true };

    private static State My => PerGame<State>.Value;

    /// <summary>Where the target stands when it is first tracked is its home.</summary>
    public static void Track(RectTransform? target, Canvas? canvas)
    {
        // This comes before the arguments are checked, so even a call with a missing target sets
        // initialisation going.
        EnsureRunner();
        if (!target.Exists() || !canvas.Exists())
            return;

        // In current .NET, Remove leaves a dictionary's enumerators valid, so entries can be
        // dropped while the keys are walked. Adding here would throw.
        foreach (var gone in My.Tracked.Keys.Where(static tracked => !tracked.Exists()))
            My.Tracked.Remove(gone);
        // TryAdd keeps the first home when a target is tracked again. Reading the position afresh
        // while it is lifted, say from 20 to 70, would make 70 its home and lift it twice.
        My.Tracked.TryAdd(target, (canvas, target.AnchoredPosition));
        if (IsReady)
            ApplyOffset(target, canvas, My.Tracked[target].Home);
    }

    public static void UnTrack(RectTransform? target)
    {
        if (!target.Exists() || !My.Tracked.Remove(target, out var tracked))
            return;
        target.AnchoredPosition = tracked.Home;
        Log.Info($"[BannerUtils] Untracked {target.SceneObject.Name}, restored to {tracked.Home}");
    }

    public static Rect GetRectInPixels() => IsReady ? My.Banner!.RectInPixels : default;

    public static float GetHeightInPixels() => GetRectInPixels().Height;

    /// <summary>
    /// The scale factor is pixels per canvas unit: 100 pixels at a factor of 2 are 50 units.
    /// </summary>
    public static float GetHeightInCanvasUnits(Canvas canvas) => GetHeightInPixels() / canvas.ScaleFactor;

    /// <summary>False until adverts have been set up.</summary>
    internal static bool TryInit()
    {
        if (My.Initialized)
            return true;

        My.Banner = IMediation.Default.MainManager?.GetBanner(BannerSize.Banner);
        // Nothing has been subscribed yet at this point, so failed tries can be repeated without
        // attaching a handler twice.
        if (My.Banner is null)
            return false;

        My.Banner.Loaded += OnBannerLoaded;
        AdsManager.OnBannerShown += OnBannerShown;
        AdsManager.OnBannerHidden += OnBannerHidden;
        CheckAdsState();
        // Has to be set before OnBannerShown is called: until IsReady is true the banner's
        // rectangle is empty, and the targets would be placed with a height of zero.
        My.Initialized = true;
        Log.Info("[BannerUtils] Initialized");
        OnBannerShown();
        return true;
    }

    private static void EnsureRunner()
    {
        // The runner destroys itself once TryInit succeeds, so a later Track makes a new one,
        // which goes at its first check.
        if (My.Runner.Exists())
            return;
        My.Runner = new SceneObject("BannerUtilsRunner").Add<BannerRunner>();
        My.Runner.SceneObject.KeepAcrossScenes();
    }

    private static void CheckAdsState()
    {
        var enabled = AdsManager.IsAdsEnabled(AdTypeFlags.Small);
        Log.Info($"[BannerUtils] Ads enabled: {enabled}");
        if (!enabled)
            ResetAllToOriginal();
    }

    private static void OnBannerLoaded()
    {
        Log.Info("[BannerUtils] Banner load");
        OnBannerShown();
    }

    private static void OnBannerShown()
    {
        Log.Info("[BannerUtils] Banner shown → updating tracked UI");
        foreach (var (target, (canvas, home)) in My.Tracked.Where(static entry => entry.Key.Exists()))
            ApplyOffset(target, canvas, home);
    }

    private static void OnBannerHidden()
    {
        Log.Info("[BannerUtils] Banner hidden → reset UI");
        ResetAllToOriginal();
    }

    private static void ApplyOffset(RectTransform target, Canvas canvas, Vector2 home)
    {
        // A banner also loads while it is switched off, and then takes up no room.
        var height = AdsManager.GetBannerVisible() ? GetHeightInCanvasUnits(canvas) : 0f;
        // Counted from home and not from the current position, so repeated events do not add up:
        // home 20 with a banner of 50 units gives 70 each time.
        target.AnchoredPosition = home + new Vector2(0f, height);
        Log.Info($"[BannerUtils] {target.SceneObject.Name} moved to {target.AnchoredPosition}, bannerHeight={height}");
    }

    private static void ResetAllToOriginal()
    {
        foreach (var (target, (_, home)) in My.Tracked.Where(static entry => entry.Key.Exists()))
        {
            target.AnchoredPosition = home;
            Log.Info($"[BannerUtils] Reset {target.SceneObject.Name} to {home}");
        }
    }

    private sealed class State
    {
        public readonly Dictionary<RectTransform, (Canvas Canvas, Vector2 Home)> Tracked = [];
        public IBannerView? Banner;
        public bool Initialized;
        public BannerRunner? Runner;
    }
}
