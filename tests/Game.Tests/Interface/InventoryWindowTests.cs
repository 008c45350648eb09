/*
 * Drives the backpack window by clicks and drags and compares the whole layout as one line of
 * text. The constructor fills the inventory, waits for the banner and opens the window, so each
 * test starts with the window open. Slots 0 to 5 are the hotbar and higher ones the backpack,
 * where the first category shows the Turnip but neither the seeds nor the Blip.
 */
using Engine.UI;
using Game.Scripts.Inventory;
using Game.Scripts.UI;
using QOR;

namespace Game.Tests.Interface;

public sealed class InventoryWindowTests : IDisposable
{
    private readonly Playthrough _game =
        Playthrough.NewGame(platform => platform with { Device = new() { Platform = PlatformKind.Android } });

    private readonly InventoryView _window;

    public InventoryWindowTests()
    {
        // These three seeds land in hotbar slot 2, while the loop puts a second stack of two in
        // slot 6, the Blip in 7 and the Turnip in 8.
        Inventory.AddItemsToInventory("Radish Seed", 3);
        foreach (var (id, amount) in new[] { ("Radish Seed", 2), ("Blip", 1), ("Turnip", 1) })
            Inventory.AddItemsToInventoryFrom(InventoryList.MIN_SIZE, id, amount);

        // The banner has to be up before the window opens, or its absence later would not show
        // that the window hid it.
        _game.RunUntil(AdsManager.GetBannerVisible);
        _game.Click(Stage.FindObject("Inventory")!.Transform);
        _game.RunFor(0.3);
        _window = Stage.Find<InventoryView>()!;
    }

    private IInventoryService Inventory => _game.Get<IInventoryService>();

    private List<InventorySlotView> Views => _window.SceneObject.GetAllInChildren<InventorySlotView>();

    /// <summary>The items as they stand on the screen, in reading order; the highlighted one is starred.</summary>
    private string Grid => string.Join(", ", Views
        .OrderBy(view => (-MathF.Round(view.Transform.Position.Y), view.Transform.Position.X))
        .Select(view => (view.ItemId ?? "-") + (view.Background.Transform.LocalScale.X > 1f ? "*" : "")));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_category_filters_the_backpack_and_the_highlight_stays_on_the_selected_slot()
    {
        _game.Click(View(8));
        Inventory.AddItemsToInventory("Blip", 1);
        Assert.Equal("bat, shovel, Radish Seed, -, -, -, Turnip*", Grid);

        _game.Click(_window.CategoryButtons[2]);
        // The Blip now stands where the Turnip stood but is not starred, as the highlight belongs
        // to slot 8 and not to a place on the screen.
        Assert.Equal(("Skrimbos", "bat, shovel, Radish Seed, -, -, -, Blip"), (_window.Label.Value, Grid));

        _game.Click(_window.CategoryButtons[0]);
        Assert.EndsWith("Turnip*", Grid);
    }

    [Theory]
    [InlineData(2, 4, "bat*, shovel, -, -, Radish Seed, -, Turnip")]
    [InlineData(2, 0, "Radish Seed, shovel, bat*, -, -, -, Turnip")]
    [InlineData(0, 1, "shovel*, bat, Radish Seed, -, -, -, Turnip")]
    [InlineData(8, 3, "bat*, shovel, Radish Seed, Turnip, -, -")]
    [InlineData(3, 1, "bat*, shovel, Radish Seed, -, -, -, Turnip")]
    public void A_slot_that_is_dropped_on_another_trades_places_with_it(int from, int to, string expected)
    {
        // With the bat selected, the cases also pin down the highlight: it stays on slot 0 when
        // the bat is dragged away, but goes along with the bat when another item is dropped on it.
        _game.Click(View(0));

        _game.Drag(View(from), View(to));

        Assert.Equal(expected, Grid);
    }

    [Fact]
    public void Only_a_hotbar_stack_that_is_dropped_on_the_backpack_moves_there()
    {
        var backpack = Stage.Find<PanelDropZone>()!.Require<RectTransform>().ScreenCenter;
        // A point in the gap, which belongs to neither slot.
        var betweenHotbarSlots = (_game.Aim(View(3)) + _game.Aim(View(4))) / 2f;
        _game.Click(View(2));

        // Three drops that must change nothing: a backpack item on its own panel, a tool between
        // slots and a tool in the screen's corner.
        _game.Drag(_game.Aim(View(8)), backpack);
        _game.Drag(_game.Aim(View(0)), betweenHotbarSlots);
        _game.Drag(_game.Aim(View(1)), Vector2.One);
        Assert.Equal("bat, shovel, Radish Seed*, -, -, -, Turnip", Grid);

        _game.Drag(_game.Aim(View(2)), backpack);
        Assert.Equal("bat, shovel, -, -, -, -, Turnip", Grid);
        // The three seeds join the two in slot 6, so the stack holds 5 and the inventory keeps its
        // 9 slots.
        Assert.Equal((9, 5), (Inventory.GetInventory().Size, Inventory.GetInventory().SlotAt(6)!.Amount));
    }

    [Fact]
    public void Loot_that_comes_in_during_a_drag_does_not_move_the_target()
    {
        var target = _game.Aim(View(4));
        _game.PointerDown(View(0));
        _game.MovePointer(target);

        // The new Leek changes the backpack while the bat is still held; the drop must land in
        // slot 4 all the same.
        Inventory.AddItemsToInventoryFrom(InventoryList.MIN_SIZE, "Leek", 1);
        _game.RunFrames(2);
        _game.PointerUp();

        Assert.Equal("-, shovel, Radish Seed, -, bat, -, Turnip, Leek", Grid);
    }

    [Fact]
    public void Closing_brings_back_the_banner_and_a_hotbar_that_shows_what_has_changed()
    {
        Assert.False(AdsManager.GetBannerVisible());
        _game.Drag(View(2), View(5));

        _game.Click(_window.CloseButton);

        var moved = Stage.Find<HotbarView>()!.GetSlotViewByIndex(5);
        Assert.Equal(("Radish Seed", "3", true), (moved.ItemId, moved.TextAmount.Value, AdsManager.GetBannerVisible()));
    }

    /// <summary>
    /// Throws for a slot that the current category hides, so only slots on show can be asked for.
    /// </summary>
    private InventorySlotView View(int slotIndex) => Views.Single(view => view.SlotIndex == slotIndex);
}
