/*
 * Makes sure that a click meant for a full-screen advert does not pause the game once the advert
 * is gone. Each case notes where Pause stands, shows a rewarded advert, clicks at its close button
 * with one of four timings, and then checks the reward and the pause state. A last click at the
 * same point proves that Pause is reachable again.
 */
using Engine.UI;
using QOR;
using QOR.ADS;

namespace Game.Tests.Interface;

public sealed class AdvertCoverTests
{
    // The advert's close button sits over the menu's Pause button, as a screen's corner gives them the same place.
    [Theory]
    [InlineData(PlatformKind.Desktop, "closed early")]
    [InlineData(PlatformKind.Desktop, "held while it runs out")]
    [InlineData(PlatformKind.Desktop, "pressed as it runs out")]
    [InlineData(PlatformKind.Desktop, "pressed a moment after it ran out")]
    [InlineData(PlatformKind.Android, "closed early")]
    [InlineData(PlatformKind.Android, "held while it runs out")]
    [InlineData(PlatformKind.Android, "pressed as it runs out")]
    [InlineData(PlatformKind.Android, "pressed a moment after it ran out")]
    public void A_click_aimed_at_an_advert_s_close_button_does_not_reach_the_button_under_it(PlatformKind kind, string timing)
    {
        using var game = Playthrough.NewGame(platform => platform with { Device = new() { Platform = kind } });
        game.RunUntil(() => AdsManager.IsAdReady(AdKind.Rewarded));
        var pause = game.Aim(Stage.FindAll<PauseButton>().Single(button => button.Pause));
        var outcome = "";
        AdsManager.ShowRewardedAd(() => outcome = "granted", () => outcome = "refused");
        game.RunFor(0.5);
        var advert = Stage.Find<FullScreenAdvert>()!;
        var close = game.Aim(advert.CloseButton);
        // If the two buttons stood apart, a stray click would miss Pause and the test would pass
        // without proving anything.
        Assert.True(Vector2.Distance(close, pause) < 40f, $"The close button is at {close}, Pause at {pause}.");

        if (timing == "closed early")
            game.Click(close);
        if (timing == "held while it runs out")
        {
            // The press begins on the advert and the release comes after it has gone, over Pause.
            game.PointerDown(close);
            game.RunUntil(() => !advert.Exists());
            game.PointerUp();
        }

        if (timing.StartsWith("pressed", StringComparison.Ordinal))
        {
            game.RunUntil(() => !advert.Exists());

            // A click on its way as the advert went, which the player had no time to hold back.
            if (timing == "pressed a moment after it ran out")
                game.RunFor(0.4);
            game.Click(close);
        }

        game.RunFor(0.5);
        // Only closing early forfeits the reward; in the other three timings the advert has run
        // out before the click is complete.
        Assert.Equal((timing == "closed early" ? "refused" : "granted", false), (outcome, PauseManager.IsPaused()));

        // The guard against stray clicks is temporary: once IsUncovering ends, the same point must
        // work.
        game.RunUntil(() => !EventSystem.IsUncovering);
        game.Click(close);
        Assert.True(PauseManager.IsPaused());
    }
}
