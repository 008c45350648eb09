using QOR;
using RateMePlugin;

namespace Game.Scripts.RateMe;

/// <summary>The framework's rating dialog follows no scene here: the game asks through <see cref="RateMeService"/>.</summary>
[InitializeSceneOffer]
public sealed class RateMeOffer : RataMeBaseOffer
{
    private readonly HashSet<string> rate_me_after_end = [];

    public override IReadOnlyCollection<string> ScenesList() => rate_me_after_end;

    public override string OfferScene() => nameof(Scenes.RateMeScene);
}
