/*
 * Checks the in-app review and in-app update against a scripted plugin in place of the native
 * bridge. Phone registers the plugin under the bridge's class name; the game then calls launch or
 * check on it, which stores the listener, and a test replies through Answer. A plugin told to
 * throw plays the bridge that fails at once. The update tests start in the initial scene, because
 * there the first transition waits for the download.
 */
using QOR;
using QOR.Services;

namespace Framework.Tests.Services;

public sealed class StorePluginTests
{
    [Theory]
    [InlineData("onComplete", 0)]
    [InlineData("onFailed", 1)]
    [InlineData(null, 1)]
    public void A_review_always_ends_and_a_failed_one_opens_the_store_page(string? answer, int pagesOpened)
    {
        var plugin = new ScriptedPlugin { Throws = answer is null };
        using var game = Phone(InAppReviewAndroid.BridgeClass, plugin).Boot();
        var ended = 0;

        InAppReview.Launch(() => ended++);
        Assert.True(WarningPanel.IsShown);
        if (answer is null)
            game.ExpectError("Launch In-App review failed");
        else
            plugin.Answer(answer);
        // The callback does not run inside the plugin's answer but within the next three frames.
        Assert.Equal(0, ended);
        game.RunFrames(3);

        Assert.Equal((1, pagesOpened, false), (ended, game.OpenedLinks.Count, WarningPanel.IsShown));
    }

    [Fact]
    public void The_first_transition_waits_for_a_download_until_its_last_byte()
    {
        var plugin = new ScriptedPlugin();
        using var game = (Phone(InAppUpdateAndroid.BridgeClass, plugin) with { StartIn = "InitScene" }).Boot();
        game.RunUntil(() => plugin.Listener is not null);

        plugin.Answer("onBeginLoadAppUpdate", 10L << 20);
        // 5 << 19 is 2,621,440 bytes, or 2.5 of the 10 megabytes announced, hence a progress of
        // 0.25.
        plugin.Answer("onLoadProgressAppUpdated", 5L << 19);
        game.RunFor(3);
        Assert.Equal(0.25f, SceneLoaderBase.FindLoadable<InAppUpdateLoadable>()!.progress);
        Assert.True(game.Shows("2.5/10 Mb"));

        // The transition may finish only now that the loaded bytes equal the total.
        plugin.Answer("onLoadProgressAppUpdated", 10L << 20);
        game.FinishTransition();
        Assert.Equal(FrameworkGame.Home, Stage.ActiveScene.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_check_that_fails_or_an_empty_download_lets_the_game_start(bool throws)
    {
        var plugin = new ScriptedPlugin { Throws = throws };
        using var game = (Phone(InAppUpdateAndroid.BridgeClass, plugin) with { StartIn = "InitScene" }).Boot();
        var update = SceneLoaderBase.FindLoadable<InAppUpdateLoadable>()!;
        game.RunUntil(() => plugin.Listener is not null);
        if (throws)
        {
            game.ExpectError("Check app version");
        }
        else
        {
            // With a total of zero the progress must stay 0, where a plain division would give
            // NaN.
            plugin.Answer("onBeginLoadAppUpdate", 0L);
            plugin.Answer("onLoadProgressAppUpdated", 0L);
        }

        game.FinishTransition();

        Assert.Equal((FrameworkGame.Home, 0f), (Stage.ActiveScene.Name, update.progress));
    }

    private static FrameworkGame Phone(string className, ScriptedPlugin plugin) =>
        FrameworkGame.Phone with { Plugins = [new Plugin(className, plugin)] };

    private sealed class ScriptedPlugin
    {
        public bool Throws { get; init; }

        public object? Listener { get; private set; }

        public void launch(object listener) => check(listener);

        public void check(object listener)
        {
            // The listener is stored before the throw, since the tests wait for it in the failing
            // case too.
            Listener = listener;
            if (Throws)
                throw new InvalidOperationException("no store");
        }

        public void Answer(string callback, params object[] arguments) => Plugin.Answer(Listener!, callback, arguments);
    }
}
