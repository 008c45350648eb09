/*
 * Checks the inventory, the item in the hand and the coin balance on BareServices, without a scene
 * or running frames. Inventory builds a service over the game's progress and static data and fills
 * it, the tests call it directly, and Saved turns the slots in the progress data into one line of
 * text. Comparing that text shows both what an operation did and that it reached the data that
 * gets saved. EquipmentPlayerService follows the selected slot, so the hand is tested through
 * changes to the inventory.
 */
using Game.Scripts.Economy;
using Game.Scripts.Inventory;

namespace Game.Tests;

public sealed class InventoryTests
{
    [Fact]
    public void Items_stack_or_take_a_slot_each_and_leave_from_the_back()
    {
        using var game = new BareServices();
        var inventory = Inventory(game);
        var events = new List<string>();
        inventory.GetInventory().SizeChanged += size => events.Add($"size {size}");
        inventory.GetInventory().ItemsRemoved += (_, amount) => events.Add($"removed {amount}");

        // Two Blips go to slot 3 and five more join them there, making 7. Bats do not stack: five
        // fill slots 0, 1, 2, 4 and 5, and the sixth opens a seventh slot, hence "size 7".
        inventory.AddItemsToInventorySlot(3, "Blip", 2);
        inventory.AddItemsToInventory("Blip", 5);
        inventory.AddItemsToInventory("bat", 6);
        Assert.Equal("bat1 bat1 bat1 Blip7 bat1 bat1 bat1", Saved(game));

        // Removal starts at the back. The bat in the extra slot goes and the slot closes, giving
        // "size 6"; the next one leaves slot 5 empty, because the base six slots stay. Each slot
        // reports 1 and the whole operation then reports 2.
        inventory.RemoveItemsFromInventory("bat", 2);
        Assert.Equal("bat1 bat1 bat1 Blip7 bat1 0", Saved(game));
        Assert.Equal(["size 7", "size 6", "removed 1", "removed 1", "removed 2"], events);
    }

    [Fact]
    public void A_refused_operation_changes_nothing()
    {
        using var game = new BareServices();
        var inventory = Inventory(game, "Blip");
        (Action Operation, string Error)[] refusals =
        [
            (() => inventory.AddItemsToInventorySlot(6, "Blip", 1), "Invalid slot index: 6"),
            (() => inventory.AddItemsToInventorySlot(0, "bat", 1), "Slot 0 already contains different item: Blip"),
            (() => inventory.AddItemsToInventoryFrom(-1, "bat", 1), "Invalid start index: -1"),
            (() => inventory.RemoveItemsFromInventory("Blip", 2), "Cannot remove item Blip x2 - not enough items in inventory"),
            (() => inventory.RemoveItemsFromInventory(1, "Blip", 1), "Cannot remove Blip from slot 1"),
            (() => inventory.RemoveItemsFromInventory(0, "Blip", 2), "Not enough items in slot 0. Has: 1, trying to remove: 2"),
            (() => inventory.SwitchSlots(0, 6), "Invalid slot indices for switch"),
        ];

        // The state is compared after each refusal, so an operation that changes something and
        // still logs its error is caught.
        foreach (var (operation, error) in refusals)
        {
            operation();
            game.ExpectError(error);
            Assert.Equal("Blip1 0 0 0 0 0", Saved(game));
        }
    }

    /// <summary>
    /// Slots 0 and 1 hold Blip and Radish, and 6 to 8 hold Leek, Nubbin and Doodle. In the last row
    /// Leek moves from 6 to 2, the emptied extra slot closes, Doodle slides from 8 to 7, and so it
    /// is in the hand.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, "Radish")]
    [InlineData(0, 0, 2, null)]
    [InlineData(6, 6, 2, null)]
    [InlineData(7, 6, 2, "Doodle")]
    public void After_an_exchange_the_hand_holds_what_is_now_selected(int selected, int a, int b, string? held)
    {
        using var game = new BareServices();
        var inventory = Inventory(game, "Blip", "Radish");
        var hand = new EquipmentPlayerService(inventory, game.StaticData);
        foreach (var item in new[] { "Leek", "Nubbin", "Doodle" })
            inventory.AddItemsToInventoryFrom(6, item, 1);
        inventory.SelectSlot(selected);

        inventory.SwitchSlots(a, b);

        Assert.Equal(held, hand.CurrentItem?.Id);
        // An empty hand goes with a negative selected index, and a held item with a valid one.
        Assert.Equal(held is not null, inventory.SelectedSlotIndex >= 0);
    }

    [Fact]
    public void The_hand_empties_with_its_last_unit_and_for_an_unknown_item()
    {
        using var game = new BareServices();
        var inventory = Inventory(game, "Blip", "Radish", "Mystery");
        var hand = new EquipmentPlayerService(inventory, game.StaticData);

        inventory.SelectSlot(0);
        inventory.RemoveItemsFromInventory("Blip", 1);
        Assert.True(hand.Empty && inventory.SelectedSlotIndex < 0);

        // Radish is taken first so that the hand holds something; otherwise its being empty after
        // the unknown item would prove nothing.
        inventory.SelectSlot(1);
        inventory.SelectSlot(2);
        Assert.True(hand.Empty);
        game.ExpectError("ItemConfig not found for Mystery");
    }

    [Fact]
    public void The_balance_refuses_what_it_cannot_cover_and_stops_at_its_limit()
    {
        var coins = new CurrencyService(new ProgressService());
        coins.Add(199);
        Assert.False(coins.TrySpend(200));
        // Spending exactly 199 succeeds only if the refused attempt took nothing, and it brings
        // the balance to zero.
        Assert.True(coins.TrySpend(199));

        coins.Add(int.MaxValue);
        // The balance is already at int.MaxValue, so one more coin would wrap to a negative number
        // without the limit.
        coins.Add(1);
        Assert.Equal(int.MaxValue, coins.Current);
    }

    private static InventoryService Inventory(BareServices game, params string[] items)
    {
        var inventory = new InventoryService(game.Progress, game.StaticData);
        // The slots have to exist before items are added. The items then go in one unit at a time,
        // so different ones take slots from 0 upwards.
        inventory.InitializePlayerInventory();
        foreach (var item in items)
            inventory.AddItemsToInventory(item, 1);
        return inventory;
    }

    /// <summary>
    /// Reads the progress data and not the service. A slot prints as its item id followed by the
    /// amount, so an empty one shows as 0.
    /// </summary>
    private static string Saved(BareServices game) =>
        string.Join(' ', game.Progress.Progress.InventoryData.Slots.Select(slot => $"{slot.ItemId}{slot.Amount}"));
}
