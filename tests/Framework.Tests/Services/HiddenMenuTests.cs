/*
 * Drives the hidden menu as a user would, by clicks and typing: taps on an invisible trigger open
 * a gate, the right code opens the menu, and its buttons act on adverts, sound, logging and game
 * speed. OpenGate and OpenMenu bring a test to the stage it needs and return once that stage is on
 * screen. Each test then clicks labels and checks either the module behind them or the text shown.
 */
using System.Reflection;
using System.Reflection.Emit;
using Engine.UI;
using QOR;
using QOR.ADS;
using QOR.Audio;

namespace Framework.Tests.Services;

public sealed class HiddenMenuTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces the game with another; Dispose then ends whichever
    /// is current.
    /// </summary>
    private GameDriver _game = FrameworkGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Six taps have five pauses between them: at 1.7 seconds they span 8.5 and miss the limit of
    /// eight, at 1.4 they span 7 and keep it.
    /// </summary>
    [Theory]
    [InlineData(5, 0.1, true, false)]
    [InlineData(6, 1.7, true, false)]
    [InlineData(6, 0.1, false, false)]
    [InlineData(6, 1.4, true, true)]
    public void Six_taps_within_eight_seconds_open_the_gate(int taps, double pause, bool active, bool opens)
    {
        var trigger = CanvasConstructor.CreateSimpleCanvas().Add(new Image())
            .SceneObject.Add(new HiddenInformation { Active = active });
        for (var i = 0; i < taps; i++)
        {
            _game.Click(trigger);
            _game.RunFor(pause);
        }

        Assert.Equal(opens, _game.Shows("Enter"));
    }

    [Fact]
    public void Only_the_right_code_opens_the_menu_and_it_is_never_logged()
    {
        OpenGate();
        _game.Type("6812");
        _game.Click("Enter");
        Assert.False(HiddenInformation.isOpened);

        _game.Click(Stage.Find<InputField>()!);
        // The caret has to stand at the end, so that the backspace typed next removes the last,
        // wrong digit and the right one takes its place.
        _game.Press(Key.End);
        _game.Type("\b3");
        _game.Click("Enter");
        _game.RunUntil(() => _game.Shows("- - - ADS - - -"));
        Assert.False(_game.HasLogged("6813"));
    }

    [Fact]
    public void The_toggles_reach_their_modules()
    {
        OpenMenu();
        foreach (var label in new[] { "Debug QOR", "Unlock progress", "Enable Music", "Debug Ads" })
            _game.Click(label);

        Assert.True(QORDebug.Analytics.IsEnabled());
        Assert.True(QORSettings.isUnlockedProgress);
        // Music is on at first, so clicking "Enable Music" switches it off.
        Assert.True(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        Assert.True(IMediation.Default.Settings.DebugMode);
    }

    [Fact]
    public void The_advert_panel_reports_outcomes_and_lifts_the_pacing_only_while_it_is_open()
    {
        _game.RunUntil(() => AdsManager.IsAdReady(AdKind.Rewarded));
        OpenMenu();
        // Ready because the menu is open; the last line of the test shows that closing it brings
        // the waiting time back.
        Assert.True(AdsManager.IsAdReady(AdKind.Interstitial));

        _game.Click("Rewarded");
        // Closing the advert early must count as a failure; the second one is left to run and
        // earns the reward.
        _game.Click(Stage.Find<FullScreenAdvert>()!.CloseButton);
        _game.RunFor(1);
        Assert.True(_game.Shows("Reward failed") && _game.Shows("Last Rewarded: Fail House("));
        _game.Click("Rewarded");
        _game.RunUntil(() => _game.Shows("Reward received"));

        var view = Stage.Find<ScrollView>()!;
        // Scrolls to one end of the list to bring the debugger button within reach; "Close" needs
        // the other end, so the position is set again below.
        view.VerticalPosition = 0f;
        _game.Click("Open Debugger 0");
        _game.RunFor(0.5);
        _game.Click(WarningPanel.Instance!.AcceptButton!);
        // Reachable means that nothing covers the button any more, so the menu can be used again.
        _game.RunUntil(() => _game.CanReach(_game.Label("ValidateAd")));

        view.VerticalPosition = 1f;
        _game.Click("Close");
        _game.RunUntil(() => Stage.ActiveScene.Name == FrameworkGame.Home);
        Assert.False(AdsManager.IsAdReady(AdKind.Interstitial));
    }

    [Fact]
    public void The_overlay_outlives_the_menu_collects_errors_and_sets_the_speed()
    {
        OpenMenu();
        _game.Click("Test Helper");
        _game.Click("Close");
        // Warnings are not collected: the copied text and the count below contain the error alone.
        Log.Warning("Only a warning");
        Log.Error("Wilted");
        _game.ExpectError("Wilted");
        _game.RunFor(1.1);

        _game.Click("Click to copy");
        Assert.Equal("-- Wilted\n\n", Clipboard.Text);
        _game.Click("ERRORS: 1");
        Assert.True(_game.Shows("-- Wilted"));
        _game.Click(Screen.Size / 2f);

        // The click lands in the middle of the slider, which stands for a speed of 1.5.
        _game.Click(Stage.Find<Slider>()!);
        Assert.Equal(1.5f, Time.Scale);
        Assert.True(AudioController.GetGroup(StreamGroup.MUSIC).HandleTimeScale);
    }

    [Fact]
    public void An_extension_that_throws_or_cannot_be_read_is_reported_and_the_rest_of_the_menu_is_built_in_order()
    {
        // The type is defined but never created, so the assembly's types cannot be read, which the
        // menu has to survive and report.
        var unreadable = AssemblyBuilder.DefineDynamicAssembly(new("Unreadable"), AssemblyBuilderAccess.Run);
        unreadable.DefineDynamicModule("Unreadable").DefineType("Unreadable.Unfinished", TypeAttributes.Public);
        // The game from the field initializer must end before another one is booted.
        _game.Dispose();
        _game = new FrameworkGame { DiscoverTestTypes = true, MoreAssemblies = [unreadable] }.Boot();
        OpenMenu();

        _game.ExpectError($"Hidden menu attach Utility extension failed. Target: {typeof(Faulty).FullName}.Add");
        _game.ExpectError("Hidden menu Unreadable");
        string[] toggles = ["Debug QOR", "Unlock progress", "Enable Music", "Debug Ads"];
        // Sorts the labels as one reads them, from the top down and then from left to right.
        // Rounding the height keeps labels of one row together despite tiny differences.
        var placed = toggles.OrderByDescending(label => Math.Round(_game.Aim(_game.Label(label)).Y))
            .ThenBy(label => _game.Aim(_game.Label(label)).X);
        Assert.Equal(toggles, placed);
    }

    private void OpenGate()
    {
        HiddenInformation.ShowAccessWindow();
        _game.RunUntil(() => _game.Shows("Enter"));
    }

    private void OpenMenu()
    {
        OpenGate();
        // Typed from the settings, so these tests keep working when the code is changed.
        _game.Type(QORSettings.settings.HiddenMenuCode);
        _game.Click("Enter");
        _game.RunUntil(() => _game.Shows("ValidateAd"));
    }

    /// <summary>
    /// Found only in a game booted with DiscoverTestTypes, so its exception does not disturb the
    /// other tests.
    /// </summary>
    public static class Faulty
    {
        [HiddenMenuExtension(HiddenMenuExtension.Utility, priority = 200)]
        public static void Add(RectTransform row) => throw new InvalidOperationException();
    }
}
