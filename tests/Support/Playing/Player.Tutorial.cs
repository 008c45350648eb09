using Game.Scripts.Infrastructure.Service;
using SkrimboGarden.Content;

namespace SkrimboGarden.Testing;

public sealed partial class Player
{
    private const string FirstSeed = "Radish Seed";

    /// <summary>Does what the tutorial asks of a new player, in its order, up to the first Skrimbo on its pedestal.</summary>
    public void FollowTutorial()
    {
        BuyAndPlant(FirstSeed);
        Select(ItemTable.BatId);
        Swing();

        // The tutorial waits for its own Skrimbo, and lays it into the third slot of the hotbar.
        var skrimbo = game.Get<IStaticDataService>().Configs.TutorialSkrimbo.Id;
        while (Count(skrimbo) == 0)
            Hunt();
        Place(skrimbo);
    }
}
