/*
 * Checks how scene offers steer a scene change: leaving a scene makes SceneLoaderBase ask the
 * offers listed for it, and one of them may put a scene of its own or an advert in between. The
 * game boots with an additional empty scene, Poll. A test registers offers with AddOffer, starts a
 * switch or a simulated transition, lets the GameDriver run frames and then looks at the active
 * scene. An offer with a scene holds the transition until its OnComplete is called.
 */
using Engine.UI;
using QOR;
using QOR.ADS.Core;
using static Framework.Tests.FrameworkGame;

namespace Framework.Tests;

public sealed class OfferTests : IDisposable
{
    private const string Poll = "Poll";

    private readonly GameDriver _game = new FrameworkGame { Scenes = [new(Poll, () => { })], DiscoverTestTypes = true }.Boot();
    /// <summary>
    /// xUnit builds the class anew for each test, so the rest that this offer takes after being
    /// shown does not carry over.
    /// </summary>
    private readonly TestOffer _poll = new(rank: 50, Poll, () => OfferReply.ShownNoAds);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Marked_offers_are_discovered_and_empty_ones_left_out()
    {
        Assert.Null(SceneLoaderBase.FindOffer<SleeplessSceneOffer>());

        Assert.Equal(Poll, Go(Poll));

        // AwakeInThePoll was never passed to AddOffer: its attribute alone got it found, and it
        // lists Poll, the scene just entered.
        Assert.Equal(Screen.NeverSleep, Screen.SleepTimeout);
    }

    [Fact]
    public void An_offer_leads_through_its_own_scene_and_then_rests_for_its_interval()
    {
        SceneLoaderBase.AddOffer(_poll);
        Assert.Equal(Poll, Go(Away));

        _poll.OnComplete();
        _game.FinishTransition();
        // The offer's scene leaves no trace in the history: the previous scene is Home, not Poll.
        Assert.Equal((Away, Home), (Stage.ActiveScene.Name, SceneLoaderBase.GetPreviousSceneName()));

        Go(Home);
        // Home is left again within the interval, so the offer is passed over and the switch goes
        // straight to Away.
        Assert.Equal(Away, Go(Away));
        Go(Home);
        _game.RunFor(SceneOfferBase.default_interval);
        Assert.Equal(Poll, Go(Away));
    }

    [Fact]
    public void Offers_are_asked_by_priority_past_a_failing_one_until_one_shows_an_advert()
    {
        SceneLoaderBase.AddOffer(_poll);
        SceneLoaderBase.AddOffer(new TestOffer(70, null, () => throw new InvalidOperationException("boom")));
        // Added in the order 50, 70, 60 but asked from the highest down: 70 throws and is logged,
        // 60 shows its advert, and that ends the round before the poll at 50 could open its scene.
        SceneLoaderBase.AddOffer(new TestOffer(60, null, ShowAdvert));

        SceneLoaderBase.SwitchToScene(Away);
        _game.RunFor(3);
        Assert.Equal(Home, Stage.ActiveScene.Name);
        _game.ExpectError("offer InvalidOperationException - boom");

        AdsInterop.isFullscreenAdVisible = false;
        _game.FinishTransition();
        Assert.Equal(Away, Stage.ActiveScene.Name);
    }

    [Fact]
    public void For_children_a_fade_of_its_own_announces_the_advert()
    {
        AdsInterop.isChildrenAudience = true;
        SceneLoaderBase.AddOffer(new TestOffer(-10, null, ShowAdvert));

        SceneLoaderBase.SwitchToScene(Away);
        _game.RunFrames(25);
        var fill = ServiceFade.Instance!.Transform.Children[0].Require<Image>();
        Assert.Equal(0.5f, fill.FillAmount, tolerance: 0.03);

        _game.RunUntil(() => AdsInterop.isFullscreenAdVisible);
        AdsInterop.isFullscreenAdVisible = false;
        _game.RunUntil(() => !fill.SceneObject.IsActiveInHierarchy && Stage.ActiveScene.Name == Away);
    }

    [Fact]
    public void In_a_simulated_transition_the_offer_s_scene_opens_over_the_present_one()
    {
        var home = Stage.ActiveScene;
        var finished = false;
        SceneLoaderBase.AddOffer(_poll);

        SceneLoaderBase.SimulateTransition(Home, () => finished = true);
        _game.RunUntil(() => Stage.ActiveScene.Name == Poll && SceneFixtures.Darkness == 0f);
        Assert.False(finished);

        _poll.OnComplete();
        _game.FinishTransition();
        Assert.True(finished);
        // The very same Home object is still loaded, so Poll was opened beside it and unloaded
        // again, and Home was not reloaded.
        Assert.Equal([home], Stage.LoadedScenes);
    }

    private static OfferReply ShowAdvert()
    {
        // Just the flag is raised, with no advert behind it, so the test has to lower it or the
        // transition stays where it is.
        AdsInterop.isFullscreenAdVisible = true;
        return OfferReply.ShowWithAds;
    }

    /// <summary>
    /// Returns the scene in which the transition came to rest, which is the offer's scene rather
    /// than the requested one when an offer steps in.
    /// </summary>
    private string Go(string scene)
    {
        SceneLoaderBase.SwitchToScene(scene);
        _game.FinishTransition();
        return Stage.ActiveScene.Name;
    }

    [InitializeSceneOffer]
    private sealed class AwakeInThePoll : SleeplessSceneBaseOffer
    {
        public override IReadOnlyCollection<string> ScenesList() => [Poll];
    }
}
