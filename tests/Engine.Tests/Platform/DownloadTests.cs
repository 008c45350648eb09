/*
 * Checks downloads from start to finish against a LoopbackServer. Its Connect is handed to the
 * GameDriver, so requests for example.test are answered locally. Frames must be run while waiting,
 * and in real time, because the answer arrives over a connection and not by the game's clock.
 */
namespace Engine.Tests;

public class DownloadTests
{
    [Fact]
    public void An_awaited_download_resumes_on_the_main_thread_with_its_text()
    {
        using var server = new LoopbackServer().Serve("/page", "\uFEFFпривет");
        using var game = GameDriver.Empty(server.Connect);
        (string, bool)? answer = null;

        async Task Fetch()
        {
            using var download = Download.Start("https://example.test/page?id=1", new() { UserAgent = "Tester/1 (a; b)" });
            await download;
            answer = (download.Text, game.Host.IsMainThread);
        }

        Fetch().Forget();
        game.RunUntilInRealTime(() => answer is not null);

        // The page opens with a byte order mark, which must be gone from the text.
        Assert.Equal(("привет", true), answer);
        Assert.Contains("User-Agent: Tester/1 (a; b)", Assert.Single(server.Requests));
    }

    /// <summary>
    /// Failures are reported through Error and not thrown, even for text that is no URI. The
    /// stalled page is cut off by its short timeout of 0.1 s, while the endless one must fail on
    /// its size well before 30 s are up.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/missing", 30, "404")]
    [InlineData("https://example.test/stalled", 0.1, "timed out")]
    [InlineData("https://example.test/endless", 30, "buffer")]
    [InlineData("no address", 30, "Invalid URI")]
    public void A_bad_source_ends_the_download_with_an_error(string url, double timeout, string error)
    {
        using var server = new LoopbackServer().Stall("/stalled").Flood("/endless");
        using var game = GameDriver.Empty(server.Connect);

        using var download = Download.Start(url, new() { Timeout = TimeSpan.FromSeconds(timeout) });
        game.RunUntilInRealTime(() => download.IsDone);

        Assert.Contains(error, download.Error);
        Assert.Empty(download.Bytes);
    }
}
