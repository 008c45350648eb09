/*
 * Picks one errand a turn for an automatic player and carries it out through Player. TakeTurn
 * tries placing, then planting, then shopping; the first that finds something to do ends the turn,
 * and time passes idly when all three decline. No plan is kept between turns, since each errand
 * reads stock, beds, pedestals and coins afresh. Seeds bought in one turn are therefore planted in
 * later ones.
 */
using Game.Scripts.Economy;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Lanes;
using Game.Scripts.Skrimbos;

namespace SkrimboGarden.Testing;

/// <summary>
/// What a sensible player does next: keeps the best earners on the pedestals, sells the rest, and buys whatever makes
/// the base better as soon as it can be paid for. It watches no rewarded advert.
/// </summary>
public sealed class SensiblePlay(Playthrough game)
{
    private const double IdleSeconds = 5;

    // Nobody digs a plant up for one that is only a little stronger.
    private const float WorthReplanting = 2f;

    public event Action<string>? Bought;

    /// <summary>In coins a second.</summary>
    public float PedestalIncome => Player.Pedestals.Sum(EarningsOn);

    private Player Player => game.Player;

    private ConfigsProvider Configs => game.Get<IStaticDataService>().Configs;

    /// <summary>
    /// The count is widened to long before the multiplication, so a large stock at a high price
    /// does not overflow an int.
    /// </summary>
    private long WaresValue =>
        Player.Owned(ItemType.SlotSkrimbo | ItemType.Plant)
            .Sum(item => (long)Player.Count(item.Id) * (item.SkrimboProperties?.Price ?? item.PlantProperties!.SellPrice));

    /// <summary>Runs one errand, or waits a moment when there is none.</summary>
    public void TakeTurn()
    {
        if (!PlaceBestSkrimbo() && !PlantBestSeed() && !Shop())
            Player.Wait(IdleSeconds);
    }

    /// <summary>
    /// An empty pedestal earns 0. A tie is no improvement, or equal earners could be swapped turn
    /// after turn. At least one pedestal must be unlocked.
    /// </summary>
    private bool PlaceBestSkrimbo()
    {
        var best = Player.Owned(ItemType.SlotSkrimbo).MaxBy(item => item.SkrimboProperties!.CurrencyPerSecond);
        var poorest = Player.Pedestals.Where(pedestal => pedestal.Unlocked).MinBy(EarningsOn)!;
        if (best is null || best.SkrimboProperties!.CurrencyPerSecond <= EarningsOn(poorest))
            return false;

        Player.Place(best.Id, poorest);
        return true;
    }

    /// <summary>
    /// Only the weakest bed matters: a seed that does not beat it beats none of the others. Any
    /// gain will do here, as WorthReplanting is asked only when buying.
    /// </summary>
    private bool PlantBestSeed()
    {
        if (Player.Owned(ItemType.PlantSeeds).MaxBy(seed => DamageOf(seed.Id)) is not { } best)
            return false;
        if (BedsToImprove().FirstOrDefault() is not { } bed || DamageIn(bed) >= DamageOf(best.Id))
            return false;

        if (!bed.IsEmpty)
            Player.Dig(bed);
        Player.Plant(best.Id, bed);
        return true;
    }

    /// <summary>
    /// An offer beyond the means is null and gives way to the next kind. With 100 coins and wares
    /// worth 400, a price of 450 is within the means, and the wares are sold first to meet it.
    /// </summary>
    private bool Shop()
    {
        var means = Player.Coins + WaresValue;
        if ((NextLane(means) ?? NextPedestal(means) ?? Seeds(means)) is not { } purchase)
            return false;

        if (Player.Coins < purchase.Price)
        {
            Player.SellSkrimbos();
            Player.SellPlants();
        }

        purchase.Make();
        Bought?.Invoke(purchase.Name);
        return true;
    }

    private Purchase? NextLane(long means)
    {
        var lane = Player.Lanes.Find(lane => !lane.Unlocked);
        return Configs.LineConfig.Lines.Find(entry => entry.Id == lane?.Id) is { } entry && entry.Price <= means
            ? new Purchase(entry.Id, entry.Price, () => Player.BuyLane(lane!))
            : null;
    }

    private Purchase? NextPedestal(long means)
    {
        var pedestal = Player.Pedestals.Find(pedestal => !pedestal.Unlocked);
        return Configs.SkrimboSlotsConfig.Slots.Find(entry => entry.Id == pedestal?.Id) is { } entry && entry.Price <= means
            ? new Purchase(entry.Id, entry.Price, () => Player.BuyPedestal(pedestal!))
            : null;
    }

    /// <summary>For each of the weakest beds, the strongest seed in stock that the money left will buy.</summary>
    private Purchase? Seeds(long means)
    {
        var shop = game.Get<IPlantShopService>();

        // The stock must still be there on arrival.
        if (shop.GetTimeUntilRefresh().TotalSeconds < 30 || Player.Owned(ItemType.PlantSeeds).Count > 0)
            return null;

        // A row of three becomes three entries, so each removal below uses up one piece.
        var stock = shop.GetAvailableItems().SelectMany(row => Enumerable.Repeat(row.PlantId, row.Quantity))
            .OrderByDescending(DamageOf).ToList();
        var (basket, total) = (new List<string>(), 0L);
        foreach (var bed in BedsToImprove())
        {
            // With means of 100 and prices of 60, 50 and 30 from the strongest down, the first bed
            // gets the 60; then 50 would make 110, so the next gets the 30.
            var seed = stock.Find(seed => total + shop.GetPlantPrice(seed) <= means);
            // A bed of damage 10 needs a seed of 20, and an empty one takes any. Later beds are no
            // weaker, so the search ends here.
            if (seed is null || DamageOf(seed) < DamageIn(bed) * WorthReplanting)
                break;
            stock.Remove(seed);
            basket.Add(seed);
            total += shop.GetPlantPrice(seed);
        }

        return basket is [] ? null : new Purchase(string.Join(", ", basket), total, () => Player.Buy(basket));
    }

    /// <summary>
    /// Growing plants are left out, so a bed just planted is not dug up again.
    /// </summary>
    private IEnumerable<PlantSlot> BedsToImprove() =>
        Player.OpenBeds.Where(bed => bed.GetPlant() is not { isGrowing: true }).OrderBy(DamageIn);

    private float EarningsOn(SkrimboSlot pedestal) =>
        Player.Catalogue.GetItemConfig(pedestal.Get()?.id)?.SkrimboProperties!.CurrencyPerSecond ?? 0f;

    private int DamageIn(PlantSlot bed) => bed.Get() is { } plant ? DamageOf(plant.id) : 0;

    /// <summary>
    /// A seed has no damage of its own and is rated by the plant it becomes.
    /// </summary>
    private int DamageOf(string seedOrPlantId)
    {
        var item = Player.Catalogue.GetItemConfig(seedOrPlantId)!;
        return item.PlantProperties?.Damage ?? DamageOf(item.PlantSeedsProperties!.PlantId);
    }

    private sealed record Purchase(string Name, long Price, Action Make);
}
