using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Scripts.Inventory;
using QOR;

namespace Game.Tests;

/// <summary>
/// A record that loads but is wrong costs what it got wrong, and never the save before it: that is kept in a file of
/// its own, and the player is told once where.
/// </summary>
public sealed class DoubtfulRecordTests
{
    private static readonly Dictionary<string, Action<JsonNode>> Spoilt = new()
    {
        ["beds null"] = record => record["PlantSlotsData"] = null,
        ["pedestals missing"] = record => record.AsObject().Remove("SkirmboSlotsData"),
        ["lanes missing"] = record => record.AsObject().Remove("PlantLineData"),
        ["inventory empty"] = record => record["InventoryData"]!["Slots"] = new JsonArray(),
        ["coins alone"] = record =>
        {
            foreach (var name in record.AsObject().Select(member => member.Key).Except(["CurrencyCount"]).ToList())
                record.AsObject().Remove(name);
        },
        ["pedestal renamed"] = record => Pedestal(record, "SkrimboSlot8")["Id"] = "SkrimboSlut8",
        ["bed renamed"] = record => Entry(record["PlantSlotsData"]!, "Line2_Slot2")["Id"] = "Line2_Slat2",
        ["plant renamed"] = record => Entry(record["PlantSlotsData"]!, "Line1_Slot1")["PlantId"] = "Radisj",
        ["endless bats"] = record => record["InventoryData"]!["Slots"]![0]!["Amount"] = int.MaxValue,
        ["bed taken by nothing"] = record =>
        {
            var bed = Entry(record["PlantSlotsData"]!, "Line1_Slot3");
            (bed["PlantId"], bed["Empty"]) = ("", false);
        },
        ["pedestal taken by nothing"] = record => Pedestal(record, "SkrimboSlot2")["SkirmboId"] = "",
        ["Skrimbo on a locked pedestal"] = record => Pedestal(record, "SkrimboSlot3")["Unlocked"] = false,
        ["first lane locked"] = record => Entry(record["PlantLineData"]!, "Line1")["Unlocked"] = false,
        ["tutorial past its end"] = record => record["TutorialData"] = new JsonObject { ["Completed"] = false, ["StepIndex"] = 12 },
    };

