/*
 * Leads the player to the seed stand with a path and a finger, and completes when the stand raises
 * Interacted, without checking that a shop window opened.
 */
using Game.Scripts.Economy;

namespace Game.Scripts.Tutorial;

/// <summary>Walk to the seed stand and open it.</summary>
public sealed class OpenPlantShopTutorialStep(
    IPlantShopInteractionProvider standProvider, ITutorialFactory factory, IPlayerProvider playerProvider) : TutorialStep
{
    public override void Execute()
    {
        Log.Info("[Tutorial] OpenSeedsShopTutorialStep.Init");
        // Throws before any hint is shown or handler added.
        var stand = standProvider.Get() ?? throw new InvalidOperationException("The scene has no seed stand.");
        ShowPath(factory, playerProvider, stand);
        ShowFinger(factory, stand.Canvas.Transform.Children[0]);

        stand.Interacted += OnInteracted;
        AtEnd(() => stand.Interacted -= OnInteracted);
    }

    private void OnInteracted()
    {
        Log.Info("[Tutorial] INTERACTED TUTORIAL");
        Complete();
    }
}
