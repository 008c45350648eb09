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
        _game.FramesPerSecond = 20;
        IMediation.Default.Settings.InterstitialInterval = 0;
        AdsManager.OnInterstitialShown += () => _adverts++;
        Timers.ResetTimer(AdBreakService.TimerName, TimeSpan.FromSeconds(1));
    }

    private static AdBreakOverlay? Overlay => Stage.Find<AdBreakOverlay>() is { IsVisible: true } overlay ? overlay : null;

    private ITimeTrackService Timers => _game.Get<ITimeTrackService>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("broken")]
    public void The_break_waits_for_an_advert_counts_down_asks_for_it_once_and_returns_to_play(string? showError)
    {
        LocalMediation.Instance.ShowError = showError;
        _game.RunFor(2);
        Assert.Null(Overlay);

        foreach (var number in new[] { "3", "2", "1" })
            _game.RunUntil(() => Overlay?.CounterText is { Alpha: 1f } counter && counter.Value == number);
        Assert.Equal(0, _adverts);

        AssertBreakEnds(adverts: 1);
    }

    [Fact]
    public void A_break_that_meets_another_transition_ends_without_its_advert()
    {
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

    private void AssertBreakEnds(int adverts)
    {
        _game.RunUntil(() => Overlay is null);
        Assert.InRange(Timers.GetPassedTime(AdBreakService.TimerName).TotalSeconds, 0, 0.1);
        _game.RunFor(5);
        Assert.Equal(adverts, _adverts);
    }
}
