/*
 * Checks that each request for a full-screen advert is answered, in the right order, whether the
 * advert is watched, closed, refused or broken. Requests go through AdsManager, and LocalMediation
 * is set to produce the failures. The answers and the closing events are written to one list,
 * _heard, whose order the tests compare. Most tests call WaitFor first, because until the
 * mediation is set up and an advert is ready a request is refused.
 */
using QOR;
using QOR.ADS;
using QOR.ADS.Core;

namespace Framework.Tests.Services.Ads;

public sealed class FullScreenAdvertTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the game is already booted when the
    /// handlers below are attached.
    /// </summary>
    private readonly GameDriver _game = FrameworkGame.Start();
    private readonly List<string> _heard = [];

    public FullScreenAdvertTests()
    {
        AdsManager.OnRewardedClosed += () => _heard.Add("closed");
        AdsManager.OnInterstitialClosed += () => _heard.Add("interstitial closed");
    }

    private static FullScreenAdvert? Advert => Stage.Find<FullScreenAdvert>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The number of "closed" tells whether an advert was involved. Two requests that share one
    /// advert share its closing, even if it fails to show; with no fill or with adverts disabled
    /// none opens, and each request is closed by itself.
    /// </summary>
    [Theory]
    [InlineData("watched", "success a, success b, closed")]
    [InlineData("closed early", "fail a, fail b, closed")]
    [InlineData("fails to show", "fail a, fail b, closed")]
    [InlineData("no fill", "fail a, fail b, closed, closed")]
    [InlineData("disabled", "success a, success b, closed, closed")]
    public void Overlapping_rewarded_requests_share_one_outcome(string fate, string expected)
    {
        WaitFor(AdKind.Rewarded);
        // Changed after the advert was ready, so the refusal comes from the missing fill and not
        // from an unfinished set-up.
        LocalMediation.Instance.HasFill = fate != "no fill";
        LocalMediation.Instance.ShowError = fate == "fails to show" ? "broken" : null;
        // With all types switched off the reward is granted without an advert.
        if (fate == "disabled")
            AdsInterop.enabledAds = AdTypeFlags.None;

        Request("a");
        Request("b");
        // Nothing is answered inside the call itself; the outcome arrives in a later frame.
        Assert.Empty(_heard);
        if (fate == "closed early")
            _game.Click(Advert!.CloseButton);
        _game.RunFor(5);

        Assert.Equal(expected, string.Join(", ", _heard));
        Assert.False(AdsInterop.isFullscreenAdVisible || Input.IsWithheld);
    }

    // A stall as the advert opens, while its first poster is built on a slow machine or while the program is held still,
    // is no time spent watching it: the reward waits for the frames that show the advert.
    [Fact]
    public void A_stall_behind_a_rewarded_advert_does_not_count_as_watching_it()
    {
        WaitFor(AdKind.Rewarded);
        Request("a");
        _game.RunFrames(1);
        // The clock jumps by 5 seconds with no frame in between, more than the 3 seconds of frames
        // that earn the reward below.
        _game.Clock.Advance(5);
        _game.RunFrames(2);
        Assert.Empty(_heard);
        Assert.NotNull(Advert);

        _game.RunFor(3);
        Assert.Equal(["success a", "closed"], _heard);
    }

    [Fact]
    public void A_reward_asked_for_during_an_interstitial_fails_and_no_later_advert_grants_it()
    {
        WaitFor(AdKind.Interstitial);
        AdsManager.ShowInterstitial();
        // Arrives while the interstitial holds the screen, so it fails at once instead of waiting,
        // and is heard before the interstitial closes. The later advert answers "late" alone.
        Request("early");
        _game.RunFrames(2);
        Assert.True(AdsInterop.isFullscreenAdVisible);

        _game.RunUntil(() => Advert is null);
        Request("late");
        _game.RunFor(4);

        Assert.Equal(["fail early", "interstitial closed", "success late", "closed"], _heard);
        Assert.StartsWith("House(", AdsManager.GetInfoLastActiveAd(AdKind.Interstitial));
    }

    [Fact]
    public void A_refused_request_closes_only_itself_and_not_the_advert_that_opened_after_it()
    {
        WaitFor(AdKind.Rewarded);
        LocalMediation.Instance.HasFill = false;
        Request("refused");
        // The fill is missing during the first call only, so that request is already decided when
        // the second one opens an advert in the same frame.
        LocalMediation.Instance.HasFill = true;
        Request("watched");

        _game.RunFrames(2);
        // No "closed" follows the refusal here, unlike in the case without any fill: the event
        // would be taken for the end of the advert now on screen.
        Assert.Equal(["fail refused"], _heard);
        Assert.True(AdsInterop.isFullscreenAdVisible);
        _game.RunFor(5);

        Assert.Equal(["fail refused", "success watched", "closed"], _heard);
    }

    [Fact]
    public void Before_the_set_up_requests_are_refused_but_still_answered()
    {
        var reports = 0;
        AdsManager.onMediationManagerInitialized += _ => reports++;
        Request("a");
        AdsManager.ShowInterstitial();
        _game.RunFor(4.5);
        Assert.Equal(["fail a", "closed", "interstitial closed"], _heard);
        // Each of the two requests logs one error, and the set-up has not been reported so far.
        Assert.Equal((2, 0), (_game.ExpectError("bridge not created"), reports));

        WaitFor(AdKind.Rewarded);
        AdsManager.onMediationManagerInitialized += _ => reports += 10;
        _game.RunFrames(2);
        // The early handler adds 1 and the late one 10, so 11 means that each ran exactly once,
        // even the one attached after the set-up.
        Assert.Equal(11, reports);
    }

    [Fact]
    public void An_advert_keeps_input_from_the_game_and_puts_the_next_interstitial_off()
    {
        WaitFor(AdKind.Interstitial);
        _game.Hold(Key.W);
        Request("a");
        // Input is cut off within the request, before any frame has run, although the key stays
        // held.
        Assert.False(Input.IsHeld(Key.W));

        _game.RunFor(4);
        Assert.True(Input.IsHeld(Key.W));
        // The interstitial was ready before, so it is the rewarded advert that started its waiting
        // time anew.
        Assert.False(AdsManager.IsAdReady(AdKind.Interstitial));
        WaitFor(AdKind.Interstitial);
    }

    [Fact]
    public void A_scene_change_waits_for_its_interstitial_unless_the_scene_is_excluded()
    {
        // Lists Away, so leaving Away is free of interstitials while leaving Home is not.
        SceneLoaderBase.AddOffer(new NotAfterAway());
        WaitFor(AdKind.Interstitial);
        SceneLoaderBase.SwitchToScene(FrameworkGame.Away);
        _game.RunFor(3);
        Assert.Equal(FrameworkGame.Home, Stage.ActiveScene.Name);
        _game.Click(Advert!.CloseButton);
        _game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        // Waits until one is ready again, so that its absence on the way back is due to the
        // exclusion and not to the pacing.
        WaitFor(AdKind.Interstitial);
        SceneLoaderBase.SwitchToScene(FrameworkGame.Home);
        _game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
        Assert.Equal(["interstitial closed"], _heard);
    }

    private void WaitFor(AdKind kind) => _game.RunUntil(() => AdsManager.IsAdReady(kind), seconds: 60);

    private void Request(string name) =>
        AdsManager.ShowRewardedAd(() => _heard.Add($"success {name}"), () => _heard.Add($"fail {name}"));

    private sealed class NotAfterAway : InterstitialAdsBaseOffer
    {
        public override IReadOnlyCollection<string> ScenesList() => [FrameworkGame.Away];
    }
}
