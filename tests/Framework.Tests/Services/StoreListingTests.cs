/*
 * Checks how store pages become an ApplicationInfo, how long that listing is cached, and how a
 * developer's first application is found. A loopback server stands for both stores, and the game
 * is configured with its address. Refresh asks for the current listing and waits for exactly one
 * answer, while the parser tests pass bytes straight to ApplicationInfoLoader. The request count
 * tells a cached answer from a fetched one.
 */
using System.Text;
using QOR.AppStore;

namespace Framework.Tests.Services;

public sealed class StoreListingTests : IDisposable
{
    private const string Details = "/store/apps/details";

    /// <summary>
    /// The details are picked to be altered by parsing: an image before the icon that must be
    /// passed over, a character reference in the name, a slash before the account, a density after
    /// the screenshot and a description of 120 characters.
    /// </summary>
    private static readonly string Page = $"""
        <img src="logo.png"><img src="icon=w240"><h1 itemprop="name"><span>Skrimbo&#174; Garden</span>
        <a href="/store/apps/dev?id=7"><img data-screenshot-item-index="0" srcset="shot.png 2x">
        <meta itemprop="description" content="{new string('a', 120)}"><b>Current Version</b><i>1.4.2</i>
        """;

    private readonly LoopbackServer _store = new();
    private readonly GameDriver _game;

    public StoreListingTests() => _game = new FrameworkGame
    {
        Settings = settings => settings with { AndroidStoreHost = _store.UrlOf(""), IosStoreHost = _store.UrlOf("") },
        Platform = platform => _store.Connect(FrameworkGame.Phone.Platform!(platform)),
    }.Boot();

    /// <summary>
    /// The game goes first, so that it no longer runs when the server it talks to stops.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _store.Dispose();
    }

    [Fact]
    public void One_request_serves_every_caller_and_the_cache_serves_the_next_two_days()
    {
        _store.Serve(Details, Page);
        ApplicationInfo? first = null;
        var request = ApplicationInfo.UpdateCurrent(info => first = info);
        // The first request is still open here, so both callers must receive the same object from
        // a single request.
        var listing = Refresh();

        Assert.NotNull(request);
        Assert.Same(first, listing);
        Assert.Contains($"?id={Application.Identifier}&hl=en", Assert.Single(_store.Requests));

        _game.QuitAndRestart(TimeSpan.FromDays(1));
        // A null return means that no request was started, because the listing is one day old.
        Assert.Null(ApplicationInfo.UpdateCurrent(info => listing = info));
        // The description is cut to 95 characters plus three dots, and the reference &#174;
        // vanishes from the name.
        Assert.Equal(
            ["icon=w240", "Skrimbo Garden", "store/apps/dev?id=7", "shot.png", new string('a', 95) + "...", "1.4.2"],
            [listing!.iconURL, listing.name, listing.accountId, listing.imageURL, listing.description, listing.version]);

        // Together with the earlier day this makes 2.1 days, just past the two that the cache
        // lasts.
        _game.QuitAndRestart(TimeSpan.FromDays(1.1));
        Refresh();
        Assert.Equal(2, _store.Requests.Count);
    }

    [Fact]
    public void A_failed_refresh_gives_no_listing_and_the_next_tries_again()
    {
        _store.Flood(Details);
        Assert.Null(Refresh());

        _store.Serve(Details, "<img src=\"logo.png\">");
        Assert.Null(Refresh());
        // The file exists although both refreshes failed, and it must not keep the next one from
        // asking the store.
        Assert.True(DataFolder.Current.Exists("LastPageAdContent.data"));

        _store.Serve(Details, new string(' ', 400_000) + Page);
        Assert.Equal("1.4.2", Refresh()?.version);
    }

    [Fact]
    public void A_page_cut_off_anywhere_or_full_of_unended_references_is_survived()
    {
        var loader = new ApplicationInfoLoader(StorePlatform.Android, new ApplicationInfo());
        var page = Encoding.UTF8.GetBytes(Page);
        // The page is plain ASCII, so this character index is also a byte index. One byte less
        // loses the icon's closing quote and gives null; from here on a listing is returned,
        // however much of the rest is cut off.
        var iconEnd = Page.IndexOf("=w240\"", StringComparison.Ordinal) + "=w240\"".Length;
        for (var length = iconEnd - 1; length < page.Length; length++)
            Assert.Equal(length >= iconEnd, loader.ParseAndroidPage(page[..length]) is not null);

        // This puts 380,000 characters of references without an end into the name.
        var hostile = Page.Replace("&#174;", string.Concat(Enumerable.Repeat("&#", 190_000)));
        Assert.NotNull(loader.ParseAndroidPage(Encoding.UTF8.GetBytes(hostile)));
    }

    [Theory]
    [InlineData("""{"results":[{"trackId":123,"version":null,"ipadScreenshotUrls":null,"price":0}]}""", "123")]
    [InlineData("""{"results":[]}""", null)]
    [InlineData("""{"results":[null]}""", null)]
    [InlineData("<html>", null)]
    public void A_lookup_gives_its_first_result_or_none(string answer, string? id)
    {
        Assert.Equal(id, ApplicationInfoLoader.ParseiOSPage(Encoding.UTF8.GetBytes(answer))?.trackId);
        if (id is null)
            _game.ExpectError("AppiOSLookup");
    }

    [Theory]
    [InlineData(StorePlatform.Android, "store/apps/dev?id=7", "/store/apps/dev", 200_000, "garden")]
    [InlineData(StorePlatform.Android, "store/apps/dev?id=7", "/store/apps/dev", 100, null)]
    [InlineData(StorePlatform.iOS, "7", "/us/developer/id7", 90_000, "42")]
    public void The_first_application_of_a_developer_is_found_in_the_middle_of_the_page(
        StorePlatform platform, string account, string path, int margin, string? expected)
    {
        const string links = "<a href=\"/store/apps/details?id=garden\"> /us/app/ &quot;targetId&quot;:&quot;42&quot;";
        _store.Serve(path, new string(' ', margin) + links + new string(' ', margin));
        // Null is a valid answer, so the list's count, not its content, tells that the callback
        // has run.
        List<string?> found = [];

        new AccountInfo(platform, found.Add).LoadMostImportantApp(account);
        _game.RunUntilInRealTime(() => found.Count > 0);

        Assert.Equal([expected], found);
    }

    private ApplicationInfo? Refresh()
    {
        List<ApplicationInfo?> answers = [];
        ApplicationInfo.UpdateCurrent(answers.Add);
        _game.RunUntilInRealTime(() => answers.Count > 0);
        return Assert.Single(answers);
    }
}
