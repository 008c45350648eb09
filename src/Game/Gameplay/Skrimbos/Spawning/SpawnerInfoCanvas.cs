/*
 * Redraws both bars from the spawner's running count each time a Skrimbo comes out. A spawn that
 * yields nothing raises no event, so its step shows with the next one.
 */
using Engine.UI;

namespace Game.Scripts.Skrimbos;

/// <summary>The burrow's bars, which fill towards the next guaranteed Diamond and Legendary.</summary>
public sealed class SpawnerInfoCanvas : Component
{
    public required SkrimboSpawner Spawner { get; init; }

    public required SkrimboSpawnConfig SpawnConfig { get; init; }

    public required Slider DiamondSlider { get; init; }

    public required Slider LegendarySlider { get; init; }

    public Text? DiamondText { get; init; }

    public Text? LegendaryText { get; init; }

    protected override void OnStart() => Spawner.Spawned += Redraw;

    protected override void OnDestroy() => Spawner.Spawned -= Redraw;

    private void Redraw()
    {
        SetHp(DiamondSlider, DiamondText, SpawnConfig.DiamondGuaranteedEvery);
        SetHp(LegendarySlider, LegendaryText, SpawnConfig.LegendaryGuaranteedEvery);
    }

    private void SetHp(Slider slider, Text? text, int period)
    {
        // A period of zero or less guarantees nothing and would break the remainder below, so that
        // bar is left as it is.
        if (period <= 0)
            return;

        // With a period of 100, a count of 250 shows 50/100, and a count of 200 starts the bar
        // again at 0/100.
        var current = Spawner.Current % period;
        slider.Max = period;
        slider.Value = current;
        text?.Value = $"{NumberFormatter.Format(current)}/{NumberFormatter.Format(period)}";
    }
}
