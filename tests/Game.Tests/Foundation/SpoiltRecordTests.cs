/*
 * Plays a real game, spoils its saved record by hand and starts the game again on it. SavedRecord
 * quits the game and gives the record as an editable tree, together with the untouched text of the
 * whole settings file. RestartWith writes the spoilt tree as the settings file and that text as
 * its backup, then runs the same game until it is playable. What is read from the game afterwards
 * therefore belongs to the second run.
 */
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>A record that no play can have made still loads, and costs no more than what was spoilt.</summary>
public sealed class SpoiltRecordTests
{
    [Fact]
    public void Impossible_values_are_mended_one_by_one_and_the_backup_waits_until_the_record_is_played()
    {
        using var game = Playthrough.NewGame();
        // Planting before the save gives the record a growing plant whose time can be spoilt
        // below.
        var bed = game.Player.BuyAndPlant("Radish Seed");
        var (record, backup) = SavedRecord(game);
        record["CurrencyCount"] = -1;
        // Slot 0 holds a new game's bat. An amount below zero empties the slot, so its ItemId is
        // expected to be null.
        record["InventoryData"]!["Slots"]![0]!["Amount"] = -5;
        record["TutorialData"]!["StepIndex"] = -1;
        // The three settings fail in different ways: 1e38 still fits a float but is absurd, -1e39
        // lies beyond the float range of about 3.4e38, and 0 is an ordinary number that is no
        // usable sensitivity. Each must fall back to 0.5.
        record["SettingData"]!["MusicVolume"] = 1e38;
        record["SettingData"]!["EffectVolume"] = -1e39;
        record["SettingData"]!["CameraSensitivity"] = 0;
        record["PlantSlotsData"]!.AsArray().Single(entry => (string?)entry!["Id"] == bed.Id)!["GrowTimeLeft"] = 3e38;

        RestartWith(game, record, backup);

        Assert.Equal((0, null, 0), (game.Player.Coins, game.Progress.InventoryData.Slots[0].ItemId, game.Progress.TutorialData.StepIndex));
        var settings = game.Progress.SettingData;
        Assert.Equal((0.5f, 0.5f, 0.5f), (settings.MusicVolume, settings.EffectVolume, settings.CameraSensitivity));
        var radish = game.Player.Catalogue.GetItemConfig("Radish")!.PlantProperties!.GrowTime;
        // The time left is held to a range because the plant may grow while the game starts. The
        // upper bound is the radish's own full growing time, far below the stored 3e38.
        Assert.InRange(game.Player.OpenBeds.Single(open => open.Id == bed.Id).GetPlant()!.PlantGrowing.TimeLeft, 0f, radish);
        Assert.True(game.HasLogged("[Progress] The balance of -1 coins is set to 0."));

        // The disk still holds the spoilt text at the first save after the trial, which must not become the backup.
        game.RunFor(seconds: 61);
        // This first save replaces the spoilt file, and the backup must still be the text that
        // RestartWith wrote.
        game.SetFocused(false);
        Assert.Equal(backup, File.ReadAllText(BackupPath(game)));
        // Focus has to return before it can be lost again. The second save finds the mended record
        // of the first one on disk, and that one may become the backup, with its balance of 0.
        game.SetFocused(true);
        game.SetFocused(false);
        var kept = JsonNode.Parse((string)JsonNode.Parse(File.ReadAllText(BackupPath(game)))![SaveLoadService.ProgressKey]!)!;
        Assert.Equal(0, (int)kept["CurrencyCount"]!);
    }

