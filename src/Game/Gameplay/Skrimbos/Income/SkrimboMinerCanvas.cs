/*
 * Fills the label of a Skrimbo and keeps its waiting coins current. Setup writes the fixed parts
 * once and subscribes to the generator, which reports its pile through Updated until OnDestroy
 * ends the subscription.
 */
using Engine.UI;
using Game.Scripts.Entities.Skrimbo;
using Game.Scripts.UI;

namespace Game.Scripts.Skrimbos;

/// <summary>The label of a slotted Skrimbo: who it is, what it earns and how much is waiting.</summary>
public sealed class SkrimboMinerCanvas : Component
{
    private CoinsGenerator? _coinsGenerator;

    public required CanvasGroup CanvasGroup { get; init; }

    public required InteractionButton InteractionCanvas { get; init; }

    public required Transform UiTracker { get; init; }

    public required Text Name { get; init; }

    public required RarityText Rarity { get; init; }

    public required Text ProfitPerSecond { get; init; }

    public required Text CurrentProfit { get; init; }

    /// <summary>
    /// The generator must be set up first, as SkrimboInSlot does, because CurrencyPerSecond is read
    /// once here and later changes would not show.
    /// </summary>
    public void Setup(CoinsGenerator generator, SkrimboProperties properties)
    {
        _coinsGenerator = generator;
        generator.Updated += UpdateView;
        Name.Value = properties.Name;
        Rarity.SetRarity(properties.Rarity);
        ProfitPerSecond.Value = $"({generator.CurrencyPerSecond:G7}/s)";
        CanvasGroup.Alpha = 1f;
    }

    protected override void OnStart() => InteractionCanvas.Initialize(UiTracker);

    protected override void OnDestroy()
    {
        CanvasGroup.Alpha = 0f;
        _coinsGenerator?.Updated -= UpdateView;
    }

    /// <summary>
    /// The pile is cut to whole coins, 12.9 showing as 12, and held within the range of int, which
    /// matches what Collect pays.
    /// </summary>
    private void UpdateView(float current) => CurrentProfit.Set(int.CreateSaturating(current), "$0");
}
