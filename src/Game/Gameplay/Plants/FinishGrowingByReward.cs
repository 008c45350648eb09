/*
 * Offers a rewarded advert while a plant is growing and ends the growth once it has been watched.
 * Growing.Complete sets the time left to zero and raises Grown, the event on which Plant changes
 * to its grown state.
 */
using Game.Scripts.Interaction;
using Game.Scripts.UI;
using QOR;

namespace Game.Scripts.Plants;

/// <summary>Finishes a plant's growth at once in return for watching an advert.</summary>
public sealed class FinishGrowingByReward : Component, IInteractable
{
    private bool _rewardOpen;

    public event Action<bool>? AvailableChanged;

    public required Plant Plant { get; init; }

    public required PlantGrowing Growing { get; init; }

    public required InteractionButton InteractionButton { get; init; }

    public bool CanInteract(Interactor interactor) => Plant.isGrowing && !_rewardOpen;

    public void Interact(Interactor interactor)
    {
        _rewardOpen = true;
        AdsManager.ShowRewardedAd(OnWatched, OnFailed);
    }

    public void Availible(bool available)
    {
        InteractionButton.SceneObject.SetActive(available);
        AvailableChanged?.Invoke(available);
    }

    private void OnWatched()
    {
        // Grown is raised before this call returns, so the plant can leave its growing state
        // before the flag drops and the offer does not flash up again.
        Growing.Complete();
        _rewardOpen = false;
    }

    private void OnFailed()
    {
        Log.Error("Rewarded failed");
        _rewardOpen = false;
    }
}
