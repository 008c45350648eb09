using Engine.UI;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Tutorial;
using Game.Scripts.UI;
using SkrimboGarden.Content;

namespace SkrimboGarden.Testing;

public sealed partial class Player
{
    private const string FirstSeed = "Radish Seed";
    private const double LongestTutorialStep = 180;

    /// <summary>None once the tutorial is over.</summary>
    public int? TutorialStep => game.Get<ITutorialService>().CurrentStep;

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

    /// <summary>Knows nothing of the game, and does only what the arrows and the finger show, up to a step or the end.</summary>
    public void FollowHints(int? untilStep = null)
    {
        while (TutorialStep is { } step && !(step >= untilStep))
        {
            var deadline = Time.Real + LongestTutorialStep;
            while (TutorialStep == step)
            {
                if (Time.Real > deadline)
                    throw new TimeoutException($"The hints do not get the player through step {step}. {_lastMiss}");
                TakeHint();
            }
        }
    }

    private void TakeHint()
    {
        game.RunFor(0.5);
        ClearScreen(except: Stage.Find<PlantShopWindow>());
        if (Stage.Find<TransformPathDrawer>()?.LineRenderer.Points is [.., var goal])
        {
            WalkTo(goal);
            game.RunFor(0.5);
            if (Stage.FindAll<InteractionButton>().Find(offer => offer.Button is not null)?.Button is { } button)
                TryClick(button);
        }
        else if (Stage.FindObject("FingerClick")?.Transform is RectTransform finger)
        {
            game.Click(finger.ScreenCenter);
        }
    }
}
