/*
 * Holds the creature slots' prices in one list object whose contents are swapped; remote and
 * cached prices both go in through Refill.
 */
namespace Game.Scripts.Infrastructure.Service;

/// <summary>The creature slots' prices.</summary>
public sealed class SkrimboSlotsConfig : BaseConfig
{
    private SkrimboSlotPrice[]? _cached;

    public required string Id { get; init; }

    public List<SkrimboSlotPrice> Slots { get; init; } = [];

    public override string ConfigId => Id;

    /// <summary>
    /// Copies the elements, because Refill clears Slots itself and a kept reference would be
    /// emptied with it.
    /// </summary>
    public override void CacheProperties() => _cached = [.. Slots];

    public override void RestoreProperties()
    {
        if (_cached is not null)
            Refill(_cached);
    }

    public override void ApplyRemoteConfig(RemoteConfigData? remoteData, bool debug)
    {
        if (remoteData?.SkrimboSlotsConfig is not { } document)
            return;
        Refill(document.Slots.Select(slot => new SkrimboSlotPrice(slot.Id, slot.Price)));
        Report(debug, $"SkrimboSlotsConfig to '{Id}' with {Slots.Count} slots");
    }

    private void Refill(IEnumerable<SkrimboSlotPrice> prices)
    {
        // The prices must not be a lazy query over Slots, as the list is cleared before they are
        // enumerated.
        Slots.Clear();
        Slots.AddRange(prices);
    }
}

/// <param name="Price">Coins that the pedestal costs.</param>
public sealed record SkrimboSlotPrice(string Id, int Price);
