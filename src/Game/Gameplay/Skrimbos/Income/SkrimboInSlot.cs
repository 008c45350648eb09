using Game.Scripts.Entities.Skrimbo;
using Game.Scripts.Slots;

namespace Game.Scripts.Skrimbos;

/// <summary>A Skrimbo that stands on a pedestal and earns coins.</summary>
public sealed class SkrimboInSlot : SlotItem
{
    public required CoinsGenerator CoinsGenerator { get; init; }

    public required SkrimboMinerCanvas SkrimboMinerCanvas { get; init; }

    public void Setup(SkrimboProperties properties)
    {
        CoinsGenerator.Setup(properties.CurrencyPerSecond);
        SkrimboMinerCanvas.Setup(CoinsGenerator, properties);
    }
}
