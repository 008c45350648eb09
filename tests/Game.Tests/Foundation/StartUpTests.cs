/*
 * Runs whole games through Playthrough to check what a start makes of the stored files, the remote
 * source and the timers. The tests of damaged saves share one order: quit, replace files in the
 * data folder, start, and run until playable. SlowSource plays the remote source with a chosen
 * delay or failure, and SeedPrice tells whether its document took effect, since CheapSeeds sets a
 * price of 7.
 */
using System.Text.Json;
using Game.Scripts.Economy;
using Game.Scripts.Infrastructure.Signals;
using Game.Scripts.Inventory;
using QOR.CloudServices;

namespace Game.Tests;

public sealed class StartUpTests
{
    /// <summary>
    /// The price of 7 has to differ from the designed one, or a failed fetch could not be told from
    /// a successful one.
    /// </summary>
    private const string CheapSeeds = """{"ConfigName":"sale","PlantSeeds":[{"Id":"Radish Seed","BuyPrice":7}]}""";

    [Fact]
    public void A_new_game_has_its_coins_and_tools_and_comes_back_as_it_was_left()
    {
        using var game = Playthrough.NewGame();
        Assert.Equal(["bat", "shovel", null, null, null, null], game.Progress.InventoryData.Slots.Select(slot => slot.ItemId));
        Assert.Equal(200, game.Progress.CurrencyCount);
        game.Get<ICurrencyService>().Add(55);
        game.Get<IInventoryService>().AddItemsToInventory("Blip", 3);

        game.QuitAndRestart();

        Assert.Equal(255, game.Progress.CurrencyCount);
        Assert.True(game.Get<IInventoryService>().Has("Blip", 3));
    }

    [Fact]
    public void Losing_focus_saves_but_only_once_the_level_is_set_up()
    {
        // Launch returns before the level is set up, which leaves room to lose focus too early.
        // That must store no record at all.
        using var game = Playthrough.Launch();
        game.SetFocused(false);
        game.SetFocused(true);
        Assert.False(StoredSettings.Has("Progress"));

        game.RunUntilPlayable();
        game.SetFocused(false);

        Assert.Contains("CurrencyCount", DataFolder.Current.ReadText("settings.json"));
        // Exact equality relies on a clock that does not move between the save and this check.
        Assert.Equal(WallClock.UtcNow, game.Progress.LastExitTime);
    }

    [Theory]
    [InlineData(0.02f, false)]
    [InlineData(0.4f, false)]
    [InlineData(5f, false)]
    [InlineData(3f, true)]
    public void The_level_is_set_up_once_however_long_the_remote_source_takes(float seconds, bool fails)
    {
        var source = new SlowSource(seconds, fails);
        using var game = Playthrough.Launch(platform => platform with { Services = [source] });
        var loads = 0;
        Stage.SceneLoaded += _ => loads++;

        game.RunUntilPlayable();
        // The extra seconds give a late answer from the source the chance to load the level a
        // second time, which the counter would show.
        game.RunFor(seconds: 3);

        Assert.Equal(1, loads);
        Assert.Single(game.LogEntries, entry => entry.Message == "[FadeService] FadeOut");
        // Checks both ways at once: the price is 7 after a fetch that succeeds and anything else
        // after one that fails.
        Assert.Equal(!fails, SeedPrice(game) == 7);
    }

    [Fact]
    public void Without_a_network_the_documents_of_the_last_start_are_applied()
    {
        object[] services = [new SlowSource(0.1f, fails: false)];
        using var game = Playthrough.NewGame(platform => platform with { Services = services });

        // The lambda captures the variable and not the array, so when it runs for the restarted
        // game it hands over no source. The price of 7 can then come only from what the first run
        // stored.
        services = [];
        game.Reachability = Reachability.None;
        game.QuitAndRestart();

        Assert.Equal(7, SeedPrice(game));
    }

