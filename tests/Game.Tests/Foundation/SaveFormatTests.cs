/*
 * Pins the JSON text of a saved PlayerProgress by calling SaveJson directly, with no game started.
 * Read is the strict way in and throws a JsonException on text that is no record, and Write is its
 * exact inverse for a complete record. InitializeFields runs after Read and fills what an old
 * record lacks. Salvage runs before Read: it turns spoilt text into text that Read accepts and
 * adds an entry to the caller's list for what it had to drop.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests;

public sealed class SaveFormatTests
{
    /// <summary>
    /// Compared as text, so the order of members, the form of numbers (1.0, 1E-10), the unescaped
    /// Cyrillic and apostrophe, the written nulls and the trimmed fraction of a second (.12Z) all
    /// count. A member that is renamed, moved or newly written has to change here too.
    /// </summary>
    private const string FullRecord = """
        {"GameData":{"SceneName":"GameScene","Sound":true,"Music":true,"Vibro":true,"CountScene":2,"AutoCollect":true,
        "RateGame":false,"RateGameStar":0,"RateMeShowed":false},
        "InventoryData":{"Slots":[{"ItemId":"Редис's","Amount":1},{"ItemId":null,"Amount":0}],"Size":2},
        "TimeTrackData":{"TimeTracks":{"RateMe":640000000000000000}},
        "SettingData":{"CameraSensitivity":0.1,"MusicVolume":1.0,"EffectVolume":1E-10},
        "SkirmboSlotsData":{"SkirmboSlots":[{"Id":"s","Unlocked":true,"Empty":false,"SkirmboId":"Blip",
        "Position":{"X":2.0,"Y":0.0,"Z":-1.5}}]},
        "PlantLineData":[{"Id":"l","Unlocked":true}],
        "PlantSlotsData":[{"Id":"p","Position":null,"Empty":true,"PlantId":"","GrowTimeLeft":0.0,"Unlocked":true}],
        "PlantShopData":{"ShopItems":[{"PlantId":"x","Quantity":1,"OriginalQuantity":4}],"NextRefreshTime":"2030-05-01T09:04:00Z"},
        "WikiData":{"UnlockedPlants":["Radish"],"UnlockedSkrimbos":[]},
        "RemoteConfigData":{"AdBreakConfig":{"ConfigName":"a","AdRefreshTime":60},"LineConfig":null,"PlantProperties":null,
        "SkrimboProperties":null,"PlantSeedsProperties":null,"SkrimboSlotsConfig":null},
        "CurrencyCount":200,"LastExitTime":"2030-05-01T09:00:00.12Z","TutorialData":{"Completed":false,"StepIndex":3}}
        """;

    [Fact]
    public void A_record_is_written_back_exactly_as_it_was_read()
    {
        // The record is broken over lines only to be readable, while Write gives a single line.
        // The raw literal already strips the indentation, so removing the line ends is enough.
        var text = FullRecord.ReplaceLineEndings("");

        Assert.Equal(text, SaveJson.Write(SaveJson.Read<PlayerProgress>(text)));
    }

    [Fact]
    public void An_older_or_damaged_record_is_completed()
    {
        // The lower-case name must still match CurrencyCount, the unknown member must be skipped,
        // and SettingData is absent altogether. The nulls stand at different depths: a whole
        // section, a list, a dictionary and single list entries.
        var progress = SaveJson.Read<PlayerProgress>("""
            {"currencycount":7,"Unknown":[1],"GameData":null,"PlantLineData":[null],"WikiData":{"UnlockedPlants":null},
             "TimeTrackData":{"TimeTracks":null},"InventoryData":{"Slots":[null,{"ItemId":"bat","Amount":1}]}}
            """)!;

        progress.InitializeFields();

        Assert.Equal(
            (7, "GameScene", 0.5f), (progress.CurrencyCount, progress.GameData.SceneName, progress.SettingData.MusicVolume));
        Assert.Empty(progress.PlantLineData);
        Assert.Empty(progress.WikiData.UnlockedPlants);
        Assert.Empty(progress.TimeTrackData.TimeTracks);
        // A null slot becomes an empty slot, where a null plant line is dropped, so the bat keeps
        // its index of 1.
        Assert.Equal([null, "bat"], progress.InventoryData.Slots.Select(slot => slot.ItemId));
    }

    [Fact]
    public void A_pedestal_stored_without_a_position_is_written_back_at_the_origin()
    {
        var progress = SaveJson.Read<PlayerProgress>("""
            {"SkirmboSlotsData":{"SkirmboSlots":[{"Id":"s","Position":null},{"Id":"t"}]}}
            """)!;

        var written = SaveJson.Write(progress);

        // Splitting on a text that occurs n times gives n + 1 pieces. One position is null and the
        // other is missing, and both must come out as the origin, hence 2.
        Assert.Equal(2, written.Split("\"Position\":{\"X\":0.0,\"Y\":0.0,\"Z\":0.0}").Length - 1);
    }

    /// <summary>
    /// Covers a text cut short, a root of the wrong kind, a value of the wrong type, zero
    /// characters and a lone byte order mark. ThrowsAny is needed because the JSON reader throws a
    /// type derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("{\"CurrencyCount\":")]
    [InlineData("[]")]
    [InlineData("{\"SettingData\":{\"MusicVolume\":\"loud\"}}")]
    [InlineData("\0\0\0")]
    [InlineData("\uFEFF")]
    public void A_text_that_is_no_record_is_refused(string text) =>
        Assert.ThrowsAny<JsonException>(() => SaveJson.Read<PlayerProgress>(text));
    /// <summary>
    /// These names hold characters that are syntax in a JSON path: quotes, dots, brackets and the
    /// backslash. Finding the faulty entry by a path that is split naively would miss it or remove
    /// a neighbour.
    /// </summary>
    [Theory]
    [InlineData("odd']name")]
    [InlineData("it's")]
    [InlineData("a.b")]
    [InlineData("x['y']")]
    [InlineData("[0]")]
    [InlineData("back\\slash")]
    [InlineData("'")]
    public void A_timer_that_cannot_be_read_costs_only_itself_whatever_its_name(string name)
    {
        // The unreadable timer stands between two good ones, so the test shows that what comes
        // before it and what comes after it both survive.
        var tracks = new JsonObject { ["RateMe"] = 5, [name] = "soon", ["AdBreak"] = 7 };
        var text = new JsonObject { ["CurrencyCount"] = 3, ["TimeTrackData"] = new JsonObject { ["TimeTracks"] = tracks } };
        var faults = new List<string>();

        var progress = SaveJson.Read<PlayerProgress>(SaveJson.Salvage<PlayerProgress>(text.ToJsonString(), faults))!;

        Assert.Equal(new Dictionary<string, long> { ["RateMe"] = 5, ["AdBreak"] = 7 }, progress.TimeTrackData.TimeTracks);
        Assert.Single(faults);
    }

    /// <summary>
    /// Comments, trailing commas, a leading byte order mark and trailing zero characters lose no
    /// data, so Salvage must clear them away without reporting a fault.
    /// </summary>
    [Theory]
    [InlineData("{\"CurrencyCount\":3, // the coins\n\"GameData\":{\"Sound\":false,},}")]
    [InlineData("/* kept by hand */ {\"CurrencyCount\":3,\"GameData\":{\"Sound\":false}}")]
    [InlineData("\uFEFF{\"CurrencyCount\":3,\"GameData\":{\"Sound\":false}}")]
    [InlineData("{\"CurrencyCount\":3,\"GameData\":{\"Sound\":false}}\0\0\0")]
    public void What_an_editor_or_a_disk_leaves_about_a_record_costs_nothing(string text)
    {
        var faults = new List<string>();

        var progress = SaveJson.Read<PlayerProgress>(SaveJson.Salvage<PlayerProgress>(text, faults))!;

        Assert.Equal((3, false), (progress.CurrencyCount, progress.GameData.Sound));
        Assert.Empty(faults);
    }
}
