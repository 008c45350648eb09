/*
 * Offers a locked lane for money. OnStart looks up the price by the lane's id and writes it on the
 * button; without a price, CanInteract stays false and Interact does nothing. A purchase takes the
 * money, unlocks the lane and then reports it to analytics.
 */
using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.Interaction;
using Game.Scripts.UI;

namespace Game.Scripts.Lanes;

/// <summary>Sells a locked lane. Its price shows whether or not the player can pay it.</summary>
public sealed class BuyLineInteraction : Component, IInteractable
{
    private ICurrencyService _currencyService = null!;
    private IStaticDataService _staticData = null!;
    private ISendAnalyticsService _sendAnalyticsService = null!;
    private int? _price;

    public event Action<bool>? AvailableChanged;

    public required PlantLine Line { get; init; }

    public required InteractionButton InteractionCanvas { get; init; }

    public required Text PriceText { get; init; }

    /// <summary>None for a lane that the price list lacks, which cannot be bought.</summary>
    public int? Price => _price;

    public void Construct(
        ICurrencyService currencyService, IStaticDataService staticData, ISendAnalyticsService sendAnalyticsService) =>
        (_currencyService, _staticData, _sendAnalyticsService) = (currencyService, staticData, sendAnalyticsService);

    /// <summary>
    /// Affordability is left out here and tested in Interact, so a player who is short of money
    /// still gets the offer, but using it has no effect.
    /// </summary>
    public bool CanInteract(Interactor interactor) => !Line.Unlocked && _price is not null;

    public void Interact(Interactor interactor)
    {
        if (_price is not { } price || !_currencyService.Has(price))
            return;

        _currencyService.Remove(price);
        // Sets Line.Unlocked, after which CanInteract refuses the lane.
        Line.Unlock(true);
        _sendAnalyticsService.BuyLine(Line.Id);
    }

    public void Availible(bool available)
    {
        InteractionCanvas.SceneObject.SetActive(available);
        AvailableChanged?.Invoke(available);
    }

    protected override void OnStart()
    {
        _price = _staticData.Configs.LineConfig.Lines.Find(line => line.Id == Line.Id)?.Price;
        if (_price is null)
        {
            Log.Error($"The lane '{Line.Id}' has no price, so it cannot be bought.");
            return;
        }

        PriceText.Value = $"${CurrencyService.Charged(_price.Value)}";
        if (PriceText.Get<SizeFitter>() is not { } fitter)
            return;
        // The text takes its new width before its parent is rebuilt, so that the parent is laid
        // out around the final size.
        fitter.Fit(Axis.Horizontal);
        if (PriceText.Transform.Parent is RectTransform button)
            Layout.Rebuild(button);
    }
}
