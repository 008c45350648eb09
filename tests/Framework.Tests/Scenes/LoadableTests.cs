/*
 * Checks how a change of scene waits for loadable objects, how a long download is announced, and
 * where localized files are looked for. The scene tests register a SlowLoadable, switch scenes
 * through SceneLoaderBase and run the game until the transition is over. The remaining tests call
 * the formatting and path helpers directly.
 */
using Engine.UI;
using QOR;
using static Framework.Tests.FrameworkGame;
using Language = Languages.Language;

namespace Framework.Tests;

public class LoadableTests
{
    /// <summary>
    /// Covers both ways to register a loadable, each with success and with failure. A failed load
    /// still counts as done and must not keep the scene from opening.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_scene_waits_for_a_loadable_which_runs_once_and_may_fail(bool startedEarly, bool fails)
    {
        using var game = Start();
        var loadable = new SlowLoadable(seconds: 2, fails);
        _ = startedEarly ? loadable.LoadOnZeroScene() : loadable.LoadForNextScene();

        SceneLoaderBase.SwitchToScene(Away);
        game.RunUntil(() => Stage.ActiveScene.Name == Away);

        Assert.Equal((true, 1), (loadable.isDone, loadable.Runs));
        // The load takes 2 s and the transition may add less than one; a second run of the load
        // would take the clock past 4 s.
        Assert.InRange(Time.Scaled, 2, 3);
        if (fails)
            game.ExpectError("Loadable IOException - cut off");
    }

    [Fact]
    public void A_loadable_for_one_scene_is_left_alone_on_the_way_to_others()
    {
        using var game = Start();
        // Needed for Home alone, so the way to Away must leave it untouched and the way back must
        // load it.
        var loadable = new SlowLoadable(seconds: 0.1f).SetNecessaryFor(Home);

        SceneLoaderBase.SwitchToScene(Away);
        game.FinishTransition();
        Assert.False(loadable.isDone);

        SceneLoaderBase.SwitchToScene(Home);
        game.FinishTransition();
        Assert.True(loadable.isDone);
    }

    [Fact]
    public void A_download_is_announced_for_as_long_as_it_takes()
    {
        // Takes the place of the message line that the catalogue lists under the same path, with
        // the text directly on the root.
        var template = new Template<ServiceMessage>(() =>
        {
            var rect = RectTransform.Create("Message");
            return rect.Add(new ServiceMessage { Message = rect.Add(new Text()) });
        });
        using var game = new FrameworkGame { Resources = catalog => catalog.Add(ServiceMessage.prefab_path, template) }.Boot();
        // 3 << 20 is 3,145,728 bytes, exactly 3 Mb, which gives the "3/3 Mb" awaited below.
        new SlowLoadable(seconds: 2) { Bytes = 3 << 20 }.LoadForNextScene();

        SceneLoaderBase.SwitchToScene(Away);
        // The instance is null until the first message appears, hence the question mark.
        game.RunUntil(() => ServiceMessage.Instance?.Message!.Value == "3/3 Mb Please wait, the update is downloading.");
        game.FinishTransition();

        Assert.False(ServiceMessage.Instance!.SceneObject.IsActiveSelf);
    }

    /// <summary>
    /// The total picks the unit for both numbers: 1023 stays in bytes, while 1024 turns 512 into
    /// 0.5 Kb. In the last row 1,572,864 / 1,048,576 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(10, 1023, "10/1023 b")]
    [InlineData(512, 1024, "0.5/1 Kb")]
    [InlineData(1572864, 3145728, "1.5/3 Mb")]
    public void Byte_counts_take_the_unit_of_the_total(long current, long total, string text)
    {
        using var game = GameDriver.Empty();

        Assert.Equal(text, LoadableObject.BytesToString(current, total));
    }

    /// <summary>
    /// English is not in localized_local_storage, so its path is the remote address with platform
    /// and version, Droid/7. Russian is listed there and gets the local data folder with the
    /// platform but no version. As a resource, neither path has platform or version, and Russian
    /// keeps only the folder Texts of the address.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "https://example.org/Texts/Droid/7/english.xml", "https://example.org/Texts/english.xml")]
    [InlineData(Language.Russian, "data/Droid/russian.xml", "Texts/russian.xml")]
    public void A_language_that_ships_with_the_game_has_local_paths(Language language, string path, string resource)
    {
        using var game = new FrameworkGame
        {
            RunHooks = false,
            Settings = s => s with
            {
                global_bundle_storage_path = "https://example.org/Texts/",
                localized_local_storage = [Language.Russian],
            },
        }.Boot();
        var texts = new PathInfo(".xml", unique: false);

        Assert.Equal(path, texts.Path(language, "data", "Droid", "7", allow_local_lang: true));
        Assert.Equal(resource, texts.PathResource(language));
    }
}
