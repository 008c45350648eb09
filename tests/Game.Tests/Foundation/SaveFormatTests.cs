using System.Text.Json;

namespace Game.Tests;

public sealed class SaveFormatTests
{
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
        var text = FullRecord.ReplaceLineEndings("");

        Assert.Equal(text, SaveJson.Write(SaveJson.Read<PlayerProgress>(text)));
    }

    [Fact]
    public void An_older_or_damaged_record_is_completed()
    {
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
        Assert.Equal([null, "bat"], progress.InventoryData.Slots.Select(slot => slot.ItemId));
    }

    [Fact]
    public void A_pedestal_stored_without_a_position_is_written_back_at_the_origin()
    {
        var progress = SaveJson.Read<PlayerProgress>("""
            {"SkirmboSlotsData":{"SkirmboSlots":[{"Id":"s","Position":null},{"Id":"t"}]}}
            """)!;

        var written = SaveJson.Write(progress);

        Assert.Equal(2, written.Split("\"Position\":{\"X\":0.0,\"Y\":0.0,\"Z\":0.0}").Length - 1);
    }

    [Theory]
    [InlineData("{\"CurrencyCount\":")]
    [InlineData("[]")]
    [InlineData("{\"SettingData\":{\"MusicVolume\":\"loud\"}}")]
    public void A_text_that_is_no_record_is_refused(string text) =>
        Assert.ThrowsAny<JsonException>(() => SaveJson.Read<PlayerProgress>(text));
}
