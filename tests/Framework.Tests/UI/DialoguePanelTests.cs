/*
 * Checks when a DialoguePanel opens, closes and returns, chiefly while its scaling animation is
 * under way. NewPanel gives each test a panel on a canvas of its own, with a blocker stretched
 * over the canvas behind it. A click beside the panel lands on that blocker, whose active state
 * also tells whether a panel is in view.
 */
using Engine.UI;
using QOR;

namespace Framework.Tests;

public class DialoguePanelTests
{
    private static readonly Vector2 BesideThePanel = new(5, 5);

    [Fact]
    public void The_blocker_closes_a_panel_only_once_it_has_grown_even_while_paused()
    {
        using var game = GameDriver.Empty();
        var panel = NewPanel(game);
        var heard = new List<bool>();
        panel.OnVisibleChanged += heard.Add;
        // With the time scale at zero, the panel can grow only on unscaled time.
        Time.Scale = 0;

        panel.TogglePannel();
        // This click comes while the panel is still growing and must be ignored; the same click
        // closes it later.
        game.Click(BesideThePanel);
        game.RunUntil(() => panel.Pannel.LocalScale.X > 0.999f);
        game.RunFrames(3);
        Assert.True(panel.isVisible);

        game.Click(BesideThePanel);
        game.RunUntil(() => !panel.Blocker.IsActiveSelf);
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void Showing_a_shrinking_panel_keeps_it_open()
    {
        using var game = GameDriver.Empty();
        var panel = NewPanel(game);
        panel.ShowPannel(true, use_tween: false);
        panel.ShowPannel(false);
        game.RunFrames(5);

        // The shrinking is five frames old, and its end must no longer switch the panel off.
        panel.ShowPannel(true);
        game.RunFor(1);

        Assert.True(panel.Pannel.SceneObject.IsActiveSelf);
        Assert.Equal(1f, panel.Pannel.LocalScale.X, tolerance: 0.001f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_covered_panel_closes_or_waits(bool closesWhenCovered, bool comesBack)
    {
        using var game = GameDriver.Empty();
        var (lower, upper) = (NewPanel(game, closesWhenCovered), NewPanel(game));
        lower.ShowPannel(true, use_tween: false);

        upper.ShowPannel(true);
        // The lower blocker goes in both cases, so the difference shows only after the upper panel
        // has closed: true stays closed, false comes back.
        game.RunUntil(() => !lower.Blocker.IsActiveSelf);
        upper.ShowPannel(false);
        game.RunFor(1);

        Assert.Equal(comesBack, lower.Blocker.IsActiveSelf);
    }

    [Fact]
    public void A_click_handler_keeps_quiet_on_a_disabled_button()
    {
        using var game = GameDriver.Empty();
        var button = CanvasConstructor.AddButton(CanvasConstructor.CreateSimpleCanvas(), "Go", onClick: null);
        var clicks = 0;
        button.SceneObject.Add<PointerClickHandler>().OnClick(_ => clicks++);

        game.Click(button);
        button.Interactable = false;
        // The handler sits on the button's own object, so it must heed Interactable; the count
        // stays at 1.
        game.Click(button);

        Assert.Equal(1, clicks);
    }

    private static DialoguePanel NewPanel(GameDriver game, bool closesWhenCovered = true)
    {
        var root = CanvasConstructor.CreateSimpleCanvas();
        var panel = root.Add(new DialoguePanel
        {
            Blocker = root.AddRect("Blocker").Stretch().Add(new Image()).SceneObject,
            Pannel = root.AddRect("Panel").Add(new Image()).RectTransform,
            ContainsExternalLinks = true,
            DisableOnOverlapView = closesWhenCovered,
        });
        game.RunFrames();
        return panel;
    }
}
