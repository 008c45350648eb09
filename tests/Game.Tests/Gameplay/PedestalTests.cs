/*
 * Covers the pedestals that hold Skrimbos: setting and taking them back, buying more places,
 * income, saved records and pay for time away. The tests share one Playthrough per instance and
 * reach the player, inventory and pedestals through short properties that look them up on each
 * use, so they stay valid after a restart or reload. Most steps go through the player's own
 * actions, and results are read from pedestals, coins, texts on screen or the log. Changes to
 * prices or the catalogue must come before the step that reads them.
 */
using Game.Scripts.Audio;
using Game.Scripts.Economy;
using Game.Scripts.Inventory;
using Game.Scripts.Skrimbos;
using Game.Scripts.UI;
using SkrimboGarden.Content;

namespace Game.Tests.Gameplay;

public sealed class PedestalTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own game, and
    /// Dispose ends it.
    /// </summary>
    private readonly Playthrough _game = Playthrough.NewGame();

    private Player Player => _game.Player;

    private IInventoryService Inventory => _game.Get<IInventoryService>();

    /// <summary>
    /// Counts the pedestals that can be seen: those that are open and the next one for sale. That
    /// is why it starts at 2 and grows by one with each purchase.
    /// </summary>
    private int ShownPedestals => Player.Pedestals.Count(slot => slot.SceneObject.IsActiveSelf);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_Skrimbo_is_set_swapped_and_taken_back()
    {
        Inventory.AddItemsToInventory("Blip", 1);
        Inventory.AddItemsToInventory("Gold Nubbin", 1);

        var pedestal = Player.Place("Blip");
        Assert.True(_game.Shows("Remove"));
        // Placing onto an occupied pedestal swaps: the Blip returns to the inventory and the Gold
        // Nubbin leaves it, which gives (1, 0).
        Player.Place("Gold Nubbin", pedestal);
        Assert.Equal((1, 0), (Player.Count("Blip"), Player.Count("Gold Nubbin")));

        // The one that is taken back lands in the selected slot, and so in the hand.
        Inventory.SelectSlot(Array.FindIndex(Inventory.GetInventory().GetSlots(), slot => slot.IsEmpty));
        Player.Use(pedestal.SceneObject.GetInChildren<SkrimboSlotInteraction>()!);
        Assert.True(pedestal.IsEmpty);
        Assert.Equal(1, Player.Count("Gold Nubbin"));
    }

    [Fact]
    public void A_Skrimbo_set_by_the_world_button_leaves_its_hotbar_slot_one_at_a_time()
    {
        // A Skrimbo's slot shows its income and not how many there are, so one of two looks as if it stayed behind.
        Inventory.AddItemsToInventory("Gold Doodle", 2);
        // Hotbar views and inventory slots share their index, so the slot's position also finds
        // the view that shows it.
        var index = Array.FindIndex(Inventory.GetInventory().GetSlots(), slot => slot.ItemId == "Gold Doodle");
        var view = Stage.Find<HotbarView>()!.SlotsView[index];
        _game.Get<ICurrencyService>().SetTo(1_000_000);
        Player.BuyPedestal(Player.Pedestals[1]);

        SetByItsButton(Player.Pedestals[0]);
        // After the first of two is set, one remains, and both the hotbar slot and the hand must
        // still hold it.
        Assert.Equal((1, "Gold Doodle", "Gold Doodle"), (Player.Count("Gold Doodle"), view.ItemId, Player.InHand?.Id));

        SetByItsButton(Player.Pedestals[1]);
        Assert.Equal(["Gold Doodle", "Gold Doodle"], Player.Pedestals[..2].Select(slot => slot.Get()?.id));
        Assert.Equal(0, Player.Count("Gold Doodle"));
        Assert.True(view.IsEmpty() && Player.InHand is null && _game.Shows("Remove"));
    }

    [Fact]
    public void A_Skrimbo_that_cannot_be_made_stays_in_the_hand()
    {
        var blip = Player.Catalogue.GetItemConfig("Blip")!;
        // The new item borrows the Blip's icon and prefab but has no SkrimboProperties, so it can
        // be carried and selected but not put on a pedestal.
        Player.Catalogue.ItemsConfigs.Add(new ItemConfig
        {
            Id = "Husk",
            ItemType = ItemType.SlotSkrimbo,
            ShowInInventory = true,
            Icon = blip.Icon,
            Prefab = blip.Prefab,
        });
        Inventory.AddItemsToInventory("Husk", 1);
        Player.Select("Husk");
        // Switched on before the attempt, because the last assert searches the log for the name of
        // the placing sound.
        SoundsController.SetDebugEnabled(true);

        Player.Use(Player.Pedestals[0].SceneObject.GetInChildren<SkrimboSlotInteraction>()!);

        _game.ExpectError("'Husk' cannot be put into a slot");
        Assert.True(Player.Pedestals[0].IsEmpty);
        Assert.Equal("Husk", Player.InHand?.Id);
        // A failed attempt must leave no trace of success, neither the income event nor the sound.
        Assert.False(_game.HasLogged("Player_income") || _game.HasLogged(FXSoundNames.PutSkrimbo));
    }

    [Fact]
    public void The_next_pedestal_is_bought_with_coins_or_through_one_offer_of_an_advert()
    {
        var coins = _game.Get<ICurrencyService>();
        var price = _game.Get<IStaticDataService>().Configs.SkrimboSlotsConfig.Slots[1].Price;
        // Exactly the price, so the purchase leaves zero coins and the third pedestal cannot be
        // paid for.
        coins.SetTo(price);
        Assert.Equal(2, ShownPedestals);

        Player.BuyPedestal(Player.Pedestals[1]);
        Assert.Equal((0, 3), (coins.Current, ShownPedestals));

        Player.Use(Player.Pedestals[2].SceneObject.GetInChildren<BuySlotInteraction>()!);
        // Pressing the key again while the offer is open must not open a second window, as
        // Assert.Single checks.
        _game.Press(Key.F);
        var offer = Assert.Single(Stage.FindAll<UnlockSkrimboSlotRewardOfferWindow>());
        _game.RunFor(0.5);
        Player.WatchAdvert(() => _game.Click(offer.WatchAdButton));

        Assert.Equal(4, ShownPedestals);
        // The doubled dollar sign makes single braces literal and fills in only {{price}}. Number
        // counts from one, so Pedestals[1] is logged as 2.
        Assert.True(_game.HasLogged($$"""Buy_skrimbo_slot {"Number":2,"TypeCurrency":"coins","Price":{{price}}}"""));
        Assert.True(_game.HasLogged("""Buy_skrimbo_slot {"Number":3,"TypeCurrency":"ads","Price":0}"""));
    }

    [Fact]
    public void Income_is_paid_in_whole_coins_on_the_pad_and_by_itself()
    {
        // The rate is changed before the Blip is placed. A fraction is needed to show how income
        // is rounded.
        Player.Catalogue.GetItemConfig("Blip")!.SkrimboProperties!.CurrencyPerSecond = 2.5f;
        var pedestal = Player.Pedestals[0];
        // This spot in front of the pedestal is off the coin pad, so the first coins have to
        // arrive without the player stepping on it.
        Player.WalkTo(pedestal.Transform.ToWorldPoint(Vector3.Forward * 2.5f));
        pedestal.Add("Blip");
        var start = Player.Coins;
        _game.RunUntil(() => Player.Coins > start, seconds: 5.1);

        start = Player.Coins;
        // Three seconds at 2.5 make 7.5, which shows as $7. Stepping on the pad then pays exactly
        // those 7 whole coins.
        _game.RunUntil(() => _game.Shows("$7"), seconds: 3.2);
        Player.WalkTo(pedestal.Transform.ToWorldPoint(BaseLayout.CoinPadOffset));

        Assert.Equal(7, Player.Coins - start);
        Assert.True(_game.Shows("(2.5/s)"));
        _game.Get<ISendAnalyticsService>().PlayerIncome();
        // The event also carries whole coins: a rate of 2.5 is logged as 2.
        Assert.True(_game.HasLogged("""Player_income {"Income":2}"""));
    }

    [Fact]
    public void Odd_records_and_prices_cost_only_their_own_pedestal()
    {
        var records = _game.Progress.SkirmboSlotsData.SkirmboSlots;
        (bool Unlocked, string? Id)[] saved = [(true, "Nobody"), (true, null), (true, "Blip"), (false, "Blip")];
        // Zip stops at the shorter list, so only the first four pedestals get a record: an unknown
        // Skrimbo, none, a Blip, and a Blip on a locked pedestal.
        records.AddRange(
            Player.Pedestals.Zip(saved, (slot, it) => new SkirmboSlotData(slot.Id, it.Unlocked, false, it.Id!, default)));
        Player.Pedestals.ForEach(slot => slot.LoadProgress(_game.Progress));
        // The fourth pedestal loses its price before the reload. It must then refuse the sale and
        // stay locked, not be given away.
        _game.Get<IStaticDataService>().Configs.SkrimboSlotsConfig.Slots.RemoveAt(3);

        _game.ReloadScene();
        Player.WalkTo(Player.Pedestals[3].Transform.ToWorldPoint(Vector3.Forward * 2.5f));
        _game.Press(Key.F);

        _game.ExpectError("'Nobody' cannot be put into a slot");
        _game.ExpectError("has no price");
        // The Blip recorded for the locked pedestal is not placed; only the third record yields a
        // Skrimbo.
        Assert.Equal([null, null, "Blip", null], Player.Pedestals[..4].Select(slot => slot.Get()?.id));
        Assert.False(Player.Pedestals[3].Unlocked);
    }

    [Fact]
    public void Time_away_is_paid_up_to_a_quarter_of_an_hour_and_once_a_run()
    {
        Player.Pedestals[0].Add("Blip");
        var perSecond = Player.Pedestals[0].CoinsGenerator!.CurrencyPerSecond;
        bool IsWelcomed() => _game.Get<IWindowService>().IsWindowVisible(WindowIds.OfflineEarnings);

        // Three hours away are paid as 15 minutes, or 900 seconds: a rate of 2 would show +1800.
        // The save and reload before the window appears must not lose that sum.
        _game.QuitAndRestart(away: TimeSpan.FromHours(3));
        _game.Get<ISaveLoadService>().SaveProgress();
        _game.ReloadScene();
        _game.RunUntil(IsWelcomed);
        Assert.True(_game.Shows($"+{15 * 60 * perSecond}"));

        // The first welcome is closed, so a window seen after the next reload could only be a
        // second payment.
        Player.ClearScreen();
        _game.ReloadScene();
        _game.RunFor(1);
        Assert.False(IsWelcomed());
        Assert.Equal("Blip", Player.Pedestals[0].Get()?.id);
    }

    // As a player does it: the item is taken from the hotbar by a click, and the pedestal's button is clicked too.
    private void SetByItsButton(SkrimboSlot pedestal)
    {
        Player.Select("Gold Doodle");
        var interaction = pedestal.SceneObject.GetInChildren<SkrimboSlotInteraction>()!;
        Player.Approach(interaction);
        _game.Click(interaction.Canvas.Button!);
        // Lets the click take effect before the caller reads the hotbar and the hand.
        _game.RunFrames();
    }
}
