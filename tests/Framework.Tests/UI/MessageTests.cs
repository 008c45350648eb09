/*
 * Checks the life of WarningPanel and ServiceMessage: showing, covering, closing, delays and
 * working without their prefabs. Start boots a game with an event system, which clicks need, and
 * can change its resources or platform. Settled lets half a second pass after a panel is shown and
 * hands it back. Panels are chained by fluent calls, and WarningPanel's static members tell which
 * one is current.
 */
using Engine.UI;
using QOR;

namespace Framework.Tests;

public class MessageTests
{
    private static readonly Vector2 Background = new(5, 5);

    [Fact]
    public void Cancel_runs_every_handler_before_it_closes_the_panel()
    {
        using var game = Start();
        var shownWhenCalled = new List<bool>();
        // The second handler must add to the first, not replace it, and both must still find the
        // panel shown.
        var panel = Settled(game, WarningPanel.Show("Sure?", layer_above_fade: false)
            .SetToggle("Remember", def_value: false)
            .OnCancel(() => shownWhenCalled.Add(WarningPanel.IsShown))
            .OnCancel(() => shownWhenCalled.Add(WarningPanel.IsShown)));

        game.Click("Remember");
        Assert.True(panel.TryGetToggleValue(out var remember) && remember);
        game.Click(panel.CancelButton!);

        Assert.Equal([true, true], shownWhenCalled);
        Assert.False(WarningPanel.IsShown);
        game.RunUntil(() => panel.IsDestroyed);
        Assert.False(OrderedViewsManager.IsVisibilityAny());
    }

    [Fact]
    public void The_background_closes_please_wait_but_not_the_update_panel_whose_button_opens_the_store()
    {
        using var game = Start(device: PlatformKind.Android);

        var waiting = Settled(game, WarningPanel.ShowPleaseWait());
        // While the first panel is up, a second request returns it unchanged, so its text stays
        // "Please wait".
        Assert.Same(waiting, WarningPanel.ShowWarningTryLater());
        Assert.True(game.Shows("Please wait"));
        game.Click(Background);
        game.RunUntil(() => waiting.IsDestroyed);

        var update = Settled(game, WarningPanel.ShowUpdateApplication());
        game.Click(Background);
        game.Click(update.AcceptButton!);
        // Neither the background nor the button closes this panel; the one opened link comes from
        // the button.
        Assert.True(WarningPanel.IsShown);
        Assert.Single(game.OpenedLinks);
    }

    [Fact]
    public void A_covered_panel_returns_as_the_current_one_with_its_indicator_and_picture_running()
    {
        using var game = Start();
        var lower = WarningPanel.ShowPleaseWait(layer_above_fade: false);
        WarningPanel.Show("On top", layer_above_fade: false).HideMessage(delay: 1.5f);
        Assert.False(lower.SceneObject.IsActiveSelf);
        // The panel is inactive here, so blinking asked for now has to start when it returns.
        lower.SetImage(null, isBlinking: true);

        // Both the delay of 1.5 seconds and the animations must run on although game time stands
        // still.
        Time.Scale = 0;
        game.RunUntil(() => WarningPanel.Instance == lower);
        var fill = lower.ProcessIndicator!.FillAmount;
        // The indicator starts near zero instead of carrying on from where it was covered.
        Assert.InRange(fill, 0f, 0.1f);
        game.RunUntil(() => lower.ProcessIndicator.FillAmount != fill && lower.Image!.Alpha < 1f, seconds: 0.1);

        // A fixed progress ends the indicator's own movement, so 0.2 seconds later it is still
        // exactly 0.3.
        lower.SetProgress(0.3f);
        game.RunFor(0.2);
        Assert.Equal(0.3f, lower.ProcessIndicator.FillAmount);
    }

    [Fact]
    public void A_closing_panel_does_not_become_current_again_when_it_is_uncovered()
    {
        using var game = Start();
        var lower = WarningPanel.Show("Lower", layer_above_fade: false);
        WarningPanel.Show("Upper", layer_above_fade: false).HideMessage();
        // The upper panel is still closing at this point, so the lower one is told to close before
        // it is uncovered.
        game.RunFor(0.2);
        lower.HideMessage();

        // Either outcome ends the wait, so a panel that wrongly returns fails the assertion below
        // and not a timeout.
        game.RunUntil(() => lower.IsDestroyed || WarningPanel.IsShown);

        Assert.False(WarningPanel.IsShown);
    }

    [Fact]
    public void A_click_on_the_blinking_picture_accepts()
    {
        using var game = Start();
        var accepted = 0;
        var panel = Settled(game, WarningPanel.ShowNoConnection().OnAccept(() => accepted++));
        Assert.NotNull(panel.Image!.Sprite);
        // An alpha below 0.9 shows that the picture is blinking, and it must still take a click
        // while faded.
        Assert.InRange(panel.Image.Alpha, 0.25f, 0.9f);

        game.Click(panel.Image);

        Assert.Equal(1, accepted);
    }

    [Fact]
    public void A_new_service_message_outlives_the_time_limit_of_the_last()
    {
        using var game = Start();
        ServiceMessage.Show("First", duration: 2);
        game.RunFor(1);
        ServiceMessage.Show("Second").SetPosition(Anchor.Bottom);
        // Three seconds have passed since the first message, whose limit of two would have hidden
        // the second.
        game.RunFor(2);
        Assert.True(game.Shows("Second"));

        ServiceMessage.Hide(delay: 1);
        game.RunUntil(() => !game.Shows("Second"), seconds: 1.1);
    }

    [Fact]
    public void Without_templates_every_call_is_accepted_and_the_service_container_is_unharmed()
    {
        // Without the prefabs the calls must still return a panel to chain on, though the toggle
        // reports no value.
        using var game = Start(resources => resources.Remove(WarningPanel.prefab_path).Remove(ServiceMessage.prefab_path));

        var panel = WarningPanel.ShowPleaseWait()
            .SetTitle("Title").SetImage(null, isBlinking: true).SetToggle("Box").OnAccept(null);
        Assert.False(panel.TryGetToggleValue(out _));
        panel.SetProgress(0.5f);
        WarningPanel.Hide();
        ServiceMessage.Show("Text", duration: 0.1f).SetPosition(Anchor.Top).HideMessage();
        game.RunFor(1);

        game.ExpectError("Warning Panel progress");
        Assert.True(panel.IsDestroyed);
        // Only the component is removed; the object that carried it has to stay active.
        Assert.True(panel.SceneObject.IsActiveInHierarchy);
    }

    private static GameDriver Start(Action<ResourceCatalog>? resources = null, PlatformKind? device = null)
    {
        var game = new FrameworkGame
        {
            Resources = resources,
            Platform = host => host with { Device = host.Device with { Platform = device ?? host.Device.Platform } },
        }.Boot();
        CanvasConstructor.CreateEventSystemIfNotExist();
        return game;
    }

    /// <summary>
    /// The panel is already shown when this runs, because arguments are evaluated before the call.
    /// </summary>
    private static WarningPanel Settled(GameDriver game, WarningPanel panel)
    {
        game.RunFor(0.5);
        return panel;
    }
}
