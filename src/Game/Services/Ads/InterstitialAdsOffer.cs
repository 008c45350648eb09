using QOR.ADS;
using QOR.ADS.Core;

namespace QOR.SceneManagement;

/// <summary>An interstitial at every scene change but that out of the rating dialog.</summary>
[InitializeSceneOffer]
public sealed class InterstitialAdsOffer : InterstitialAdsBaseOffer
{
    private readonly HashSet<string> not_allowed_interstitial = [nameof(Scenes.RateMeScene)];

    public override IReadOnlyCollection<string> ScenesList() => not_allowed_interstitial;
}

/// <summary>No scene of the game is followed by a promotion, so this offer is never registered.</summary>
[InitializeSceneOffer]
public sealed class PremiumInterAdOffer : PremiumInterAdBaseOffer
{
    private readonly HashSet<string> showInterAfterScenes = [];

    public override IReadOnlyCollection<string> ScenesList() => showInterAfterScenes;
}
