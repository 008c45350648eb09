/*
 * Checks the icon cache on disk and the splash movie that holds back the first scene, each in a
 * game that is disposed when the test method ends.
 */
using QOR;

namespace Framework.Tests;

public class PictureTests
{
    // One pixel, in two frames of half a second.
    private const string OneSecondGif =
        "R0lGODlhAQABAIAAAAAAAP///yH5BAAyAAAALAAAAAABAAEAAAICRAEAIfkEADIAAAAsAAAAAAEAAQAAAgJMAQA7";

    [Fact]
    public void A_cached_icon_comes_back_and_a_corrupt_one_is_thrown_away()
    {
        using var game = GameDriver.Empty();
        Texture2DUtils.CacheLikeIconFor("garden", new Texture(3, 2));
        Assert.True(Texture2DUtils.TryLoadIconFor("garden", out var icon));
        Assert.Equal(new Vector2(3, 2), icon.Size);

        // Overwriting the cached file at its real path makes the next load meet text where a
        // picture should be. That load must answer false, delete the file and log the error
        // expected below.
        var path = ConstSettings.GetStorageIconPath("garden")!;
        File.WriteAllText(path, "no picture");

        Assert.False(Texture2DUtils.TryLoadIconFor("garden", out _));
        Assert.False(File.Exists(path));
        game.ExpectError("Can't read content at");
    }

    [Fact]
    public void The_first_scene_waits_for_the_splash_movie()
    {
        using var game = new FrameworkGame
        {
            StartIn = SceneLoaderBase.zero_scene,
            Settings = settings => settings with { splash_video_path = "Intro" },
            Resources = catalog => catalog.Add("Intro", () => Convert.FromBase64String(OneSecondGif)),
        }.Boot();

        // Two frames of 0.5 s make a movie of 1 s, so at 0.9 s it is still playing and the zero
        // scene must still be active.
        game.RunFor(0.9);
        Assert.NotNull(Stage.FindObject("SplashMovie"));
        Assert.Equal(SceneLoaderBase.zero_scene, Stage.ActiveScene.Name);

        game.FinishTransition();
        Assert.Null(Stage.FindObject("SplashMovie"));
    }
}
