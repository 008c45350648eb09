/*
 * Fetches a small JSON configuration from a loopback server or a file and checks which values
 * RemoteConfig then gives. Start builds an empty game whose only service is the configuration
 * source, and Update requests the values and waits until they count as updated. Tests of failures
 * read the client's last fetch status, and those about redirects also count the requests a server
 * received.
 */
using QOR.CloudServices;
using QOR.Services;

namespace Framework.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// Each entry exercises one conversion: 3000000000 is above the int maximum of 2147483647,
    /// "text" holds a number as a string, and "list" is valid JSON but no dictionary.
    /// </summary>
    private const string Values = """{"n":4,"text":"7","huge":3000000000,"on":true,"map":{"a":[1,2.5,"x"]},"list":[1]}""";

    private readonly LoopbackServer _server = new LoopbackServer().Serve("/config", Values);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_desktop_is_updated_at_once_and_answers_with_defaults()
    {
        using var game = Start(_server.UrlOf("/config"), PlatformKind.Desktop);
        Assert.False(RemoteConfig.IsUpdated);
        var called = false;

        // On a desktop the callback runs inside the call, so no frame is needed; the server would
        // have given 4, and the 5 shows that the default was used.
        RemoteConfig.Update(() => called = true);

        Assert.True(called);
        Assert.Equal(5, RemoteConfig.GetInt("n", 5));
        Assert.Throws<KeyNotFoundException>(() => RemoteConfig.GetInt("n", 5, throwOnNotFound: true));
    }

    [Fact]
    public void A_phone_calls_back_in_order_and_reads_the_values_by_type()
    {
        using var game = Start(_server.UrlOf("/config"));
        var calls = "";
        // The first two callbacks are registered before any answer can arrive, the third after the
        // values are in; all must run, in the order of the calls.
        RemoteConfig.Update(() => calls += "a");
        RemoteConfig.Update(() => calls += "b");
        game.RunUntilInRealTime(() => calls != "");
        RemoteConfig.Update(() => calls += "c");
        game.RunFrames(2);

        Assert.Equal("abc", calls);
        // "huge" does not fit an int and gives the fallback of -1, whereas the missing key gives 0
        // and not the fallback.
        Assert.Equal([4, 7, -1, 0], new[] { "n", "text", "huge", "unknown" }.Select(key => RemoteConfig.GetInt(key, -1)));
        Assert.True(RemoteConfig.GetBool("on", false));
        // Whole numbers arrive as long and fractions as double, hence 1L beside 2.5.
        Assert.Equal(new List<object> { 1L, 2.5, "x" }, RemoteConfig.GetDictionary("map", null)!["a"]);
        var fallback = new Dictionary<string, object?>();
        // A value of the wrong kind returns the very fallback passed in, but a missing key returns
        // null even with a fallback.
        Assert.Same(fallback, RemoteConfig.GetDictionary("list", fallback));
        Assert.Null(RemoteConfig.GetDictionary("unknown", fallback));
    }

    [Theory]
    [InlineData("{}", 500)]
    [InlineData("[1]", 200)]
    [InlineData("""{"n":""", 200)]
    public void After_a_bad_answer_the_values_of_the_last_run_serve(string body, int status)
    {
        using var game = Start(_server.UrlOf("/config"));
        // This good run has to come first, as it stores the 4 that the second run falls back on.
        Update(game);

        _server.Serve("/config", body, status);
        game.QuitAndRestart();
        Update(game);

        Assert.Equal((FetchStatus.Failure, 4), (RemoteConfigClient.Default.LastFetchStatus, RemoteConfig.GetInt("n", -1)));
    }

    [Theory]
    [InlineData(0, FetchStatus.Success, 4)]
    [InlineData(1 << 20, FetchStatus.Failure, 0)]
    public void A_file_is_a_source_too_up_to_the_size_limit(int padding, FetchStatus status, int value)
    {
        using var game = Start(data => Path.Join(data, "values.json"), PlatformKind.Android);
        // Trailing spaces keep the JSON valid, so size alone decides: 1 << 20 is 1,048,576 spaces
        // on top of the values. No earlier run has stored anything, so the failure reads 0.
        DataFolder.Current.WriteText("values.json", Values + new string(' ', padding));

        Update(game);

        Assert.Equal((status, value), (RemoteConfigClient.Default.LastFetchStatus, RemoteConfig.GetInt("n", -1)));
    }

    [Theory]
    [InlineData("http", "http", FetchStatus.Success)]
    [InlineData("https", "http", FetchStatus.Failure)]
    [InlineData("http", "ftp", FetchStatus.Failure)]
    [InlineData("http", "file", FetchStatus.Failure)]
    public void A_redirect_is_followed_to_another_port_but_never_to_another_kind_of_address(
        string scheme, string redirectedScheme, FetchStatus status)
    {
        using var elsewhere = new LoopbackServer().Serve("/config", Values);
        _server.Redirect("/moved", elsewhere.UrlOf("/config").Replace("http", redirectedScheme, StringComparison.Ordinal));
        using var game = Start($"{scheme}://source.example/moved");

        Update(game);

        Assert.Equal(status, RemoteConfigClient.Default.LastFetchStatus);
        // The count shows that a refused redirect was never requested, not merely that its answer
        // was dropped.
        Assert.Equal(status == FetchStatus.Success ? 1 : 0, elsewhere.Requests.Count);
    }

    [Fact]
    public void A_source_that_redirects_in_a_circle_is_given_up()
    {
        _server.Redirect("/circle", "/circle", status: 307);
        using var game = Start("http://source.example/circle");

        Update(game);

        Assert.Equal(FetchStatus.Failure, RemoteConfigClient.Default.LastFetchStatus);
        // The first request is no redirect, so following N of them makes N + 1 requests.
        Assert.Equal(Download.MostRedirects + 1, _server.Requests.Count);
    }

    private static void Update(GameDriver game)
    {
        RemoteConfig.Update(null);
        // IsUpdated turns true after a failed fetch as well, so this wait also ends in the failure
        // tests.
        game.RunUntilInRealTime(() => RemoteConfig.IsUpdated);
    }

    private GameDriver Start(string url, PlatformKind kind = PlatformKind.Android) => Start(_ => url, kind);

    /// <summary>
    /// The location is a function because the data folder's path is known only once the platform is
    /// being built.
    /// </summary>
    private GameDriver Start(Func<string, string> locationForDataPath, PlatformKind kind) => GameDriver.Empty(platform =>
        _server.Connect(platform) with
        {
            Device = new Device { Platform = kind },
            Services = [new RemoteConfigSource(locationForDataPath(platform.DataPath))],
        });
}
