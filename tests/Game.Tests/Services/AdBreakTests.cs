/*
 * Plays the game through the countdown break that comes before an interstitial advert, and checks
 * what each way of ending does to the advert count and the break timer. The constructor makes a
 * break due after one second; the tests then steer by the visible overlay and finish in
 * AssertBreakEnds. The last test puts that timer off and instead holds a slider while a break or
 * an advert covers the screen.
 */
using Engine.UI;
using Game.Scripts.UI;
using QOR;
using QOR.ADS;

namespace Game.Tests.Services;

public sealed class AdBreakTests : IDisposable
{
    private readonly Playthrough _game = Playthrough.NewGame();
    private int _adverts;

    public AdBreakTests()
    {
        // One frame is 0.05 seconds, so the 0.1 allowed in AssertBreakEnds is two frames.
        _game.FramesPerSecond = 20;
        IMediation.Default.Settings.InterstitialInterval = 0;
        AdsManager.OnInterstitialShown += () => _adverts++;
        Timers.ResetTimer(AdBreakService.TimerName, TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// A hidden overlay counts as none, so null means that nothing of the break can be seen.
    /// </summary>
    private static AdBreakOverlay? Overlay => Stage.Find<AdBreakOverlay>() is { IsVisible: true } overlay ? overlay : null;

    private ITimeTrackService Timers => _game.Get<ITimeTrackService>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("broken")]
    public void The_break_waits_for_an_advert_counts_down_asks_for_it_once_and_returns_to_play(string? showError)
    {
        // Both cases expect a count of one, so the event is counted even when showing the advert
        // meets an error.
        LocalMediation.Instance.ShowError = showError;
        // The one-second timer has run out by now, so only the missing advert can be holding the
        // break back.
        _game.RunFor(2);
        Assert.Null(Overlay);

        // A number counts only once it is fully opaque, and the numbers must come in this order.
        foreach (var number in new[] { "3", "2", "1" })
            _game.RunUntil(() => Overlay?.CounterText is { Alpha: 1f } counter && counter.Value == number);
        Assert.Equal(0, _adverts);

        AssertBreakEnds(adverts: 1);
    }

    [Fact]
    public void A_break_that_meets_another_transition_ends_without_its_advert()
    {
        // Waiting for the last number lets the transition arrive just before the advert would be
        // asked for.
        _game.RunUntil(() => Overlay?.CounterText.Value == "1");
        SceneLoader.SimulateTransition(null, show_ads: false, 2f);

        AssertBreakEnds(adverts: 0);
    }

    [Fact]
    public void A_break_whose_scene_goes_away_is_put_off()
    {
        _game.RunUntil(() => Overlay is not null);
        HiddenInformation.ShowAccessWindow();

        AssertBreakEnds(adverts: 0);
    }

    // A drag on a slider of the settings, begun before the screen is covered, by the break's countdown or by an advert.
    [Theory]
    [InlineData("break")]
    [InlineData("advert")]
    public void A_drag_begun_before_the_screen_is_covered_moves_nothing_under_the_cover(string cover)
    {
        // An hour keeps a break from coming by itself while the drag is set up; zero brings it on
        // below.
        Timers.ResetTimer(AdBreakService.TimerName, TimeSpan.FromHours(1));
        _game.RunUntil(() => AdsManager.IsAdReady(AdKind.Interstitial));
        _game.Click(Stage.FindAll<Widget>().Single(widget => widget.SceneObject.Name == "Settings" && _game.CanReach(widget)));
        _game.RunFor(0.5);
        var slider = Stage.Find<SettingPanel>()!.Music;
        var start = _game.Aim(slider);
        _game.PointerDown(start);
        _game.RunFrames();
        var (at, way) = (start, 6f);
        Wiggle(frames: 10);
        var before = slider.Value;
        // If the drag had not moved the slider by now, finding it unmoved at the end would prove
        // nothing.
        Assert.NotEqual(1f, before);

        if (cover == "break")
            Timers.ResetTimer(AdBreakService.TimerName, TimeSpan.Zero);
        else
            AdsManager.ShowInterstitial();
        _game.RunUntil(() => Overlay is not null || Stage.Find<FullScreenAdvert>() is not null);
        // The limit of 200 frames is ten seconds; a cover that stays longer fails the two asserts
        // below.
        for (var frames = 0; frames < 200 && (Overlay is not null || Stage.Find<FullScreenAdvert>() is not null); frames++)
            Wiggle(frames: 1);
        Assert.Null(Overlay);
        Assert.Null(Stage.Find<FullScreenAdvert>());

        // Still held once the cover has gone, the button moves the slider only when pressed anew.
        Wiggle(frames: 10);
        _game.PointerUp();
        _game.RunFrames(2);
        Assert.Equal(before, slider.Value);

        // The position and step live outside, so each call carries on the same drag. The turn is
        // decided from the position before the move: at offset 42 the pointer still goes on to 48
        // and only then heads back, so it swings between 48 and -48.
        void Wiggle(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                (at, way) = (at + new Vector2(way, 0f), at.X - start.X > 40f ? -6f : at.X - start.X < -40f ? 6f : way);
                _game.MovePointer(at);
                _game.RunFrames();
            }
        }
    }

    private void AssertBreakEnds(int adverts)
    {
        _game.RunUntil(() => Overlay is null);
        // Almost no passed time shows that the timer was started afresh as the break ended.
        Assert.InRange(Timers.GetPassedTime(AdBreakService.TimerName).TotalSeconds, 0, 0.1);
        // Five more seconds would reveal a late or a second advert.
        _game.RunFor(5);
        Assert.Equal(adverts, _adverts);
    }
}
