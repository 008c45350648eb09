/*
 * Reads what the player holds and owns from the game's services, but changes the item in hand only
 * by clicking, as a player would. Select finds the item's slot and goes through the hotbar or the
 * backpack window, with the item in hand as the test of success. Purchases share the scrolling
 * click at the end.
 */
using Engine.UI;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Inventory;
using Game.Scripts.UI;

namespace SkrimboGarden.Testing;

public sealed partial class Player
{
    public ItemConfig? InHand => game.Get<IEquipmentPlayerService>().CurrentItem;

    private IInventoryService Inventory => game.Get<IInventoryService>();

    public int Count(string itemId) => Inventory.GetItemQuantity(itemId);

    /// <summary>The items of a kind in the hotbar and the backpack, each once.</summary>
    public List<ItemConfig> Owned(ItemType type) =>
        [.. Inventory.GetInventory().GetSlots().Select(slot => Catalogue.GetItemConfig(slot.ItemId)).OfType<ItemConfig>()
            .Where(item => item.Is(type))];

    /// <summary>Takes an item in hand, from the hotbar or else from the backpack.</summary>
    public void Select(string itemId) => Achieve(() => InHand?.Id == itemId, () =>
    {
        // Looked up inside the attempt, so that it goes by the slots as they are then.
        var index = Array.FindIndex(Inventory.GetInventory().GetSlots(), slot => slot.ItemId == itemId);
        if (index < 0)
            throw new InvalidOperationException($"The player has no '{itemId}'.");

        if (index < InventoryList.MIN_SIZE)
            ClickHotbar(index);
        else
            SelectInBackpack(Catalogue.GetItemConfig(itemId)!);
    }, what: $"selecting {itemId}");

    private void ClickHotbar(int index) => TryClick(Stage.Find<HotbarView>()!.GetSlotViewByIndex(index));

    private void SelectInBackpack(ItemConfig item)
    {
        TryClick(Stage.FindAll<OpenWindowButton>().First(button => button.WindowId == WindowIds.Inventory));
        // Goes on only with exactly one inventory window; otherwise this attempt ends without a
        // selection.
        if (Windows<InventoryView>() is not [var backpack])
            return;

        game.RunFor(0.3);
        TryClick(backpack.CategoryButtons.First(category => item.Is(category.Type)).Button);
        game.RunFrames(2);
        // Slot views are searched only after the category click has had two frames to take effect.
        if (backpack.SceneObject.GetAllInChildren<InventorySlotView>().Find(view => view.ItemId == item.Id) is { } slot)
            ScrollToAndClick(slot);
        ClearScreen();
    }

    private void ScrollToAndClick(Component row)
    {
        game.RunFrames();
        if (row.SceneObject.GetInParents<ScrollView>() is { } list)
        {
            // At most 40 notches, 0.1 s apart, so about 4 s of game time; it also stops once the
            // list itself is out of reach.
            for (var notches = 0; notches < 40 && !game.CanReach(row) && game.CanReach(list); notches++)
            {
                // Y grows upwards here, so a row with the larger Y needs a positive notch, towards
                // the top.
                var isAbove = ((RectTransform)row.Transform).ScreenCenter.Y > ((RectTransform)list.Transform).ScreenCenter.Y;
                game.Scroll(list, isAbove ? 1f : -1f);
                game.RunFor(0.1);
            }
        }

        TryClick(row);
    }
}