    /// <summary>
    /// The first text is cut short; the others are valid JSON that carries nothing of a record,
    /// only unknown members or nulls. The balance shows which save was used: 999 is the backup's
    /// and 200 a new game's.
    /// </summary>
    [Theory]
    [InlineData("{\"CurrencyCount\":12", true, 999)]
    [InlineData("{\"CurrencyCount\":12", false, 200)]
    [InlineData("{}", true, 999)]
    [InlineData("{\"Extra\":5}", true, 999)]
    [InlineData("{\"GameData\":null,\"LastExitTime\":null,\"Extra\":5}", true, 999)]
    public void An_unreadable_record_is_kept_aside_and_the_backup_or_a_new_game_takes_its_place(
        string damaged, bool hasBackup, int coins)
    {
        const string Good = """{"Progress":"{\"CurrencyCount\":999}"}""";
        using var game = Playthrough.NewGame();
        game.Quit();
        var settings = Path.Combine(game.DataPath, "settings.json");
        // Serializing escapes the damaged text into a string, so the settings file itself stays
        // readable and only the record within it is broken.
        File.WriteAllText(settings, JsonSerializer.Serialize(new Dictionary<string, string> { ["Progress"] = damaged }));
        // A backup file without a Progress entry counts as having no backup.
        File.WriteAllText(settings + ".bak", hasBackup ? Good : "{}");

        game.Start();
        game.RunUntilPlayable();
        // Forces a save after the recovery, to show below that it does not overwrite the good
        // backup.
        game.SetFocused(false);

        Assert.Equal(coins, game.Progress.CurrencyCount);
        Assert.Contains("could not be read", QOR.WarningPanel.Instance!.WarningText!.Value);
        var kept = Assert.Single(Directory.GetFiles(game.DataPath, "*.corrupt-*"));
        // The file kept aside holds the bare text of the record, not the settings file around it.
        Assert.Equal(damaged, File.ReadAllText(kept));
        if (hasBackup)
            Assert.Equal(Good, File.ReadAllText(settings + ".bak"));
        else
            Assert.Contains($"The damaged save has been kept as {kept}", QOR.WarningPanel.Instance!.WarningText!.Value);
    }

    [Fact]
    public void A_settings_file_that_cannot_be_read_with_nothing_beside_it_is_named_to_the_player()
    {
        using var game = Playthrough.NewGame();
        game.Quit();
        var settings = Path.Combine(game.DataPath, "settings.json");
        // Here the settings file itself is cut short, so not even the entry for the record can be
        // reached, and the backup is removed as well.
        File.WriteAllText(settings, "{\"Progress\":");
        File.Delete(settings + ".bak");

        game.Start();
        game.RunUntilPlayable();

        var kept = Assert.Single(Directory.GetFiles(game.DataPath, "settings.json.corrupt-*"));
        var message = QOR.WarningPanel.Instance!.WarningText!.Value;
        Assert.Contains("a new garden has been started", message);
        Assert.Contains(kept, message);
    }

    [Fact]
    public void A_restarted_timer_fires_once_and_a_pause_puts_that_off()
    {
        using var game = Playthrough.NewGame();
        var (timers, cooldown, fired) = (game.Get<ITimeTrackService>(), TimeSpan.FromSeconds(4), 0);
        // Other timers complete through the same signal, so only those named Tea are counted.
        game.Get<SignalBus>().Subscribe<TimeTrackCompletedSignal>(signal => fired += signal.TimerName == "Tea" ? 1 : 0);
        timers.ResetTimer("Tea", cooldown);
        game.RunFor(seconds: 1);

        // Restarted at 1 s and paused at once until 3 s, the timer is due at 3 + 4 = 7 s. The
        // check at 6.9 s would catch the first setting, due at 4 s, and a restart that ignored the
        // pause, due at 5 s. The last 5 s pass the due time and leave room for a second firing to
        // show.
        timers.ResetTimer("Tea", cooldown);
        timers.PauseTimer("Tea");
        game.RunFor(seconds: 2);
        timers.ResumeTimer("Tea", cooldown);
        game.RunFor(seconds: 3.9);
        Assert.Equal(0, fired);

        game.RunFor(seconds: 5);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Custom_data_round_trips_and_stays_inside_the_data_folder()
    {
        using var game = Playthrough.NewGame();
        var files = game.Get<ISaveLoadService>();

        files.SaveCustomData(new Diary { Entry = "rain" });
        Assert.Equal("rain", files.LoadCustomData<Diary>().Entry);

        // Key is static and helps to decide where custom data is stored. This value points out of
        // the data folder, so the save must throw.
        SaveLoadData.Key = "../";
        Assert.ThrowsAny<Exception>(() => files.SaveCustomData(new Diary()));
    }

    /// <summary>
    /// Reads the price from the item database rather than from the configs, so it shows that a
    /// document has reached the item itself.
    /// </summary>
    private static int SeedPrice(Playthrough game) =>
        game.Get<IStaticDataService>().Data.ItemsDatabase.GetItemConfig("Radish Seed")!.PlantSeedsProperties!.BuyPrice;

    private sealed class Diary : SaveLoadData
    {
        public string Entry { get; set; } = "";
    }

    private sealed class SlowSource(float seconds, bool fails) : IRemoteConfigClient
    {
        /// <summary>
        /// Stays at success even when FetchAsync throws, so a failure reaches the caller through
        /// the exception alone.
        /// </summary>
        public FetchStatus LastFetchStatus => FetchStatus.Success;

        public DateTime LastFetchTime => default;

        public async Task FetchAsync()
        {
            // The wait comes before the throw, so a failure arrives as late as an answer would.
            await Wait.RealSeconds(seconds);
            if (fails)
                throw new TimeoutException();
        }

        public Task ActivateAsync() => Task.CompletedTask;

        public string GetString(string key) => key == "PlantSeeds" ? CheapSeeds : "";
    }
}
