/*
 * Checks the menus that answer to Escape, to a trip to the background or to a click on a link.
 * Each test boots its own game, adds the component to a new scene object and presses keys or
 * clicks. The pause tests compare the panel's visibility with global state, namely the sleep
 * timeout and PauseManager.
 */
using Engine.UI;
using QOR;

namespace Framework.Tests;

public class MenuTests
{
    [Fact]
    public void The_pause_panel_follows_Escape_keeps_the_screen_awake_and_resumes_when_it_goes()
    {
        using var game = FrameworkGame.Start();
        // A value other than NeverSleep is needed to see that closing the panel restores the
        // earlier setting.
        Screen.SleepTimeout = 30;
        var panel = NewPausePanel(game);

        game.Press(Key.Escape);
        Assert.Equal((true, Screen.NeverSleep), (panel.isVisible, Screen.SleepTimeout));
        game.Press(Key.Escape);
        Assert.Equal((false, 30), (panel.isVisible, Screen.SleepTimeout));

        game.Press(Key.Escape);
        // Destroying the open panel must lift the pause, and the later Escape must not reach a
        // panel that is gone.
        panel.SceneObject.Destroy();
        game.RunFrames();
        game.Press(Key.Escape);
        Assert.False(PauseManager.IsPaused());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trip_to_the_background_leaves_the_game_paused_unless_it_is_ignored(bool ignored)
    {
        using var game = FrameworkGame.Start();
        var panel = NewPausePanel(game);
        panel.IgnoreApplicationPause(ignored);

        game.SetMinimized(true);
        // The check comes after the return, so it shows that coming back does not resume the game
        // by itself.
        game.SetMinimized(false);

        Assert.Equal((!ignored, !ignored), (PauseManager.IsPaused(), panel.isVisible));
    }

    [Fact]
    public void Escape_asks_whether_to_quit_and_withdraws_the_question()
    {
        using var game = FrameworkGame.Start();
        new SceneObject("Quit").Add<QuitMenu>();

        // The third press shows that withdrawing the question leaves the menu able to ask again.
        foreach (var isAsked in new[] { true, false, true })
        {
            game.Press(Key.Escape);
            game.RunFor(0.6);
            Assert.Equal(isAsked, WarningPanel.IsShown);
        }
    }

    [Fact]
    public void A_link_button_opens_its_page_and_hides_when_there_is_none()
    {
        using var game = new FrameworkGame { Settings = s => s with { android_terms_url = "https://example.org/terms" } }.Boot();
        var terms = new SceneObject("Terms").Add(new OpenPolicyURL { OpenTermsOfUse = true });
        var policy = new SceneObject("Policy").Add<OpenPolicyURL>();
        game.RunFrames();

        terms.Click();
        // A file address must not be opened, so the list of opened links holds the terms page
        // alone.
        new SceneObject("Program").Add(new OpenURL { URL = "file:///bin/sh" }).Click();

        Assert.Equal(["https://example.org/terms"], game.OpenedLinks);
        Assert.False(policy.SceneObject.IsActiveSelf);
    }

    private static PausePanel NewPausePanel(GameDriver game)
    {
        var root = RectTransform.Create("Pause");
        var panel = root.Add(new PausePanel { Blocker = root.AddRect("Blocker").SceneObject, Pannel = root.AddRect("Panel") });
        game.RunFrames();
        return panel;
    }
}
