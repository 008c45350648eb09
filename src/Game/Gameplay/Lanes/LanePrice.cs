using Engine.UI;
using Game.Scripts.Economy;

namespace Game.Scripts.Lanes;

/// <summary>Writes a lane's price on its sign. It has to start after the sale, which looks the price up.</summary>
public sealed class LanePrice : Component
{
    public required BuyLineInteraction Sale { get; init; }

    public required Text Label { get; init; }

    protected override void OnStart() => Label.Value = Sale.Price is { } price ? NumberFormatter.Format(CurrencyService.Charged(price)) : "";
}
