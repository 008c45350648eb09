using Game.Scripts.Economy;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Infrastructure.States;
using Game.Scripts.Inventory;
using Game.Scripts.Player;
using SkrimboGarden.Content;

namespace SkrimboGarden.Testing;

/// <summary>Checks after every frame what must always hold, and accounts for each item and coin that has come or gone.</summary>
internal sealed class Auditor(Playthrough game, Action<string> broken)
{
    private const float LowestFoothold = -1f;

    private GameHost? _host;
    private Causes _causes = null!;
    private Holdings? _last;
    private bool _offlineEarningsPaid;

    private Player Player => game.Player;

    private ConfigsProvider Configs => game.Get<IStaticDataService>().Configs;

    public void CheckFrame()
    {
        // The last holdings are kept while there is no level, so the next one has to answer for them.
        if (!game.Get<IGameStateMachine>().IsPlaying)
            return;
        if (_host != game.Host)
            (_host, _causes, _offlineEarningsPaid) = (game.Host, new Causes(game), false);

        var now = Holdings.Of(game);
        Require(now.Coins >= 0, "the balance is negative");
        Require(now.Items.Values.All(count => count > 0), "a slot holds less than one item");
        Require(IsOnIsland(Player.Position), "the player is off the island");
        CheckHand();
        if (_causes.PileInDebt is var (pile, perSecond))
            broken($"a pedestal's pile of coins went below nothing, to {pile} at {perSecond} a second");
        if (_last is not null)
            Account(_last, now);
        _last = now;
        _causes.NextFrame();
    }

    private static bool IsOnIsland(Vector3 place) =>
        place.Y > LowestFoothold && BaseLayout.Garden is var garden
        && MathF.Abs(place.X - garden.Center.X) <= garden.Extents.X && MathF.Abs(place.Z - garden.Center.Z) <= garden.Extents.Z;

    private void CheckHand()
    {
        var inventory = game.Get<IInventoryService>();
        var selected = inventory.GetInventory().SlotAt(inventory.SelectedSlotIndex)?.ItemId;
        Require(Player.InHand?.Id == selected, "the hand does not match the selected slot");

        // An item's model may take a moment to make, but no other may show meanwhile.
        var shown = game.Get<IPlayerProvider>().Player!.SceneObject.GetInChildren<ItemShower>()!.CurrentItemConfig;
        Require(shown is null || shown.Id == selected, "the gardener shows an item that is not selected");
    }

    private void Account(Holdings before, Holdings now)
    {
        Require(before.Opened.IsSubsetOf(now.Opened), "a lane or a pedestal has closed again");
        var spent = now.Opened.Except(before.Opened).Sum(PriceOfOpening) + _causes.SeedsSold.Sum(PriceOfSeed);
        var earned = _causes.Collected + AccountForItems(now.ChangesSince(before));

        var surplus = (long)now.Coins - before.Coins - earned + spent;
        if ((surplus >= 0 && surplus <= _causes.MaybeCollected) || (_causes.IsRewardDue && surplus == spent))
            return;

        // The balance holds no more than its greatest: at the top, any part of what came in may be lost, but no more.
        if (_causes.ReachedCap && surplus >= -earned && surplus <= _causes.MaybeCollected + OfflineEarnings)
            return;
        if (!_offlineEarningsPaid && surplus == OfflineEarnings)
            _offlineEarningsPaid = true;
        else
        {
            broken($"the balance changed by {surplus} without a cause: from {before.Coins} to {now.Coins}, "
                + $"with {earned} earned and {spent} spent");
        }
    }

    // The offline reward is paid as a whole number of coins, which a balance can hold.
    private long OfflineEarnings => _offlineEarningsPaid
        ? 0
        : int.CreateSaturating(Math.Round(game.Get<IOfflineEarningsService>().Earned));

    /// <returns>What the items that have gone must have fetched at the sell shop.</returns>
    private long AccountForItems(Dictionary<string, int> changes)
    {
        foreach (var id in _causes.SeedsSold.Concat(_causes.Defeated))
            changes[id] = changes.GetValueOrDefault(id) - 1;

        // A seed that has gone was dug up as its plant.
        foreach (var (id, change) in changes.Where(item => item.Value < 0).ToList())
        {
            if (ItemOf(id).PlantSeedsProperties is { } seed)
                (changes[id], changes[seed.PlantId]) = (0, changes.GetValueOrDefault(seed.PlantId) + change);
        }

        var proceeds = 0L;
        foreach (var (id, change) in changes.Where(item => item.Value != 0))
        {
            var item = ItemOf(id);
            var isTutorialGift = change == 1 && item == Configs.TutorialSkrimbo && Player.TutorialStep is not null;
            if (change < 0 && (item.SkrimboProperties?.Price ?? item.PlantProperties?.SellPrice) is { } price)
                proceeds -= (long)change * Costing(price);
            else if (!isTutorialGift)
                broken($"the number of '{id}' changed by {change} without a cause");
        }

        return proceeds;
    }

    private ItemConfig ItemOf(string id) => Player.Catalogue.GetItemConfig(id)!;

    private long PriceOfSeed(string id) => Costing(ItemOf(id).PlantSeedsProperties!.BuyPrice);

    private long PriceOfOpening(string id) => Costing(
        Configs.LineConfig.Lines.Find(lane => lane.Id == id)?.Price
        ?? Configs.SkrimboSlotsConfig.Slots.Find(pedestal => pedestal.Id == id)!.Price);

    // Tuning may set a price below nothing, which neither costs nor fetches anything.
    private static long Costing(int price) => Math.Max(price, 0);

    private void Require(bool holds, string otherwise)
    {
        if (!holds)
            broken(otherwise);
    }
}
