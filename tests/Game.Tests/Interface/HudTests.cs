/*
 * Checks that what the screen shows keeps up with the game's state: the hotbar's highlight and
 * slots, the coin label, an item counter and a button in the world. The tests change the state
 * through the services, signals or clicks, let frames run where the display needs time, and then
 * read the widgets themselves.
 */
using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.Infrastructure.Signals;
using Game.Scripts.Inventory;
using Game.Scripts.UI;
using SkrimboGarden.Content.Templates;

namespace Game.Tests.Interface;

public sealed class HudTests : IDisposable
{
    private readonly Playthrough _game = Playthrough.NewGame();

    private IInventoryService Inventory => _game.Get<IInventoryService>();

    private static IReadOnlyList<InventorySlotView> Hotbar => Stage.Find<HotbarView>()!.SlotsView;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_highlight_follows_taps_on_items_and_goes_with_the_last_of_them()
    {
        // A slot counts as lit when its background is scaled above its normal size.
        int[] Lit() => [.. Hotbar.Where(view => view.Background.Transform.LocalScale.X > 1f).Select(view => view.SlotIndex)];
        Inventory.AddItemsToInventory("Leek", 1);

        // The bat, the shovel and the Leek lie in slots 0 to 2. A tap on empty slot 5 leaves the
        // shovel lit, and a second tap on the shovel puts it out.
        foreach (var (tapped, lit) in new (int, int[])[] { (0, [0]), (1, [1]), (5, [1]), (1, []), (2, [2]) })
        {
            _game.Click(Hotbar[tapped]);
            Assert.Equal(lit, Lit());
        }

        Inventory.RemoveItemsFromInventory("Leek", 1);
        Assert.Empty(Lit());
    }

    [Fact]
    public void A_slot_shows_its_present_item_after_any_exchange()
    {
        _game.Player.Catalogue.GetItemConfig("Gold Blip")!.SkrimboProperties!.CurrencyPerSecond = 2.5f;
        foreach (var id in new[] { "Leek", "Turnip", "Gold Blip" })
            Inventory.AddItemsToInventory(id, 2);
        // The expected look by item, with an empty key for an empty slot. Tools carry no label,
        // plants show their amount, and a Skrimbo shows its income in place of its amount of 2.
        var looks = new Dictionary<string, (string, Sprite)>
        {
            [""] = ("", Skins.Slot),
            ["bat"] = ("", Skins.Slot),
            ["shovel"] = ("", Skins.Slot),
            ["Leek"] = ("2", Skins.Slot),
            ["Turnip"] = ("2", Skins.Slot),
            ["Gold Blip"] = ("$2.5", Hue.Gold.Tile),
        };

        // The swaps chain, so stale looks would pile up: Gold Blip goes from slot 4 to 3, to the
        // empty 5, to 0 and finally to 2.
        foreach (var (a, b) in new[] { (2, 3), (3, 4), (3, 5), (5, 0), (0, 2) })
        {
            Inventory.SwitchSlots(a, b);
            Assert.All(Hotbar, view =>
            {
                var id = Inventory.GetInventory().SlotAt(view.SlotIndex)!.ItemId;
                // A hidden holder counts as no label, whatever text it still contains.
                var label = view.AmountHolder.IsActiveSelf ? view.TextAmount.Value : "";
                Assert.Equal(looks[id ?? ""], (label, view.Background.Sprite!));
                Assert.Same(_game.Player.Catalogue.GetItemConfig(id)?.Icon, view.ItemIcon.Sprite);
            });
        }
    }

    [Fact]
    public void The_coins_run_to_the_balance_and_come_to_rest_however_quickly_it_changes()
    {
        var (coins, label) = (_game.Get<ICurrencyService>(), Stage.Find<MoneyUi>()!.Text);

        coins.SetTo(5000);
        _game.RunFor(0.2);
        Assert.True(label.Color.G > label.Color.R);

        // The second change arrives soon after the first. The label must stand at 5K, the earlier
        // balance, before it runs down to 1600, and no tint or scaling may be left over at the
        // end.
        coins.Remove(3400);
        Assert.Equal("5K", label.Value);
        _game.RunFor(1);
        Assert.Equal(("1.6K", Color.White, Vector3.One), (label.Value, label.Color, label.Transform.LocalScale));
    }

    [Fact]
    public void An_item_counter_follows_the_signals_of_its_own_item()
    {
        Inventory.AddItemsToInventory("Leek", 7);
        var counter = Container.Application.Create(new Template<MoneyDisplay>(() =>
        {
            var root = Surfaces.ScreenCanvas("Counter");
            var leek = _game.Player.Catalogue.GetItemConfig("Leek")!;
            return root.Add(new MoneyDisplay { ItemConfig = leek, Icon = root.AddIcon(null, 40), Count = root.AddOutlined("") });
        }));
        Assert.Equal("7", counter.Count.Value);

        // The signals are fired without touching the inventory, so 1.2K can only come from the
        // Leek signal's last argument; the Turnip signal must leave the counter alone.
        _game.Get<SignalBus>().Fire(new UpdateInventorySignal("Leek", 7, 1200));
        _game.Get<SignalBus>().Fire(new UpdateInventorySignal("Turnip", 0, 3));
        _game.RunFor(1);

        Assert.Equal("1.2K", counter.Count.Value);
    }

    [Fact]
    public void An_item_that_lies_about_is_taken_by_a_click_on_its_button()
    {
        var lying = Container.Application.Create(
            new Template<InteractionObject>(() =>
            {
                var root = new SceneObject("Lying");
                var canvas = WorldButton.AddClickable(root, Vector3.Up, "Take");
                var leek = _game.Player.Catalogue.GetItemConfig("Leek");
                return root.Add(new InteractionObject { ItemConfig = leek, Canvas = canvas });
            }),
            Placement.At(_game.Player.Position + new Vector3(0f, 1f, -2f)));
        _game.RunFor(0.3);

        _game.Click("Take");
        _game.RunFrames();

        Assert.Equal((1, false), (_game.Player.Count("Leek"), lying.Exists()));
    }
}
