/*
 * Sells a locked slot for currency and falls back on an advert when the spend is refused. OnStart
 * looks the price up by slot id, and Interact either pays it or opens an offer window that
 * receives UnlockForAdvert as its callback. Both ways end in Unlock, which opens the slot, reports
 * it and refreshes which slots are visible.
 */
using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.Interaction;
using Game.Scripts.UI;

namespace Game.Scripts.Skrimbos;

/// <summary>Sells a locked creature slot, or offers it for an advert when the player cannot pay.</summary>
public sealed class BuySlotInteraction : Component, IInteractable
{
    private ICurrencyService _currency = null!;
    private IStaticDataService _staticData = null!;
    private IUiFactory _uiFactory = null!;
    private ISendAnalyticsService _analytics = null!;
    private ISkrimboSlotVisibilityService _visibility = null!;
    private UnlockSkrimboSlotRewardOfferWindow? _offer;
    /// <summary>
    /// Null until OnStart finds an entry for this slot, and it stays null if there is none, which
    /// keeps CanInteract false. A price of 0 still counts as a price.
    /// </summary>
    private int? _price;

    /// <summary>
    /// This class does not raise the event, so the empty accessors simply discard subscribers.
    /// </summary>
    public event Action<bool>? AvailableChanged { add { } remove { } }

    public required SkrimboSlot Slot { get; init; }

    public required InteractionButton InteractionCanvas { get; init; }

    public required Text PriceText { get; init; }

    public required Transform CanvasTracker { get; init; }

    public void Construct(
        ICurrencyService currency,
        IStaticDataService staticData,
        IUiFactory uiFactory,
        ISendAnalyticsService analytics,
        ISkrimboSlotVisibilityService visibility) =>
        (_currency, _staticData, _uiFactory, _analytics, _visibility) = (currency, staticData, uiFactory, analytics, visibility);

    public bool CanInteract(Interactor interactor) => !Slot.Unlocked && _price is not null;

    public void Availible(bool available) => InteractionCanvas.SceneObject.SetActive(available);

    public void Interact(Interactor interactor)
    {
        // While an earlier offer window exists nothing happens, not even a purchase, so a second
        // window cannot be stacked on the first.
        if (_price is not { } price || _offer.Exists())
            return;

        if (_currency.TrySpend(price))
        {
            Unlock(price, rewarded: false);
            return;
        }

        _offer = _uiFactory.CreateUnlockSkrimboSlotRewardOffer(null);
        _offer.Setup(price, UnlockForAdvert);
        _offer.Show();
    }

    protected override void OnStart()
    {
        InteractionCanvas.Initialize(CanvasTracker);
        // Keeps the configured figure for TrySpend and the offer; the label shows what
        // CurrencyService.Charged returns for it.
        _price = _staticData.Configs.SkrimboSlotsConfig.Slots.Find(entry => entry.Id == Slot.Id)?.Price;
        if (_price is null)
            Log.Error($"The creature slot '{Slot.Id}' has no price, and cannot be bought.");
        else
            PriceText.Value = $"${CurrencyService.Charged(_price.Value)}";
    }

    private void UnlockForAdvert()
    {
        Unlock(price: 0, rewarded: true);
        Log.Info($"Slot {Slot.Id} unlocked by watching reward ad!");
    }

    private void Unlock(int price, bool rewarded)
    {
        Slot.SetState(true);
        _analytics.BuySkrimboSlot(price, rewarded);
        // Must follow SetState, because the service picks the first slot that is still locked as
        // the next to buy.
        _visibility.UpdateSlotVisibility();
    }
}
