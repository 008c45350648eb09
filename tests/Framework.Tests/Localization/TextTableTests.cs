/*
 * Checks text tables from parsing to download. The theory feeds documents straight to
 * LocalizationText.TryParse, and the other tests watch which table LocalizationManager holds after
 * a start, a switch or a restart. For downloads, StartDownloading points the text path at a
 * LoopbackServer, and the tests wait in real time because the replies do not follow the game's
 * clock.
 */
using QOR;
using static Languages.Language;

namespace Framework.Tests;

public class TextTableTests
{
    private const string EnglishPath = "/texts/Textenglish.json";
    private const string RussianPath = "/texts/Textrussian.json";

    /// <summary>
    /// Null means that the document was refused, "default" that it was read but lacks the key. The
    /// first of two equal keys wins, null entries are skipped and an empty text counts as a text.
    /// XML with a DOCTYPE or another root is refused. In the comma-separated format the key is
    /// trimmed, a quoted comma is kept, a backslash is dropped, 007 comes out as 7, and a missing
    /// Russian column refuses the whole table.
    /// </summary>
    [Theory]
    [InlineData(TextFormat.JsonSingleRoot, """{"x":1,"data":[null,{"key":"a","text":"да"},{"key":"a","text":"y"}]}""", "да")]
    [InlineData(TextFormat.JsonSingleRoot, """{"data":[{"key":"a","text":""}]}""", "")]
    [InlineData(TextFormat.JsonSeveralRoot, "{}", "default")]
    [InlineData(TextFormat.JsonSingleRoot, "null", null)]
    [InlineData(TextFormat.JsonSingleRoot, """{"data":[{"key":1}]}""", null)]
    [InlineData(
        TextFormat.XmlSingleRoot, """<LocalizationText><data><String key="a" text="&lt;"/></data></LocalizationText>""", "<")]
    [InlineData(TextFormat.XmlSingleRoot, """<!DOCTYPE LocalizationText [<!ENTITY e "x">]><LocalizationText/>""", null)]
    [InlineData(TextFormat.XmlSeveralRoot, "<Other/>", null)]
    [InlineData(TextFormat.Obsolete, "Keys,English,Russian\r\n a ,\"Yes\",\"Да, \\да\"\n\n", "Да, да")]
    [InlineData(TextFormat.Obsolete, "Keys,Russian\na,007", "7")]
    [InlineData(TextFormat.Obsolete, "Keys,English\na,Yes", null)]
    public void A_document_is_read_or_refused(TextFormat format, string document, string? text) =>
        Assert.Equal(text, LocalizationText.TryParse(document, format, out var table, "Russian") ? table["a", "default"] : null);

    [Fact]
    public void The_first_table_comes_with_the_first_transition()
    {
        // A start in "InitScene" begins with a transition, and until that is over no table is
        // loaded. An early request and an unknown key both give "####"; the early one is also
        // logged.
        using var game = new FrameworkGame { StartIn = "InitScene" }.Boot();
        Assert.Equal("####", LocalizationManager.GetString("play_btn"));
        game.ExpectError("You try to get the string [play_btn] early.");

        game.RunUntil(() => Stage.ActiveScene.Name == FrameworkGame.Home);

        Assert.Equal(("Play", "####"), (LocalizationManager.GetString("play_btn"), LocalizationManager.GetString("none")));
    }

    [Fact]
    public void A_download_is_cached_and_a_broken_copy_is_fetched_again()
    {
        // Declared before the game, so it is disposed after it and outlives any download still
        // running.
        using var server = new LoopbackServer().Serve(EnglishPath, Table("one"));
        using var game = StartDownloading(server);
        // The address here lacks the "texts" folder of the real one and still leads to the same
        // cached file.
        var cached = LoadableLangText.GetCachePath("https://texts.test/Textenglish")!;
        game.RunUntilInRealTime(() => File.Exists(cached));

        // The server now has "two", but the restart must still show "one", which proves that the
        // cached copy is used.
        server.Serve(EnglishPath, Table("two"));
        game.QuitAndRestart();
        Assert.Equal("one", LocalizationManager.GetString("a"));

        // A lone brace is no valid table, so the copy is dropped for a new download, which brings
        // "two".
        File.WriteAllText(cached, "{");
        game.QuitAndRestart();
        game.RunUntilInRealTime(() => LocalizationManager.loaded_text_lang == English);
        Assert.Equal("two", LocalizationManager.GetString("a"));

        // Backslashes and dots in an address must not lead out of the cache folder.
        Assert.Equal(Path.GetDirectoryName(cached), Path.GetDirectoryName(LoadableLangText.GetCachePath(@"https://a/..\..\b")));
    }

    [Fact]
    public void The_language_asked_for_last_wins_over_a_slower_download()
    {
        // Holds back the Russian reply until SetResult, so that it arrives after English has been
        // asked for again.
        var release = new TaskCompletionSource();
        using var server = new LoopbackServer()
            .Serve(EnglishPath, Table("yes"))
            .Serve(RussianPath, Table("да"), after: release.Task);
        using var game = StartDownloading(server);
        game.RunUntilInRealTime(() => LocalizationManager.loaded_text_lang == English);

        Languages.SetLanguage(Russian);
        Languages.SetLanguage(English);
        release.SetResult();
        // Waits until the late table has been stored; without this the assertion could pass before
        // the reply came in.
        game.RunUntilInRealTime(() => File.Exists(LoadableLangText.GetCachePath("https://texts.test/Textrussian")));

        Assert.Equal("yes", LocalizationManager.GetString("a"));
    }

    [Fact]
    public void A_missing_table_gives_way_to_the_main_languages()
    {
        using var game = new FrameworkGame { Resources = catalog => catalog.Remove("LanguageText/Textrussian") }.Boot();
        Languages.SetLanguage(Russian);

        // The restart makes the game load its first table with Russian stored and no Russian text.
        // The choice stays Russian while the English table is used.
        game.QuitAndRestart();

        Assert.Equal((Russian, English), (Languages.GetLanguage(), LocalizationManager.loaded_text_lang));
        Assert.True(game.HasLogged("Text file for Russian not found !"));
    }

    /// <summary>
    /// Two dollar signs make double braces the placeholder, so the single braces of the JSON stay
    /// as they are.
    /// </summary>
    private static string Table(string text) => $$"""{"data":[{"key":"a","text":"{{text}}"}]}""";

    private static GameDriver StartDownloading(LoopbackServer server) => new FrameworkGame
    {
        Settings = settings => settings with { localized_text_path = new PathInfo("https://texts.test/texts/Text", "") },
        Platform = server.Connect,
    }.Boot();
}
