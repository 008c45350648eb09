/*
 * Setup fills the row with values handed in by the shop window, and the two buttons become events
 * that the window answers with a purchase; the row itself neither pays nor adds anything. The coin
 * button follows the player's balance and the advert button follows the stock. Optional parts that
 * are null are skipped.
 */
using Engine.UI;
using Game.Scripts.Economy;
using QOR;

namespace Game.Scripts.UI;

/// <summary>One row of the seed shop.</summary>
public sealed class PlantShopItemUi : Component
{
    public event Action? OnBuyClicked;

    /// <summary>Raised once the advert has granted its reward.</summary>
    public event Action? OnRewardedBuyClicked;

    /// <summary>
    /// Holds the price as it was passed to Setup, not the Charged figure on the label, so the
    /// window can test it again when the balance changes.
    /// </summary>
    public int Price { get; private set; }

    public Image? Icon { get; init; }

    public Text? NameText { get; init; }

    public Text? PriceText { get; init; }

    public Text? QuantityText { get; init; }

    public RarityText? RarityText { get; init; }

    public required Button BuyButton { get; init; }

    public Button? BuyWithAdButton { get; init; }

    public void Setup(ItemConfig seed, int quantity, int price, bool canAfford, Rarity rarity)
    {
        Price = price;
        // A seed without an icon leaves the row's present picture in place.
        if (seed.Icon is not null)
            Icon?.Sprite = seed.Icon;
        NameText?.Value = seed.Id;
        PriceText?.Value = $"{CurrencyService.Charged(price)}";
        QuantityText?.Value = $"X{quantity} in stock";
        RarityText?.SetRarity(rarity);
        UpdateAffordability(canAfford);
        BuyWithAdButton?.Interactable = quantity > 0;
    }

    public void UpdateAffordability(bool canAfford) => BuyButton.Interactable = canAfford;

    protected override void OnCreate()
    {
        BuyButton.Clicked += HandleBuyClick;
        BuyWithAdButton?.Clicked += HandleBuyWithAdClick;
    }

    private void HandleBuyClick() => OnBuyClicked?.Invoke();

    private void HandleBuyWithAdClick()
    {
        // With no advert ready the press does nothing. The purchase event hangs on the reward
        // callback alone, so an advert that fails or is closed only leaves a log line.
        if (AdsManager.IsAdReady(AdKind.Rewarded))
            AdsManager.ShowRewardedAd(OnRewarded, static () => Log.Info("Rewarded ad failed or closed"));
    }

    private void OnRewarded()
    {
        Log.Info("Reward Success");
        OnRewardedBuyClicked?.Invoke();
    }
}