    [Fact]
    public void A_record_larger_than_the_game_can_make_loads_at_once_and_keeps_the_log_short()
    {
        using var game = Playthrough.NewGame();
        var (record, backup) = SavedRecord(game);
        var slots = record["InventoryData"]!["Slots"]!.AsArray();
        for (var i = 0; i < 200_000; i++)
            slots.Add(new JsonObject { ["ItemId"] = "Blip", ["Amount"] = 1 });
        // A name of 1,048,576 characters: if a log message quoted it whole, the limit of 1000
        // characters below would be broken.
        slots[0]!["ItemId"] = new string('x', 1 << 20);
        var beds = record["PlantSlotsData"]!.AsArray();
        var bedCount = beds.Count;
        // The copies share the first bed's Id, so all of them must go and the count must return to
        // bedCount. DeepClone is needed because a JsonNode can have only one parent.
        for (var i = 0; i < 100_000; i++)
            beds.Add(beds[0]!.DeepClone());

        RestartWith(game, record, backup);

        // At least the six slots of a new game must remain. The upper bound only asks that the
        // 200,000 added ones are cut to a sane number.
        Assert.InRange(game.Progress.InventoryData.Slots.Count, 6, 256);
        Assert.Equal(bedCount, game.Progress.PlantSlotsData.Count);
        Assert.InRange(game.LogEntries.Max(entry => entry.Message.Length), 0, 1000);
    }

    [Fact]
    public void A_stored_document_that_fails_the_checks_of_a_fetch_is_dropped_before_it_is_applied()
    {
        using var game = Playthrough.NewGame();
        var designed = game.Get<IStaticDataService>().Configs;
        var (interval, lanes) = (designed.AdBreakConfig.AdRefreshTime, designed.LineConfig.Lines.Count);
        // Without this guard, a designed interval of 0 would equal the spoilt one and the
        // comparison at the end would prove nothing.
        Assert.True(interval > 0 && lanes > 0);
        var (record, backup) = SavedRecord(game);
        record["RemoteConfigData"]!["AdBreakConfig"] = new JsonObject { ["ConfigName"] = "a", ["AdRefreshTime"] = 0 };
        record["RemoteConfigData"]!["LineConfig"] = new JsonObject { ["ConfigName"] = "l", ["Lines"] = null };
        // Each of the 30,000 entries has plausible values by itself, yet the document as a whole
        // must be dropped.
        var plants = Enumerable.Range(0, 30_000)
            .Select(i => new JsonObject { ["Id"] = $"Radish{i}", ["SellPrice"] = 1, ["Damage"] = 1, ["GrowTime"] = 1 });
        record["RemoteConfigData"]!["PlantProperties"] = new JsonObject { ["ConfigName"] = "p", ["Plants"] = new JsonArray([.. plants]) };

        RestartWith(game, record, backup);

        game.ExpectError("[RemoteConfig] Invalid AdRefreshTime=0 in config 'a'");
        game.ExpectError("[RemoteConfig] Invalid Lines in config 'l'");
        // Asked for again, since the configs in designed were taken before the restart.
        var applied = game.Get<IStaticDataService>().Configs;
        Assert.Equal((interval, lanes), (applied.AdBreakConfig.AdRefreshTime, applied.LineConfig.Lines.Count));
        Assert.Null(game.Progress.RemoteConfigData.LineConfig);
        Assert.Null(game.Progress.RemoteConfigData.PlantProperties);
    }

    /// <summary>
    /// Losing focus makes the game save, and quitting ends the run before its files are replaced.
    /// The record is stored as a JSON string inside the settings JSON, so it takes two parses to
    /// reach it. Edits to the returned tree leave the backup text as it was.
    /// </summary>
    private static (JsonNode Record, string Backup) SavedRecord(Playthrough game)
    {
        game.SetFocused(false);
        game.Quit();
        var backup = File.ReadAllText(Path.Combine(game.DataPath, "settings.json"));
        var record = JsonNode.Parse((string)JsonNode.Parse(backup)![SaveLoadService.ProgressKey]!)!;
        return (record, backup);
    }

    /// <summary>
    /// Expects a game that has quit. The record goes back in as a string under ProgressKey, the
    /// only entry of the new settings file.
    /// </summary>
    private static void RestartWith(Playthrough game, JsonNode record, string backup)
    {
        var settings = new JsonObject { [SaveLoadService.ProgressKey] = record.ToJsonString() };
        File.WriteAllText(Path.Combine(game.DataPath, "settings.json"), settings.ToJsonString());
        File.WriteAllText(BackupPath(game), backup);
        game.Start();
        game.RunUntilPlayable();
    }

    private static string BackupPath(Playthrough game) => Path.Combine(game.DataPath, "settings.json.bak");
}
