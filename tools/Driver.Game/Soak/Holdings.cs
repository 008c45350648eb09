using Game.Scripts.Infrastructure.Service;

namespace SkrimboGarden.Testing;

/// <summary>All that the player owns at one moment, wherever it is kept.</summary>
/// <param name="Coins">The balance.</param>
/// <param name="Items">How many there are of each item, in the inventory, the beds and on the pedestals together.</param>
/// <param name="Opened">The ids of the open lanes and pedestals.</param>
internal sealed record Holdings(int Coins, Dictionary<string, int> Items, HashSet<string> Opened)
{
    public static Holdings Of(Playthrough game)
    {
        var (lanes, pedestals) = (game.Player.Lanes, game.Player.Pedestals);
        var holdings = new Holdings(game.Player.Coins, [], []);
        foreach (var slot in game.Progress.InventoryData.Slots)
            holdings.Count(slot.ItemId, slot.Amount);
        foreach (var bed in lanes.SelectMany(lane => lane.Slots))
            holdings.Count(bed.Get()?.id, 1);
        foreach (var pedestal in pedestals)
            holdings.Count(pedestal.Get()?.id, 1);
        holdings.Opened.UnionWith(lanes.Where(lane => lane.Unlocked).Select(lane => lane.Id));
        holdings.Opened.UnionWith(pedestals.Where(pedestal => pedestal.Unlocked).Select(pedestal => pedestal.Id));
        return holdings;
    }

    /// <summary>What stands where in the base, for comparing one with another.</summary>
    public static string LayoutOf(Playthrough game) => SaveJson.Write(new
    {
        Lanes = game.Player.Lanes.Select(lane => lane.Unlocked),
        Beds = game.Player.OpenBeds.Select(bed => $"{bed.Id}:{bed.Get()?.id}"),
        Pedestals = game.Player.Pedestals.Where(slot => slot.Unlocked).Select(slot => $"{slot.Id}:{slot.Get()?.id}"),
    });

    /// <summary>The items of which there are more or fewer now, and by how many.</summary>
    public Dictionary<string, int> ChangesSince(Holdings earlier) => Items.Keys.Union(earlier.Items.Keys)
        .Select(id => (id, change: Items.GetValueOrDefault(id) - earlier.Items.GetValueOrDefault(id)))
        .Where(item => item.change != 0)
        .ToDictionary();

    private void Count(string? itemId, int amount)
    {
        if (!string.IsNullOrEmpty(itemId))
            Items[itemId] = Items.GetValueOrDefault(itemId) + amount;
    }
}