    /// <summary>Values that cannot be read as what the record holds there, each of which must cost only itself.</summary>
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
    };

    public static TheoryData<string> Kinds => [.. Spoilt.Keys, .. Unreadable.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_doubtful_record_keeps_the_previous_save_aside_and_says_so_once(string kind)
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        var skrimbos = Skrimbos(game);
        var (record, good) = SavedRecord(game);
        var text = Unreadable.TryGetValue(kind, out var spoil) ? spoil(record) : With(record, () => Spoilt[kind](record));

        RestartWith(game, text, good);

        Assert.True(game.HasLogged("[Progress] The record is doubtful"));
        Assert.False(game.HasLogged("A saved record cannot be read"));
        var message = WarningPanel.Instance!.WarningText!.Value;
        Assert.Contains("Part of your garden could not be read", message);
        var kept = Assert.Single(KeptSaves(game));
        Assert.Contains(kept, message);
        Assert.Equal(ProgressIn(good), ProgressIn(kept));

        // Nothing that stood under a wrong id, or where play never leaves it, is lost.
        if (kind is "pedestal renamed" or "Skrimbo on a locked pedestal")
            Assert.Equal(skrimbos, Skrimbos(game));

        // The mended record is played and saved, and the next start finds nothing more to doubt.
        game.RunFor(seconds: 61);
        game.SetFocused(false);
        game.SetFocused(true);
        game.SetFocused(false);
        game.TakeErrors();
        game.QuitAndRestart();
        Assert.Null(WarningPanel.Instance);
        Assert.False(game.HasLogged("[Progress] The record is doubtful"));
        Assert.Equal(ProgressIn(good), ProgressIn(Assert.Single(KeptSaves(game))));
    }

    [Fact]
    public void Impossible_combinations_are_mended_where_the_record_tells_how()
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        var (record, good) = SavedRecord(game);
        string[] kinds = ["endless bats", "first lane locked", "tutorial past its end", "pedestal taken by nothing"];
        foreach (var kind in kinds)
            Spoilt[kind](record);

        RestartWith(game, record, good);

        Assert.Equal(1, game.Player.Count("bat"));
        Assert.True(game.Player.Lanes.Single(lane => lane.Id == "Line1").Unlocked);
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

        RestartWith(game, record, backup: null);

        var kept = Assert.Single(Directory.GetFiles(game.DataPath, "Progress.corrupt-*"));
        Assert.Equal(record.ToJsonString(), File.ReadAllText(kept));
        Assert.Contains($"The damaged save has been kept as {kept}", WarningPanel.Instance!.WarningText!.Value);
    }

    [Fact]
    public void A_part_that_cannot_read_its_share_costs_only_that_part()
    {
        using var game = Playthrough.NewGame();
        var bed = game.Player.BuyAndPlant("Radish Seed");
        game.Get<IInventoryService>().AddItemsToInventory("Blip", 1);
        game.Player.Place("Blip");
        game.SetFocused(false);
        var good = StoredSettings.GetString(SaveLoadService.ProgressKey);
        game.SetFocused(true);
        game.Progress.CurrencyCount = 777;
        game.Quit();

        game.Start();
        game.Get<IFactoryContainer>().Set(new Breaking());
        game.RunUntilPlayable();

        game.ExpectError("[Progress] BreakingReader could not read its part of the record");
        Assert.Equal(777, game.Player.Coins);
        Assert.False(game.Player.OpenBeds.Single(open => open.Id == bed.Id).IsEmpty);
        Assert.Contains(game.Player.Pedestals, pedestal => !pedestal.IsEmpty);
        Assert.Equal(good, ProgressIn(Assert.Single(KeptSaves(game))));
    }

    /// <summary>The garden in a settings file, or in the text of one.</summary>
    private static string ProgressIn(string settings) =>
        (string)JsonNode.Parse(File.Exists(settings) ? File.ReadAllText(settings) : settings)![SaveLoadService.ProgressKey]!;

    private static string[] KeptSaves(Playthrough game) => Directory.GetFiles(game.DataPath, "settings.json.previous-*");

    private static JsonNode Pedestal(JsonNode record, string id) => Entry(record["SkirmboSlotsData"]!["SkirmboSlots"]!, id);

    private static JsonNode Entry(JsonNode list, string id) => list.AsArray().Single(entry => (string?)entry!["Id"] == id)!;

    private static string[] Skrimbos(Playthrough game) =>
    [
        .. game.Player.Pedestals.Where(pedestal => !pedestal.IsEmpty).Select(pedestal => pedestal.Get()!.id)
            .Concat(game.Progress.InventoryData.Slots
                .Where(slot => game.Player.Catalogue.GetItemConfig(slot.ItemId)?.ItemType == ItemType.SlotSkrimbo)
                .SelectMany(slot => Enumerable.Repeat(slot.ItemId!, slot.Amount)))
            .Order(StringComparer.Ordinal),
    ];

    private static (JsonNode Record, string Settings) SavedRecord(Playthrough game)
    {
        game.SetFocused(false);
        game.Quit();
        var settings = File.ReadAllText(Path.Combine(game.DataPath, "settings.json"));
        return (JsonNode.Parse((string)JsonNode.Parse(settings)![SaveLoadService.ProgressKey]!)!, settings);
    }

    private static string With(JsonNode record, Action spoil)
    {
        spoil();
        return record.ToJsonString();
    }

    private static void RestartWith(Playthrough game, JsonNode record, string? backup) =>
        RestartWith(game, record.ToJsonString(), backup);

    private static void RestartWith(Playthrough game, string record, string? backup)
    {
        var settings = new JsonObject { [SaveLoadService.ProgressKey] = record };
        File.WriteAllText(Path.Combine(game.DataPath, "settings.json"), settings.ToJsonString());
        var backupPath = Path.Combine(game.DataPath, "settings.json.bak");
        if (backup is null)
            File.Delete(backupPath);
        else
            File.WriteAllText(backupPath, backup);
        game.Start();
        game.RunUntilPlayable();
    }

    /// <summary>A part of the garden with a fault of its own in reading.</summary>
    private sealed class Breaking : IFactory
    {
        public List<ISaveProgressReader> ProgressReaders { get; } = [new BreakingReader()];

        public List<ISavedProgress> SavedProgresses { get; } = [];

        public void Cleanup()
        {
        }

        public void Add(ISaveProgressReader progressReader)
        {
        }

        private sealed class BreakingReader : ISaveProgressReader
        {
            public void LoadProgress(PlayerProgress progress) => throw new InvalidOperationException("A fault in reading.");
        }
    }
}
