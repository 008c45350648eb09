/*
 * Damages a saved garden, restarts the game on it and checks what survives, which files are kept
 * and what the player is told. Most tests fill a garden, call SavedRecord to save and quit, change
 * the record by a named fault from one of the tables, write the files back and start again. The
 * record is JSON text held as a string inside the JSON of settings.json, so a fault can lie in
 * either layer, and settings.json.bak holds an earlier save. Files are written only between a quit
 * and the next start, and anything to compare is read from the game before it quits.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Scripts.Economy;
using Game.Scripts.Inventory;
using Game.Scripts.Lanes;
using QOR;

namespace Game.Tests;

/// <summary>
/// A record that loads but is wrong costs what it got wrong, and never the save before it: that is kept in a file of
/// its own, and the player is told once where.
/// </summary>
public sealed class DoubtfulRecordTests
{
    /// <summary>
    /// Each fault edits the parsed record in place, and the result is still well-formed JSON. The
    /// ids and the list positions must exist in the garden that FillBase makes. Some tests pick
    /// faults by these names, so renaming a key means changing those tests too.
    /// </summary>
    private static readonly Dictionary<string, Action<JsonNode>> Spoilt = new()
    {
        ["beds null"] = record => record["PlantSlotsData"] = null,
        ["pedestals missing"] = record => record.AsObject().Remove("SkirmboSlotsData"),
        ["lanes missing"] = record => record.AsObject().Remove("PlantLineData"),
        ["inventory empty"] = record => record["InventoryData"]!["Slots"] = new JsonArray(),
        ["coins alone"] = record =>
        {
            // The names are copied to a list first, because removing members while the object is
            // being enumerated would throw.
            foreach (var name in record.AsObject().Select(member => member.Key).Except(["CurrencyCount"]).ToList())
                record.AsObject().Remove(name);
        },
        ["pedestal renamed"] = record => Pedestal(record, "SkrimboSlot8")["Id"] = "SkrimboSlut8",
        ["bed renamed"] = record => Entry(record["PlantSlotsData"]!, "Line2_Slot2")["Id"] = "Line2_Slat2",
        ["plant renamed"] = record => Entry(record["PlantSlotsData"]!, "Line1_Slot1")["PlantId"] = "Radisj",
        ["endless bats"] = record => record["InventoryData"]!["Slots"]![0]!["Amount"] = int.MaxValue,
        ["three bats"] = record => record["InventoryData"]!["Slots"]![0]!["Amount"] = 3,
        ["bed taken by nothing"] = record =>
        {
            // The entry contradicts itself: it names no plant and yet says that the bed is not
            // empty.
            var bed = Entry(record["PlantSlotsData"]!, "Line1_Slot3");
            (bed["PlantId"], bed["Empty"]) = ("", false);
        },
        ["pedestal taken by nothing"] = record => Pedestal(record, "SkrimboSlot2")["SkirmboId"] = "",
        ["Skrimbo on a locked pedestal"] = record => Pedestal(record, "SkrimboSlot3")["Unlocked"] = false,
        ["first lane locked"] = record => Entry(record["PlantLineData"]!, "Line1")["Unlocked"] = false,
        ["tutorial past its end"] = record => record["TutorialData"] = new JsonObject { ["Completed"] = false, ["StepIndex"] = 12 },
        ["plants on a locked lane"] = record => Entry(record["PlantLineData"]!, "Line3")["Unlocked"] = false,
        ["a bed of nothing"] = record => record["PlantSlotsData"]!.AsArray()[0] = null,
        ["a pedestal of nothing"] = record => record["SkirmboSlotsData"]!["SkirmboSlots"]!.AsArray()[0] = null,
        ["a lane of nothing"] = record => record["PlantLineData"]!.AsArray()[3] = null,
        ["an inventory slot of nothing"] = record => record["InventoryData"]!["Slots"]!.AsArray()[0] = null,
        ["tutorial null"] = record => record["TutorialData"] = null,
        ["wiki null"] = record => record["WikiData"] = null,
        ["game data missing"] = record => record.AsObject().Remove("GameData"),
    };

    /// <summary>
    /// Values that cannot be read as what the record holds there, each of which must cost only itself, and texts that
    /// the reader takes otherwise than they were written.
    /// </summary>
    private static readonly Dictionary<string, Func<JsonNode, string>> Unreadable = new()
    {
        ["coins as a text"] = record => With(record, () => record["CurrencyCount"] = "200"),
        ["coins beyond a whole number"] = record => With(record, () => record["CurrencyCount"] = 2147483648L),
        ["grow time not a number"] = record =>
            With(record, () => Entry(record["PlantSlotsData"]!, "Line1_Slot1")["GrowTimeLeft"] = "NaN"),
        ["pedestal unlocked as a number"] = record => With(record, () => Pedestal(record, "SkrimboSlot2")["Unlocked"] = 1),
        ["wiki list an object"] = record => With(record, () => record["WikiData"]!["UnlockedPlants"] = new JsonObject()),
        ["lone surrogate in an id"] = record =>
            With(record, () => Entry(record["PlantSlotsData"]!, "Line1_Slot1")["PlantId"] = "@")
                .Replace("\"@\"", "\"\\ud800\"", StringComparison.Ordinal),
        ["unknown member too deep"] = record =>
            record.ToJsonString()[..^1] + ",\"Deep\":" + new string('[', 70) + new string(']', 70) + "}",
        ["record as a text of a text"] = record => JsonSerializer.Serialize(record.ToJsonString()),
        ["a member twice, the later of the wrong kind"] = record =>
            record.ToJsonString().Replace("\"Music\":true", "\"Music\":true,\"Music\":3", StringComparison.Ordinal),
        ["a member twice, and another of the wrong kind"] = record =>
            With(record, () => record["CurrencyCount"] = "200")
                .Replace("\"TutorialData\":", "\"TutorialData\":null,\"TutorialData\":", StringComparison.Ordinal),
        ["a text of a text with a mark in front and zeros after"] = record =>
            JsonSerializer.Serialize("\uFEFF" + record.ToJsonString() + "\0\0"),
        ["an inventory slot of nothing behind a note"] = record =>
            With(record, () => record["InventoryData"]!["Slots"]!.AsArray()[0] = null)
                .Replace("[null,", "[/* the bat */ null,", StringComparison.Ordinal),
        ["a bed of nothing after a note to the end of its line"] = record =>
            With(record, () => record["PlantSlotsData"]!.AsArray()[5] = null)
                .Replace(",null,", ", // gone\nnull // still gone\n,", StringComparison.Ordinal),
    };

    /// <summary>
    /// Only the names are passed as test data, and the test finds the action by name. A name in
    /// both tables would run the fault from Unreadable twice and the one from Spoilt not at all.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Spoilt.Keys, .. Unreadable.Keys];

    /// <summary>
    /// Goes through one whole life of a doubtful record: the first start that warns and keeps the
    /// previous save, play and saving on the mended record, and a second start that must be silent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_doubtful_record_keeps_the_previous_save_aside_and_says_so_once(string kind)
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        // Taken while the game still runs, since SavedRecord quits it.
        var (skrimbos, plants) = (Skrimbos(game), Plants(game));
        var (record, good) = SavedRecord(game);
        // The faults in Unreadable return the finished text themselves, as some of them cannot be
        // expressed by a node tree, such as a member written twice or a comment. Those in Spoilt
        // only edit the tree, so With turns it into text.
        var text = Unreadable.TryGetValue(kind, out var spoil) ? spoil(record) : With(record, () => Spoilt[kind](record));

        RestartWith(game, text, good);

        Assert.True(game.HasLogged("[Progress] The record is doubtful"));
        // Doubtful is not the same as unreadable: the record must still have been loaded for the
        // parts that are right.
        Assert.False(game.HasLogged("A saved record cannot be read"));
        var message = WarningPanel.Instance!.WarningText!.Value;
        Assert.Contains("Part of your garden could not be read", message);
        var kept = Assert.Single(KeptSaves(game));
        Assert.Contains(kept, message);
        // The kept file is the whole previous settings file, character for character, not only the
        // record in it.
        Assert.Equal(good, File.ReadAllText(kept));

        // Units that take a slot each are spread over slots, not dropped.
        if (kind == "three bats")
            Assert.Equal(3, game.Player.Count("bat"));

        // Nothing that stood under a wrong id, or where play never leaves it, is lost.
        if (kind is "pedestal renamed" or "Skrimbo on a locked pedestal")
            Assert.Equal(skrimbos, Skrimbos(game));
        if (kind == "plants on a locked lane")
        {
            // Plants counts those in beds and those in the inventory alike, so the list stays
            // equal when the plants move from the locked lane to the inventory, while the beds of
            // that lane must be empty.
            Assert.Equal(plants, Plants(game));
            Assert.All(game.Player.Lanes.Single(lane => lane.Id == "Line3").Slots, bed => Assert.True(bed.IsEmpty));
        }

        // The mended record is played and saved, and the next start finds nothing more to doubt.
        game.RunFor(seconds: 61);
        // Losing focus saves the game. Doing so twice replaces the main file and then the backup
        // as well, so after this the previous save can be found only in the file kept aside.
        game.SetFocused(false);
        game.SetFocused(true);
        game.SetFocused(false);
        game.TakeErrors();
        game.QuitAndRestart();
        Assert.Null(WarningPanel.Instance);
        Assert.False(game.HasLogged("[Progress] The record is doubtful"));
        // Still exactly one kept file, so neither the saves nor the second start made another, and
        // the garden in it is the one from before the fault.
        Assert.Equal(ProgressIn(good), ProgressIn(Assert.Single(KeptSaves(game))));
    }

    // Where the save before a doubtful record cannot be kept in a file of its own, it stays the backup through play and
    // the starts after, whose mended record no longer looks doubtful, until a start or a save can keep it.
    [Fact]
    public void The_previous_save_that_could_not_be_kept_aside_stays_the_backup_until_it_is_kept()
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        var (record, good) = SavedRecord(game);
        // Only a rename to a name for a kept save is refused. Other names get 0, so that ordinary
        // saving goes on and could push the good save out of the backup if nothing held it there.
        FileSystem.RefusesRenameTo.Value = name => name.Contains(".previous-", StringComparison.Ordinal) ? 28 : 0;

        RestartWith(game, With(record, () => record["CurrencyCount"] = "lots"), good);
        // The first round plays on the start that found the fault, the second on a start from the
        // mended record. Both save twice, which would normally replace the backup.
        for (var start = 0; start < 2; start++)
        {
            game.RunFor(seconds: 61);
            game.SetFocused(false);
            game.SetFocused(true);
            game.SetFocused(false);
            game.QuitAndRestart();
        }

        Assert.Empty(KeptSaves(game));
        Assert.Equal(good, File.ReadAllText(Path.Combine(game.DataPath, "settings.json.bak")));
        game.ExpectError("The previous save could not be kept");
        // From here on renames succeed again, so the next start or save can put the good save
        // aside.
        FileSystem.RefusesRenameTo.Value = null;

        game.RunFor(seconds: 61);
        game.SetFocused(false);
        game.SetFocused(true);
        game.SetFocused(false);
        game.QuitAndRestart();
        Assert.Equal(good, File.ReadAllText(Assert.Single(KeptSaves(game))));
        // Once the good save has a file of its own, the backup is free to follow the ordinary
        // saves again.
        Assert.NotEqual(good, File.ReadAllText(Path.Combine(game.DataPath, "settings.json.bak")));
    }

    [Fact]
    public void Impossible_combinations_are_mended_where_the_record_tells_how()
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        var (record, good) = SavedRecord(game);
        // The four faults touch different parts of the record, namely inventory, lanes, tutorial
        // and pedestals, so they can be applied to one record without one hiding another.
        string[] kinds = ["endless bats", "first lane locked", "tutorial past its end", "pedestal taken by nothing"];
        foreach (var kind in kinds)
            Spoilt[kind](record);

        RestartWith(game, record, good);

        var held = game.Progress.InventoryData.Slots.Where(slot => !string.IsNullOrEmpty(slot.ItemId)).ToList();
        // The record claims int.MaxValue bats. They take a slot each, so the count is limited by
        // the slots: more than one shows that they were spread, and the upper bound that the claim
        // was not believed.
        Assert.InRange(game.Player.Count("bat"), 2, 128);
        Assert.All(held.Where(slot => slot.ItemId == "bat"), slot => Assert.Equal(1, slot.Amount));
        Assert.True(game.Player.Lanes.Single(lane => lane.Id == "Line1").Unlocked);
        // A step index of 12 in an unfinished tutorial is mended by treating the tutorial as
        // completed.
        Assert.True(game.Progress.TutorialData.Completed);
        Assert.True(game.Player.Pedestals.Single(pedestal => pedestal.Id == "SkrimboSlot2").IsEmpty);
    }

    [Fact]
    public void A_doubtful_record_with_nothing_before_it_is_kept_as_it_was()
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        var (record, _) = SavedRecord(game);
        Spoilt["bed renamed"](record);

        // With no backup there is no earlier save to put aside, so the doubtful record itself is
        // what must be kept.
        RestartWith(game, record, backup: null);

        var kept = Assert.Single(Directory.GetFiles(game.DataPath, "Progress.corrupt-*"));
        // The kept text is the bare record, without the settings file around it.
        Assert.Equal(record.ToJsonString(), File.ReadAllText(kept));
        Assert.Contains($"The damaged save has been kept as {kept}", WarningPanel.Instance!.WarningText!.Value);
    }

    /// <summary>
    /// Settings files that hold the garden otherwise than as the one text: as a hand edit that takes the text out of its
    /// quotes, or one that writes the key twice, the later value torn or emptied.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> Misplaced = new()
    {
        ["as an object"] = text => $"{{\"Progress\":{text}}}",
        ["twice, the later torn"] = text => $"{{\"Progress\":{JsonSerializer.Serialize(text)},\"Progress\":\"{{\\\"Curr\"}}",
        ["twice, the later empty"] = text => $"{{\"Progress\":{JsonSerializer.Serialize(text)},\"Progress\":\"\"}}",
    };

    public static TheoryData<string> MisplacedKinds => [.. Misplaced.Keys];

    [Theory]
    [MemberData(nameof(MisplacedKinds))]
    public void A_garden_that_the_settings_file_holds_otherwise_than_as_its_one_text_is_the_garden_still(string kind)
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        var (skrimbos, plants) = (Skrimbos(game), Plants(game));
        var (record, _) = SavedRecord(game);
        // Where the key is written twice, a reader that takes the last value sees only the torn or
        // empty one, so the whole record under the first key has to be found as well. The backup
        // is deleted next, so the garden can come from nowhere else.
        File.WriteAllText(Path.Combine(game.DataPath, "settings.json"), Misplaced[kind](record.ToJsonString()));
        File.Delete(Path.Combine(game.DataPath, "settings.json.bak"));

        game.Start();
        game.RunUntilPlayable();

        Assert.Equal(skrimbos, Skrimbos(game));
        Assert.Equal(plants, Plants(game));
        // The copy that the player is pointed to is the record as it was, not a text that holds it.
        var kept = Assert.Single(
            Directory.GetFiles(game.DataPath, "Progress.corrupt-*"),
            file => WarningPanel.Instance!.WarningText!.Value.Contains($"The damaged save has been kept as {file}", StringComparison.Ordinal));
        // A text that holds the record would parse as a JSON string here, not as an object.
        Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(File.ReadAllText(kept)).RootElement.ValueKind);
        Assert.Contains("SkirmboSlotsData", File.ReadAllText(kept), StringComparison.Ordinal);

        // Saved again, the record is the one text once more.
        game.SetFocused(false);
        // The loss of focus and the quit write the settings anew, and the next start must read
        // them without a warning.
        game.QuitAndRestart();
        Assert.Null(WarningPanel.Instance);
        Assert.Equal(plants, Plants(game));
        Assert.Equal(JsonValueKind.String, JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataPath, "settings.json")))
            .RootElement.GetProperty(SaveLoadService.ProgressKey).ValueKind);
    }

    /// <summary>
    /// Three ways of misplacing the record, each with both kinds of damage to the main file, make
    /// six cases.
    /// </summary>
    public static TheoryData<string, bool> MisplacedInBackup =>
        [.. Misplaced.Keys.SelectMany(kind => new[] { (kind, true), (kind, false) })];

    /// <summary>The backup is read as the main file is, whether the main file is torn or only the record in it.</summary>
    [Theory]
    [MemberData(nameof(MisplacedInBackup))]
    public void A_garden_that_the_backup_holds_otherwise_than_as_its_one_text_is_the_garden_still(string kind, bool isFileTorn)
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        var (skrimbos, plants) = (Skrimbos(game), Plants(game));
        var (record, settings) = SavedRecord(game);
        File.WriteAllText(Path.Combine(game.DataPath, "settings.json.bak"), Misplaced[kind](record.ToJsonString()));
        // Half of the settings text is not JSON at all. The other case is a well-formed file whose
        // record breaks off after 100 characters. Either way only the backup still holds a whole
        // garden.
        File.WriteAllText(
            Path.Combine(game.DataPath, "settings.json"),
            isFileTorn ? settings[..(settings.Length / 2)] : Settings(record.ToJsonString()[..100]));

        game.Start();
        game.RunUntilPlayable();

        Assert.Equal(skrimbos, Skrimbos(game));
        Assert.Equal(plants, Plants(game));
        Assert.Contains("The damaged save has been kept as", WarningPanel.Instance!.WarningText!.Value);
        game.SetFocused(false);
        game.QuitAndRestart();
        Assert.Equal(plants, Plants(game));
    }

    /// <summary>
    /// Three ways of misplacing the record times three states of the main file make nine cases. In
    /// the first state the garden is in the main file, in the other two it is in the backup.
    /// </summary>
    public static TheoryData<string, string> MisplacedAndBehind =>
        [.. Misplaced.Keys.SelectMany(kind => new[] { "no backup", "a torn file", "a file without a record" }.Select(main => (kind, main)))];

    /// <summary>
    /// A garden held otherwise than as its one text, in the main file or in the backup behind one that holds no garden,
    /// outlives a game killed before its first save: what the start wrote in the meantime still holds it.
    /// </summary>
    [Theory]
    [MemberData(nameof(MisplacedAndBehind))]
    public void A_garden_held_otherwise_than_as_its_one_text_outlives_a_kill_before_the_first_save(string kind, string main)
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        var plants = Plants(game);
        var (record, settings) = SavedRecord(game);
        var (mainPath, backupPath) = (Path.Combine(game.DataPath, "settings.json"), Path.Combine(game.DataPath, "settings.json.bak"));
        // SavedRecord may have left a good backup, which would rescue the garden and hide a
        // failure.
        File.Delete(backupPath);
        if (main == "no backup")
            File.WriteAllText(mainPath, Misplaced[kind](record.ToJsonString()));
        else
        {
            File.WriteAllText(backupPath, Misplaced[kind](record.ToJsonString()));
            // The empty object is a sound settings file that has no record, unlike the torn one,
            // which cannot be parsed.
            File.WriteAllText(mainPath, main == "a torn file" ? settings[..(settings.Length / 2)] : "{}");
        }

        game.Start();
        game.RunUntilPlayable();
        Assert.Equal(plants, Plants(game));
        // Gives the start time to write what it writes by itself, but stops short of the first
        // save of play.
        game.RunFor(5);

        // The files as a kill would leave them: the quit's own save is undone.
        var left = Directory.GetFiles(game.DataPath, "settings.json*").ToDictionary(path => path, File.ReadAllBytes);
        game.Quit();
        // Deleting first also removes files that only the quit created; writing the old contents
        // back would leave those in place.
        foreach (var path in Directory.GetFiles(game.DataPath, "settings.json*"))
            File.Delete(path);
        foreach (var (path, content) in left)
            File.WriteAllBytes(path, content);

        // This start has only what the previous start left on disk, so it fails if the garden was
        // held in memory alone.
        game.Start();
        game.RunUntilPlayable();
        Assert.Equal(plants, Plants(game));
    }

    /// <summary>
    /// Breaking joins the garden with a reader that throws. The other parts must still load from
    /// the newest record, and the save before it must be kept, because a part could not be read.
    /// </summary>
    [Fact]
    public void A_part_that_cannot_read_its_share_costs_only_that_part()
    {
        using var game = Playthrough.NewGame();
        var bed = game.Player.BuyAndPlant("Radish Seed");
        game.Get<IInventoryService>().AddItemsToInventory("Blip", 1);
        game.Player.Place("Blip");
        game.SetFocused(false);
        // This is the record of the first save. The coins are changed afterwards, so the save made
        // by the quit differs from it and the two can be told apart below.
        var good = StoredSettings.GetString(SaveLoadService.ProgressKey);
        game.SetFocused(true);
        game.Progress.CurrencyCount = 777;
        game.Quit();

        game.Start();
        // The reader has to be added after Start, which makes the container, and before
        // RunUntilPlayable, during which the record is read.
        game.Get<IFactoryContainer>().Set(new Breaking());
        game.RunUntilPlayable();

        game.ExpectError("[Progress] BreakingReader could not read its part of the record");
        // 777 exists only in the newest record, so the game has not fallen back to the save before
        // it.
        Assert.Equal(777, game.Player.Coins);
        Assert.False(game.Player.OpenBeds.Single(open => open.Id == bed.Id).IsEmpty);
        Assert.Contains(game.Player.Pedestals, pedestal => !pedestal.IsEmpty);
        Assert.Equal(good, ProgressIn(Assert.Single(KeptSaves(game))));
    }

    /// <summary>
    /// Differences that are not faults: entries missing because the saved garden had no such bed,
    /// lane or pedestal, and an entry that appears twice. Each edits the record in place.
    /// </summary>
    private static readonly Dictionary<string, Action<JsonNode>> Ordinary = new()
    {
        ["a bed without an entry"] = record =>
            record["PlantSlotsData"]!.AsArray().Remove(Entry(record["PlantSlotsData"]!, "Line2_Slot2")),
        // As one that the garden has gained since, whose beds are as new.
        ["a lane without an entry"] = record =>
        {
            record["PlantLineData"]!.AsArray().Remove(Entry(record["PlantLineData"]!, "Line2"));
            var beds = record["PlantSlotsData"]!.AsArray();
            // Copied to a list, as the loop removes from the array that it goes through.
            foreach (var bed in beds.Where(bed => ((string?)bed!["Id"])!.StartsWith("Line2_", StringComparison.Ordinal)).ToList())
                beds.Remove(bed);
        },
        ["a pedestal without an entry"] = record =>
            record["SkirmboSlotsData"]!["SkirmboSlots"]!.AsArray().Remove(Pedestal(record, "SkrimboSlot8")),
        ["a bed twice, the later emptied"] = record =>
        {
            // A node can have only one parent, so the entry must be cloned before it is added to
            // the array a second time. The clone goes to the end, which makes it the later one.
            var later = Entry(record["PlantSlotsData"]!, "Line1_Slot1").DeepClone();
            (later["PlantId"], later["Empty"], later["GrowTimeLeft"]) = ("", true, 0);
            record["PlantSlotsData"]!.AsArray().Add(later);
        },
    };

    public static TheoryData<string> OrdinaryKinds => [.. Ordinary.Keys];

    [Theory]
    [MemberData(nameof(OrdinaryKinds))]
    public void What_saves_of_another_garden_hold_is_no_doubt(string kind)
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        var (record, good) = SavedRecord(game);
        Ordinary[kind](record);

        RestartWith(game, record, good);

        Assert.False(game.HasLogged("[Progress] The record is doubtful"));
        Assert.Null(WarningPanel.Instance);
        Assert.Empty(KeptSaves(game));
        // Of two entries for one bed the later counts: the first has a plant in Line1_Slot1, the
        // second empties it.
        if (kind.StartsWith("a bed twice", StringComparison.Ordinal))
            Assert.True(game.Player.OpenBeds.Single(bed => bed.Id == "Line1_Slot1").IsEmpty);
    }

    [Fact]
    public void A_damaged_settings_file_with_a_good_backup_is_told_once_with_where_it_was_kept()
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        var (_, good) = SavedRecord(game);
        // Breaks off inside the string of the record, so here the settings file itself cannot be
        // parsed, not only the record in it.
        const string Torn = "{\"Progress\": \"{\\\"Curr";
        File.WriteAllText(Path.Combine(game.DataPath, "settings.json"), Torn);
        File.WriteAllText(Path.Combine(game.DataPath, "settings.json.bak"), good);

        game.Start();
        game.RunUntilPlayable();

        // A settings file that cannot be parsed is kept whole under its own name, while a bad
        // record inside a sound file is kept as Progress.corrupt-.
        var kept = Assert.Single(Directory.GetFiles(game.DataPath, "settings.json.corrupt-*"));
        Assert.Equal(Torn, File.ReadAllText(kept));
        var message = WarningPanel.Instance!.WarningText!.Value;
        Assert.Contains("Your last save could not be read, so the garden is back as it was one save earlier.", message);
        Assert.Contains($"The damaged save has been kept as {kept}", message);
        game.QuitAndRestart();
        Assert.Null(WarningPanel.Instance);
    }

    [Fact]
    public void Unreadable_records_in_the_settings_file_and_its_backup_are_both_kept()
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        // Called only for its effect: it saves and quits, so that the files can be overwritten.
        SavedRecord(game);
        // Two different texts, so that the copies show whether both were kept or one of them
        // twice. Neither is complete JSON, but Settings wraps them in files that are.
        string[] torn = ["{\"Curr", "[1, 2"];
        File.WriteAllText(Path.Combine(game.DataPath, "settings.json"), Settings(torn[0]));
        File.WriteAllText(Path.Combine(game.DataPath, "settings.json.bak"), Settings(torn[1]));

        game.Start();
        game.RunUntilPlayable();
        // The two saves replace the main file and the backup, so the torn texts can survive only
        // in the copies.
        game.SetFocused(false);
        game.SetFocused(true);
        game.SetFocused(false);

        Assert.Contains("a new garden has been started", WarningPanel.Instance!.WarningText!.Value);
        // Both sides are sorted, because the order in which the directory lists the files says
        // nothing about which record came first.
        var kept = Directory.GetFiles(game.DataPath, "Progress.corrupt-*").Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(torn.Order(StringComparer.Ordinal), kept);
    }

    /// <summary>
    /// Each value is well-formed JSON in the place where the text of the record belongs, but none
    /// has anything of a garden in it. Two of the numbers are too large for the usual types: 1e400
    /// for a double and the row of nines for a 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData("12")]
    [InlineData("-0.5")]
    [InlineData("1e400")]
    [InlineData("99999999999999999999")]
    [InlineData("true")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Note\": \"mine\"}")]
    public void A_value_in_the_place_of_the_record_that_holds_no_garden_is_kept_and_told(string value)
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        SavedRecord(game);
        // The value is written without quotes, so the file holds a number, a truth value, a list
        // or an object and not a text.
        File.WriteAllText(Path.Combine(game.DataPath, "settings.json"), $"{{\"Progress\": {value}}}");
        File.Delete(Path.Combine(game.DataPath, "settings.json.bak"));

        game.Start();
        game.RunUntilPlayable();

        var message = WarningPanel.Instance!.WarningText!.Value;
        Assert.Contains("a new garden has been started", message);
        var kept = Assert.Single(Directory.GetFiles(game.DataPath, "Progress.corrupt-*"));
        Assert.Contains($"The damaged save has been kept as {kept}", message);
        // A number is kept as the number it is, whatever way it was written.
        Assert.Equal(Canonical(value), Canonical(File.ReadAllText(kept)));

        // Numbers are compared by value, so that 12 and 1.2e1 would count as equal. Other values
        // are parsed and written again, which evens out their spacing.
        static string Canonical(string json) => JsonNode.Parse(json) is JsonValue number && number.GetValueKind() == JsonValueKind.Number
            ? number.GetValue<double>().ToString(CultureInfo.InvariantCulture)
            : JsonNode.Parse(json)!.ToJsonString();
    }

    /// <summary>
    /// Calls LoadProgress directly on one bed and one lane and makes each fail partway. The
    /// exception must reach the caller, and the object must not be left half changed.
    /// </summary>
    [Fact]
    public void A_bed_or_a_lane_that_fails_in_reading_its_record_stays_as_it_was()
    {
        using var game = Playthrough.NewGame();
        var record = new PlayerProgress();
        record.InitializeFields();
        var bed = game.Player.OpenBeds.First(bed => bed.IsEmpty);
        // The handler runs as the bed is planted from the record, so the failure comes after the
        // loading has begun.
        bed.Planded += () => throw new InvalidOperationException("A fault in planting.");
        record.PlantSlotsData.Add(new PlantSlotData { Id = bed.Id, PlantId = "Radish", Unlocked = true });

        Assert.Throws<InvalidOperationException>(() => bed.LoadProgress(record));
        Assert.True(bed.IsEmpty);

        var lane = game.Player.Lanes.First(lane => !lane.Unlocked);
        // Without this component on its last bed the lane fails while it unlocks, by which time it
        // has already begun to change.
        lane.Slots[^1].Require<UnlockSlotByReward>().DestroyComponent();
        // Lets the removal take effect before the lane is loaded.
        game.RunFor(seconds: 0.1f);
        record.PlantLineData.Add(new PlantLineData(lane.Id, true));

        // The kind of exception does not matter here, only that one comes out and the lane stays
        // locked.
        Assert.ThrowsAny<Exception>(() => lane.LoadProgress(record));
        Assert.False(lane.Unlocked);
    }

    /// <summary>
    /// The fault lies in the part and not in the record, so it comes back at each start. The first
    /// start warns and keeps the previous save; the second must do neither again.
    /// </summary>
    [Fact]
    public void A_part_that_fails_at_every_start_keeps_one_file_and_is_told_once()
    {
        using var game = Playthrough.NewGame();
        game.Player.BuyAndPlant("Radish Seed");
        game.SetFocused(false);
        game.SetFocused(true);
        // Makes the record saved by the quit differ from the one before it.
        game.Progress.CurrencyCount = 777;
        game.Quit();

        foreach (var start in (int[])[1, 2])
        {
            game.Start();
            // Set again in each round, because a start begins without the part added in the round
            // before.
            game.Get<IFactoryContainer>().Set(new Breaking());
            game.RunUntilPlayable();
            game.ExpectError("[Progress] BreakingReader could not read its part of the record");
            // The panel is there after the first start and absent after the second, although the
            // error is logged both times.
            Assert.Equal(start == 1, WarningPanel.Instance is not null);
            Assert.Single(KeptSaves(game));
            game.Quit();
        }
    }

    /// <summary>
    /// The record is sound and its readers succeed; what fails is a later step of the start. That
    /// must be logged as an error without blaming the save.
    /// </summary>
    [Fact]
    public void A_step_of_the_start_that_fails_of_its_own_accord_casts_no_doubt_on_the_record()
    {
        using var game = Playthrough.Newcomer();
        // This save and the one at the quit leave an earlier save behind, so there is something
        // that could wrongly be put aside.
        game.SetFocused(false);
        game.SetFocused(true);
        game.Quit();

        // The tutorial's first step points at the seed stand, which is taken away once the garden has read the record.
        game.Start();
        var stands = game.Get<IPlantShopInteractionProvider>();
        // With an action of its own the reader does not throw. It only uses the moment of reading
        // to replace the seed stand with null, and the failure follows when the tutorial looks for
        // it.
        game.Get<IFactoryContainer>().Set(new Breaking(() => stands.Register(null!)));
        game.RunUntilPlayable();

        game.ExpectError("The tutorial failed at the start of play");
        Assert.False(game.HasLogged("[Progress] The record is doubtful"));
        Assert.Null(WarningPanel.Instance);
        Assert.Empty(Directory.GetFiles(game.DataPath, "*.previous-*"));
    }

    /// <summary>
    /// Wraps the text of a record as a JSON string. The text itself is not checked, so torn records
    /// can be wrapped too, and the file around them is still well formed.
    /// </summary>
    private static string Settings(string progress) =>
        new JsonObject { [SaveLoadService.ProgressKey] = progress }.ToJsonString();

    /// <summary>The garden in a settings file, or in the text of one.</summary>
    private static string ProgressIn(string settings) =>
        (string)JsonNode.Parse(File.Exists(settings) ? File.ReadAllText(settings) : settings)![SaveLoadService.ProgressKey]!;

    /// <summary>
    /// Finds the previous saves put aside; damaged ones have .corrupt- in their names and are not
    /// among them.
    /// </summary>
    private static string[] KeptSaves(Playthrough game) => Directory.GetFiles(game.DataPath, "settings.json.previous-*");

    private static JsonNode Pedestal(JsonNode record, string id) => Entry(record["SkirmboSlotsData"]!["SkirmboSlots"]!, id);

    /// <summary>
    /// Single throws when the id is missing or occurs twice, so a fault aimed at a wrong id stops
    /// the test instead of passing unnoticed. A null entry in the list throws as well, so look
    /// entries up before putting nulls in.
    /// </summary>
    private static JsonNode Entry(JsonNode list, string id) => list.AsArray().Single(entry => (string?)entry!["Id"] == id)!;

    /// <summary>
    /// Lists the ids of the Skrimbos on pedestals and in the inventory together, sorted. One that
    /// moves from a pedestal to the inventory leaves the list the same, while a lost or doubled one
    /// changes it. A slot with an amount of 2 gives its id twice, and slots with an unknown id or
    /// none are passed over.
    /// </summary>
    private static string[] Skrimbos(Playthrough game) =>
    [
        .. game.Player.Pedestals.Where(pedestal => !pedestal.IsEmpty).Select(pedestal => pedestal.Get()!.id)
            .Concat(game.Progress.InventoryData.Slots
                .Where(slot => game.Player.Catalogue.GetItemConfig(slot.ItemId)?.ItemType == ItemType.SlotSkrimbo)
                .SelectMany(slot => Enumerable.Repeat(slot.ItemId!, slot.Amount)))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// The same for plants, from the beds of all lanes, locked ones too, and from the inventory.
    /// Only items of the type Plant count, so a plant has to come back as the plant itself to keep
    /// the list equal.
    /// </summary>
    private static string[] Plants(Playthrough game) =>
    [
        .. game.Player.Lanes.SelectMany(lane => lane.Slots).Where(bed => !bed.IsEmpty).Select(bed => bed.GetPlant()!.id)
            .Concat(game.Progress.InventoryData.Slots
                .Where(slot => game.Player.Catalogue.GetItemConfig(slot.ItemId)?.ItemType == ItemType.Plant)
                .SelectMany(slot => Enumerable.Repeat(slot.ItemId!, slot.Amount)))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Saves, quits and returns the record as a tree that can be edited, with the whole settings
    /// text as it was. The text is read before any edit, so it still serves as the good save after
    /// the record is spoilt. The game is stopped afterwards and has to be started before its state
    /// is read again.
    /// </summary>
    private static (JsonNode Record, string Settings) SavedRecord(Playthrough game)
    {
        game.SetFocused(false);
        game.Quit();
        var settings = File.ReadAllText(Path.Combine(game.DataPath, "settings.json"));
        // Parsed twice: the outer JSON gives the record as a string, and that string is JSON in
        // turn.
        return (JsonNode.Parse((string)JsonNode.Parse(settings)![SaveLoadService.ProgressKey]!)!, settings);
    }

    /// <summary>
    /// Runs the edit and then writes the record as text, so that an edit and its result fit in one
    /// expression. The record itself stays changed.
    /// </summary>
    private static string With(JsonNode record, Action spoil)
    {
        spoil();
        return record.ToJsonString();
    }

    private static void RestartWith(Playthrough game, JsonNode record, string? backup) =>
        RestartWith(game, record.ToJsonString(), backup);

    /// <summary>
    /// Expects a game that has quit. Writes the record into a fresh main file, sets the backup and
    /// starts until play is possible. The record goes in as a string, whatever its text, so faults
    /// that no JSON tree could hold get through unchanged.
    /// </summary>
    private static void RestartWith(Playthrough game, string record, string? backup)
    {
        var settings = new JsonObject { [SaveLoadService.ProgressKey] = record };
        File.WriteAllText(Path.Combine(game.DataPath, "settings.json"), settings.ToJsonString());
        var backupPath = Path.Combine(game.DataPath, "settings.json.bak");
        // A backup left by the earlier saves has to go, or the start could still find the good
        // garden in it.
        if (backup is null)
            File.Delete(backupPath);
        else
            File.WriteAllText(backupPath, backup);
        game.Start();
        game.RunUntilPlayable();
    }

    /// <summary>A part of the garden with a fault of its own in reading, or that does something else as it reads.</summary>
    private sealed class Breaking(Action? read = null) : IFactory
    {
        /// <summary>
        /// Made once and handed out as the same list each time, so the reader is there whenever the
        /// record is read.
        /// </summary>
        public List<ISaveProgressReader> ProgressReaders { get; } = [new BreakingReader(read)];

        public List<ISavedProgress> SavedProgresses { get; } = [];

        /// <summary>
        /// Leaves the list alone, so a cleanup during the start does not take the reader away.
        /// </summary>
        public void Cleanup()
        {
        }

        public void Add(ISaveProgressReader progressReader)
        {
        }

        private sealed class BreakingReader(Action? read) : ISaveProgressReader
        {
            /// <summary>
            /// Runs the given action, or throws if there is none. The name of this class is part of
            /// the logged error that the tests expect, so renaming it breaks them.
            /// </summary>
            public void LoadProgress(PlayerProgress progress) =>
                (read ?? (() => throw new InvalidOperationException("A fault in reading.")))();
        }
    }
}
