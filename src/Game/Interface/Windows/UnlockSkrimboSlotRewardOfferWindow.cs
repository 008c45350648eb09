/*
 * Trades a rewarded advert for a callback. Setup stores the price and the callback; the watch
 * button starts the advert, whose success runs the callback and destroys the window, while a
 * failure makes the button usable for another try. The close button destroys the window without
 * running the callback.
 */
using Engine.UI;
using QOR;

namespace Game.Scripts.UI;

/// <summary>Offers a creature slot that the player cannot afford for a rewarded advert. It is destroyed when it closes.</summary>
public sealed class UnlockSkrimboSlotRewardOfferWindow : BaseWindow
{
    private Action? _onUnlockSuccess;
    private bool _isShowingAd;

    public required Button WatchAdButton { get; init; }

    public required Button CloseButton { get; init; }

    public Text? MessageText { get; init; }

    public required Text Label { get; init; }

    public int RequiredPrice { get; private set; }

    public void Setup(int requiredPrice, Action onUnlockSuccess)
    {
        (RequiredPrice, _onUnlockSuccess) = (requiredPrice, onUnlockSuccess);
        Label.Value = "Not enough money!";
        MessageText?.Value = "Watch an ad to unlock for free?";
    }

    public override void Hide()
    {
        base.Hide();
        SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        WatchAdButton.Clicked += OnWatchAdClicked;
        CloseButton.Clicked += OnCloseClicked;
    }

    protected override void OnDestroy()
    {
        WatchAdButton.Clicked -= OnWatchAdClicked;
        CloseButton.Clicked -= OnCloseClicked;
    }

    private void OnWatchAdClicked()
    {
        if (_isShowingAd)
            return;

        // Set before the call, so that a result raised within ShowRewardedAd can still reset it;
        // set afterwards, it would stay true and block later clicks.
        _isShowingAd = true;
        WatchAdButton.Interactable = false;
        AdsManager.ShowRewardedAd(OnRewardedSuccess, OnRewardedFailed);
    }

    private void OnRewardedSuccess()
    {
        _isShowingAd = false;
        // Runs before the window is hidden and destroyed, so the callback can still read
        // RequiredPrice from it.
        _onUnlockSuccess?.Invoke();
        OnCloseClicked();
    }

    private void OnRewardedFailed()
    {
        _isShowingAd = false;
        WatchAdButton.Interactable = true;
        Log.Info("Rewarded ad failed or was closed by user");
    }

    private void OnCloseClicked()
    {
        Hide();
        SceneObject.Destroy();
    }
}
