/*
 * Tests the menus as a player meets them: pausing, dialogs, settings, the wiki and the rating
 * panel. Each test starts a playthrough of its own, as some need a newcomer, a development build
 * or a spoilt save. Nearly all input goes through the Escape and Press helpers at the end, which
 * also let time pass, so that the next step finds the windows settled. Results are read from the
 * services and from what is visible or can be reached.
 */
using System.Text.Json.Nodes;
using Engine.UI;
using Game.Scripts.Collection;
using Game.Scripts.Controls;
using Game.Scripts.UI;
using QOR;
using QOR.Audio;

namespace Game.Tests.Interface;

public sealed class MenuTests
{
    [Fact]
    public void Escape_pauses_and_resumes_and_only_the_topmost_dialog_answers_it()
    {
        using var game = Playthrough.NewGame();
        Escape(game);
        Press(game, "Quit");
        Assert.True(game.Shows("Do you want to quit?"));

        Escape(game);
        // The dialog takes this Escape for itself: the game stays paused, and only the next one
        // resumes it.
        Assert.Equal((true, false), (PauseManager.IsPaused(), WarningPanel.IsShown));

        Escape(game);
        Assert.Equal((false, false), (PauseManager.IsPaused(), game.Shows("Paused")));

        Press(game, "Pause");
        Press(game, "Quit");
        game.Click(WarningPanel.Instance!.AcceptButton!);
        Assert.True(game.Host.QuitRequested);
    }

    [Theory]
    [InlineData("Inventory")]
    [InlineData("Wiki")]
    [InlineData("Settings")]
    [InlineData("Pause")]
    public void Under_a_window_the_game_keys_rest_and_Escape_closes_the_window_before_it_pauses(string opener)
    {
        using var game = Playthrough.NewGame();
        game.Player.Wait(1);
        var pressed = new List<UIId>();
        // Subscribed before the window opens, so that a key slipping through at any point is
        // recorded.
        game.Get<IInputService>().OnButtonPressed += pressed.Add;
        var start = game.Player.Position;
        Press(game, opener);
        Assert.True(WorldCover.IsWorldCovered);

        Key[] actions = [Key.W, Key.D, Key.LeftShift, Key.Space, Key.F, Key.P];
        Array.ForEach(actions, game.Hold);
        game.RunFor(1);
        // Read while the keys are still down, as the axis would be zero after their release
        // anyway.
        Assert.Equal(Vector2.Zero, game.Get<IInputService>().GetAxis(UIId.Input_MoveAxis));
        Array.ForEach(actions, game.Release);
        game.RunFrames(2);

        // Only ids from Input_MoveAxis upward count as game keys here; a lower id may be reported
        // without failing the test.
        Assert.DoesNotContain(pressed, id => id >= UIId.Input_MoveAxis);
        Assert.True(Vector3.Distance(start, game.Player.Position) < 0.05f, $"The gardener moved to {game.Player.Position}.");

        // This holds for the pause window too: the first Escape closes it and resumes, the second
        // pauses anew.
        Escape(game);
        Assert.Equal((false, false), (WorldCover.IsWorldCovered, PauseManager.IsPaused()));
        Escape(game);
        Assert.True(PauseManager.IsPaused());
    }

    [Fact]
    public void Escape_over_the_seed_shop_that_the_tutorial_holds_open_pauses_alone_and_the_shop_comes_back()
    {
        using var game = Playthrough.Newcomer();
        var buy = game.Player.OpenSeedShop().GetItemByIndex(0).BuyButton;
        game.RunFor(0.5);

        Escape(game);
        Assert.True(PauseManager.IsPaused());
        // The shop gives way to the pause window although the tutorial holds it open, so its buy
        // button cannot be clicked during the pause.
        Assert.Equal((true, false, false), (game.Shows("Paused"), game.Shows("Seed Shop"), game.CanReach(buy)));

        Escape(game);
        Assert.False(PauseManager.IsPaused());
        Assert.Equal((false, true), (game.Shows("Paused"), game.CanReach(buy)));
    }

