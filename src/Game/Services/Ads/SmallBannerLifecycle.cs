/*
 * Answers the base lifecycle's questions about each scene: the banner may show on all but
 * RateMeScene, at the bottom centre on GameScene and at the base class's own choice of position
 * elsewhere.
 */
using QOR.ADS.Core;

namespace QOR.ADS;

/// <summary>Where the game has a banner.</summary>
public sealed class SmallBannerLifecycle : SmallBannerAdLifecycle
{
    private readonly HashSet<string> not_allowed_scenes = [nameof(Scenes.RateMeScene)];

    private readonly Dictionary<string, BannerPosition> position_override_scenes = new()
    {
        [nameof(Scenes.GameScene)] = BannerPosition.BottomCenter,
    };

    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SmallBannerLifecycle));
        _ = new SmallBannerLifecycle();
    }

    protected override bool IsVisibleOnScene(string scene_name) => !not_allowed_scenes.Contains(scene_name);

    /// <summary>
    /// The fallback is an ordinary argument, so the base method runs on every call, even for a
    /// scene that has an override.
    /// </summary>
    protected override BannerPosition GetPositionOnScene(string scene_name) =>
        position_override_scenes.GetValueOrDefault(scene_name, base.GetPositionOnScene(scene_name));
}
