/*
 * Lets the player open a locked bed by watching a rewarded advert. CanInteract wants a bed that is
 * still locked, no advert under way and permission given through SetAvailableToUnlock. Interact
 * raises the flag that blocks a second request, and both callbacks lower it, but only OnWatched
 * unlocks the bed and reports it to analytics.
 */
using Game.Scripts.Interaction;
using Game.Scripts.UI;
using QOR;

namespace Game.Scripts.Lanes;

/// <summary>Opens one of a lane's last beds in return for watching an advert.</summary>
public sealed class UnlockSlotByReward : Component, IInteractable
{
    private ISendAnalyticsService _sendAnalyticsService = null!;
    /// <summary>
    /// True from the request until either callback runs; without it the bed would be offered again
    /// during its own advert.
    /// </summary>
    private bool _rewardShowing;
    /// <summary>
    /// Starts false, so the bed is not on offer until SetAvailableToUnlock(true) is called.
    /// </summary>
    private bool _unlockAvailable;

    public event Action<bool>? AvailableChanged;

    public required PlantSlot PlantSlot { get; init; }

    public required InteractionButton Canvas { get; init; }

    public required SceneObject AvailableFrame { get; init; }

    public void Construct(ISendAnalyticsService sendAnalyticsService) => _sendAnalyticsService = sendAnalyticsService;

    public void SetAvailableToUnlock(bool value) => _unlockAvailable = value;

    public bool CanInteract(Interactor interactor) => !PlantSlot.Unlocked && !_rewardShowing && _unlockAvailable;

    public void Interact(Interactor interactor)
    {
        _rewardShowing = true;
        AdsManager.ShowRewardedAd(OnWatched, OnFailed);
    }

    public void Availible(bool available)
    {
        Canvas.SceneObject.SetActive(available);
        AvailableFrame.SetActive(available);
        AvailableChanged?.Invoke(available);
    }

    private void OnWatched()
    {
        _rewardShowing = false;
        PlantSlot.Unlock();
        _sendAnalyticsService.BuyCell();
    }

    private void OnFailed()
    {
        _rewardShowing = false;
        Log.Error("Rewarded Failed");
    }
}