    [Fact]
    public void Escape_takes_the_damaged_save_notice_away_and_then_pauses()
    {
        using var game = Playthrough.NewGame();
        // The game is shut down before its file is replaced, so that the spoilt progress is what
        // the next start reads.
        game.Quit();
        // The file itself is valid JSON; only the progress text inside it cannot be parsed.
        var spoilt = new JsonObject { [SaveLoadService.ProgressKey] = "{ spoilt" };
        File.WriteAllText(Path.Combine(game.DataPath, "settings.json"), spoilt.ToJsonString());
        game.Start();
        game.RunUntil(() => WarningPanel.IsShown);
        game.RunFor(0.5);

        Escape(game);
        Assert.Equal((false, false), (WarningPanel.IsShown, PauseManager.IsPaused()));
        Escape(game);
        Assert.True(PauseManager.IsPaused());
    }

    [Fact]
    public void Every_choice_takes_effect_and_survives_a_restart()
    {
        using var game = Playthrough.NewGame();
        Press(game, "Settings");
        // Both drags go far enough to reach an end of the slider: volume 1 at the top, sensitivity
        // 0.1 at the bottom.
        game.Drag(Stage.Find<SettingPanel>()!.Effect, by: new Vector2(400, 0));
        game.Drag(Stage.Find<SettingPanel>()!.Sensitivity, by: new Vector2(-400, 0));
        Press(game, "Close");
        Escape(game);
        // From High two steps reach Low, and the third must do no harm. Resume comes last because
        // the level is applied as the window closes.
        foreach (var control in new[] { "Lower", "Lower", "Lower", "Music", "Sounds", "Русский", "Resume" })
            Press(game, control);

        // The same checks run twice: now for the immediate effect, and after the restart for what
        // was saved.
        AssertChoices();
        game.QuitAndRestart();
        AssertChoices();

        void AssertChoices()
        {
            Assert.Equal((1f, 0.1f), (StreamGroup.FX.Container()!.Volume, game.Get<ISettingService>().GetSensitivity()));
            Assert.Equal((true, true), (StreamGroup.MUSIC.Container()!.IsMuted(), AudioControllerBase.IsMuted()));
            Assert.Equal(QualityLevel.Low, Quality.Level);
            Assert.True(game.Shows("Скупка"));
        }
    }

