/*
 * Checks which analytics events leave the game and in what form. Events are logged through
 * AnalyticsManager on a simulated Android phone, since a desktop checks them but sends none. Sent
 * then quits the game and reads the events back from analytics.jsonl in the data folder, so it has
 * to be the last step of a test.
 */
using System.Globalization;
using System.Text.Json;
using QOR;
using QOR.AnalyticsLog;
using QOR.CloudServices;
using QOR.Services;

namespace Framework.Tests;

public class AnalyticsTests
{
    [Fact]
    public void Fields_reach_the_file_typed_and_in_order_whatever_the_locale()
    {
        // Russian writes decimals with a comma, so a parser that followed the locale would misread
        // both 1.5 and 2,5.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        using var game = Start();

        // Text becomes a number only in the plain form: " 1.5 " is trimmed and read, while -1,
        // 1.2.3 and 2,5 stay text. A name without a value, as in "hello:", becomes the message.
        AnalyticsManager.LogEvent("Parsed", "a:1;b: 1.5 ;c:-1;d:1.2.3;e:2,5;hello:");
        AnalyticsManager.Log("Typed", new Dictionary<string, object?> { ["a"] = null, ["b"] = long.MaxValue, ["c"] = true });
        // Leading blanks are removed before the text is cut to 100 characters, so all 100 that
        // remain are x.
        AnalyticsManager.Log(AnalyticsEvents.Promo, "  " + new string('x', 150));
        // JSON has no number for NaN, so it is written as text.
        AnalyticsManager.Log("Odd", "a", double.NaN);
        AnalyticsManager.LogStartApplication();

        Assert.Equal(
            [
                """Parsed {"a":1,"b":1.5,"c":"-1","d":"1.2.3","e":"2,5","message":"hello"}""",
                """Typed {"a":0,"b":9223372036854775807,"c":"True"}""",
                $$"""Promo {"message":"{{new string('x', 100)}}"}""",
                """Odd {"a":"NaN"}""",
                "StartApplication {}",
            ],
            Sent(game));
    }

    [Fact]
    public void A_desktop_checks_events_and_sends_none()
    {
        using var game = FrameworkGame.Start();

        AnalyticsManager.Log(new string('x', 40));
        AnalyticsManager.Log(new string('x', 41));

        // A name of 40 characters passes and one of 41 does not, hence a single error.
        Assert.Equal(1, game.ExpectError("Param names can be 1..40 characters long!"));
        // Both bare words would have to be stored under the one name "message".
        Assert.Throws<ArgumentException>(() => AnalyticsManager.LogEvent("Twice", "one;two"));
        Assert.Empty(Sent(game));
    }

    [Fact]
    public void A_change_of_scene_is_a_screen_view_even_when_a_listener_fails()
    {
        using var game = Start();
        AnalyticsManager.game_mode = 2;
        AnalyticsManager.OnScreenViewLog += (ref name, _) => name += "!";
        // The failure is logged, and the name as changed by the listener before it is still sent.
        AnalyticsManager.OnScreenViewLog += (ref _, _) => throw new InvalidOperationException();

        // A scene named None yields no screen view, so Shop is the only one; its suffix 2 is the
        // game mode.
        Stage.ActiveScene = Stage.CreateEmpty("None");
        Stage.ActiveScene = Stage.CreateEmpty("Shop");

        game.ExpectError("OnScreenViewLog");
        Assert.Equal(["""screen_view {"screen_class":"game.scene","screen_name":"Shop_2!"}"""], Sent(game));
    }

    [Fact]
    public void A_remote_factor_switches_screen_views_off_for_most_runs()
    {
        // The key starts with the Cyrillic letter U+0421, which looks like a Latin C; typed with
        // the Latin letter it would be another key.
        using var server = new LoopbackServer().Serve("/", "{\"\u0421uttingScreenViewEvent\":1000000}");
        var source = new RemoteConfigSource(server.UrlOf("/"));
        using var game = Start(platform => server.Connect(platform) with { Services = [source] });
        // The answer comes from a real local server, so simulated time alone would not bring it.
        game.RunUntilInRealTime(() => RemoteConfig.IsUpdated);
        game.RunFrames(2);
        AnalyticsCloud.Subscribe();

        AnalyticsManager.Log(AnalyticsEvents.LogScreen, "Shop");
        AnalyticsManager.Log("Other");

        Assert.Equal(["Other {}"], Sent(game));
    }

    private static GameDriver Start(Func<GamePlatform, GamePlatform>? configure = null) => new FrameworkGame
    {
        Platform = platform =>
            (configure?.Invoke(platform) ?? platform) with { Device = new() { Platform = PlatformKind.Android } },
    }.Boot();

    /// <summary>
    /// A missing file counts as no events.
    /// </summary>
    private static IEnumerable<string> Sent(GameDriver game)
    {
        game.Quit();
        var lines = new DataFolder(game.DataPath).ReadText("analytics.jsonl") ?? "";
        return lines.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonElement.Parse(line))
            .Select(sent => $"{sent.GetProperty("event")} {sent.GetProperty("parameters")}");
    }
}