    // The level chosen in the pause window takes effect as it closes; till then it is the level coming, which the
    // renderer makes ready behind the window.
    [Fact]
    public void A_level_chosen_in_the_pause_window_is_coming_until_the_window_closes()
    {
        using var game = Playthrough.NewGame();
        Assert.Equal(QualityLevel.High, Quality.Level);
        Escape(game);
        foreach (var control in new[] { "Lower", "Lower", "Higher" })
            Press(game, control);

        // High goes down to Medium and Low and back up to Medium, yet Level has not moved while
        // the window is open.
        Assert.Equal((QualityLevel.High, QualityLevel.Medium), (Quality.Level, Quality.Coming));
        Press(game, "Resume");
        Assert.Equal((QualityLevel.Medium, QualityLevel.Medium), (Quality.Level, Quality.Coming));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Settings_that_went_with_their_scene_open_anew_and_only_a_development_build_gives_gifts(bool development)
    {
        // The inner with keeps the rest of the device as it was and changes only the build kind.
        using var game = Playthrough.NewGame(
            platform => platform with { Device = platform.Device with { IsDevelopmentBuild = development } });
        Press(game, "Settings");

        // The reload takes away the panel that was opened before, so the second press must bring
        // up a new one and not rely on the old.
        game.ReloadScene();
        Press(game, "Settings");

        Assert.True(Stage.Find<SettingPanel>()!.IsVisible);
        Assert.False(game.Shows("Privacy policy"));
        Assert.Equal(development, Stage.Find<DebugResources>() is not null);
        // An ordinary build has no gifts, so its case ends here.
        if (Stage.Find<DebugResources>() is not { } gifts)
            return;
        game.Click(gifts);
        Assert.All(gifts.ItemIds, id => Assert.Equal(1, game.Player.Count(id)));
    }

    [Fact]
    public void Six_taps_on_the_version_ask_for_the_hidden_menus_code()
    {
        using var game = Playthrough.NewGame();
        Press(game, "Settings");

        for (var tap = 0; tap < 6; tap++)
            game.Click($"v{Application.Version}");

        // The wait is the only check: the prompt has to appear within two seconds.
        game.RunUntil(() => game.Shows("Enter"), seconds: 2);
    }

    [Fact]
    public void The_wiki_names_what_has_been_met_in_order_of_rarity_and_name()
    {
        using var game = Playthrough.NewGame();
        var wiki = game.Get<IWikiService>();
        // Takes the cards in the order in which the stage yields them, so the comparison covers
        // order as well as names.
        string[] Names() => [.. Stage.FindAll<WikiItemUI>().Select(card => card.NameText.Value)];
        wiki.UnlockPlant("Artichoke Seed");
        Press(game, "Wiki");

        // Unlocked while the album is open, so its cards have to change in place. The service
        // takes the seed's id, but the card bears the plant's name.
        wiki.UnlockPlant("Leek Seed");
        wiki.UnlockSkrimbo("Gold Blip");
        game.RunFrames();
        var items = game.Player.Catalogue;
        var plants = items.GetItemConfigs(ItemType.Plant);
        Assert.Equal(Cards(plants, plant => plant.PlantProperties!.Rarity, "Leek", "Artichoke"), Names());

        Press(game, "Skrimbos");
        // Only plain kinds have a card; meeting the Gold Blip therefore reveals Blip.
        var kinds = items.GetItemConfigs(ItemType.SlotSkrimbo)
            .Where(item => item.SkrimboProperties is { Modification: Modification.None });
        Assert.Equal(Cards(kinds, kind => kind.SkrimboProperties!.Rarity, "Blip"), Names());

        Press(game, "Close");
        Assert.True(game.Get<IWindowService>().IsWindowVisible(WindowIds.Character));

        // What the album should show of a catalogue: rarest last, by name within a rarity, and only the met by name.
        static string[] Cards(IEnumerable<ItemConfig> items, Func<ItemConfig, Rarity> rarity, params string[] met) =>
            [
                .. items.OrderBy(rarity).ThenBy(item => item.AssetName)
                    .Select(item => met.Contains(item.AssetName) ? item.AssetName : "???"),
            ];
    }

    [Fact]
    public void A_star_fills_those_before_it_and_reports_the_rating()
    {
        using var game = Playthrough.NewGame();
        var panel = game.Get<IUiFactory>().CreateRateMePanel(null);
        List<(string, int)> ratings = [];
        panel.OnRateCompleted += (id, stars) => ratings.Add((id, stars));
        panel.Show();

        Press(game, "Star 3");

        // The list collects each report, so it also shows that one click reports once.
        Assert.Equal([("rateMe", 3)], ratings);
        Assert.Equal([true, true, true, false, false], panel.Stars.Select(star => star.Fill!.Enabled));
    }

    /// <summary>
    /// The 0.6 seconds let a window finish opening or closing before the caller looks at it.
    /// </summary>
    private static void Escape(Playthrough game)
    {
        game.Press(Key.Escape);
        game.RunFor(0.6);
    }

    /// <summary>
    /// Names recur among widgets, so only one that can be reached counts. Single throws if there is
    /// none or more than one, which makes each press also a check that the button is not covered.
    /// The frames run first let widgets from the previous step appear.
    /// </summary>
    private static void Press(Playthrough game, string name)
    {
        game.RunFrames();
        game.Click(Stage.FindAll<Widget>().Single(widget => widget.SceneObject.Name == name && game.CanReach(widget)));
        game.RunFor(0.3);
    }
}
