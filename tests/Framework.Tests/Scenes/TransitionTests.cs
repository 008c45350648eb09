/*
 * Follows transitions from the request through darkening, loading and the return of the picture.
 * Most tests boot a game, call SceneLoaderBase or ServiceFade, let the driver run frames and
 * compare the active scene with the cover's Darkness. Where the order of events matters, a Story
 * collects them: it is a list and a fade receiver at once, so the fade's callbacks and the test's
 * own notes land in one sequence.
 */
using QOR;
using QOR.ADS.Core;
using static Framework.Tests.FrameworkGame;
using static Framework.Tests.SceneFixtures;

namespace Framework.Tests;

public class TransitionTests
{
    private static string Active => Stage.ActiveScene.Name;

    [Fact]
    public void The_program_fades_from_its_initial_scene_into_the_first_within_a_second()
    {
        using var game = new FrameworkGame { StartIn = SceneLoaderBase.zero_scene }.Boot();
        var story = new Story();
        ServiceFade.AddReceiver(story);
        SceneLoaderBase.OnScreenObscured += () => story.Add($"obscured at {Darkness}");
        Stage.SceneLoaded += scene => story.Add($"{scene} at {Darkness}");

        game.RunUntil(() => story.Contains("visible"), seconds: 1);

        // Both the obscured event and the load happen at darkness 1, so the exchange of scenes is
        // never seen.
        Assert.Equal(["darkening", "obscured at 1", "Home at 1", "visible"], story);
        Assert.Equal(SceneLoaderBase.zero_scene, SceneLoaderBase.GetPreviousSceneName());
    }

    [Fact]
    public void A_request_made_in_the_first_frame_takes_the_place_of_the_automatic_one()
    {
        using var game = new FrameworkGame { StartIn = SceneLoaderBase.zero_scene }.Boot();

        // No frame has run since the boot, so this request comes before the automatic switch to
        // the first scene.
        SceneLoaderBase.SwitchToScene(Away);
        game.FinishTransition();

        Assert.Equal(Away, Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Progress_reaches_one_once_and_only_when_the_scene_has_started(bool viaEmpty)
    {
        var started = false;
        // The probe's OnStart sets the flag, which dates each progress report as before or after
        // the start of the new scene.
        var away = new SceneDefinition(Away, () => new SceneObject("Probe").Add(new StartProbe(() => started = true)));
        using var game = new FrameworkGame { Scenes = [away] }.Boot();
        var reports = new List<(float Progress, bool Started)>();
        SceneLoaderBase.OnLoadProgressChange += progress => reports.Add((progress, started));
        // This loadable claims full progress after half of its 3 seconds, so a loader that merely
        // passed the value on would report 1 too early.
        new SlowLoadable(seconds: 3).LoadForNextScene();

        _ = viaEmpty ? SceneLoaderBase.SwitchViaEmpty(Away) : SceneLoaderBase.SwitchToScene(Away);
        game.FinishTransition();

        // Assert.Single rejects a second report of 1, and the pair shows that the one report came
        // after the probe had started.
        Assert.Equal((1f, true), Assert.Single(reports, report => report.Progress >= 1f));
        Assert.Equal([Away], Stage.LoadedScenes.Select(scene => scene.Name));
    }

    [Fact]
    public void Impossible_requests_are_refused_and_an_unknown_scene_leads_to_the_first()
    {
        // Starting in Away makes the arrival in Home, the first scene, a visible change.
        using var game = new FrameworkGame { StartIn = Away }.Boot();
        Assert.Null(SceneLoader.SwitchToScene(Scenes.None));
        game.ExpectError("Switch to Null scene is impossible!");

        var running = SceneLoaderBase.SwitchToScene("Atlantis")!;
        // While a transition runs, a further request hands back the running one and logs an error;
        // its own target, Away, is dropped.
        Assert.Same(running, SceneLoaderBase.SwitchToScene(Away));
        game.ExpectError("There is still a transition");

        game.FinishTransition();
        Assert.Equal(Home, Active);
        // A transition that has run to its end cannot be applied a second time.
        Assert.Null(SceneLoaderBase.ApplyTransition(running));
        game.ExpectError("cannot be reused");
    }

    [Fact]
    public void A_held_scene_waits_behind_the_cover_even_while_the_game_is_paused()
    {
        using var game = Start();
        PauseManager.SetPause(true);
        var transition = SceneLoaderBase.SwitchToScene(Away)!.AllowSceneActivation(false);
        // Three seconds are ample for the fade and the load, so what keeps Home active under a
        // full cover is the withheld activation.
        game.RunFor(3);
        Assert.Equal((Home, 1f), (Active, Darkness));

        transition.AllowSceneActivation();
        game.FinishTransition();
        Assert.Equal(Away, Active);
    }

    /// <summary>
    /// With 0 frames the transition is stopped before it has run at all, with 5 while it is under
    /// way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_transition_that_is_stopped_early_loads_nothing(int frames)
    {
        using var game = Start();
        SceneLoaderBase.SwitchToScene(Away);
        game.RunFrames(frames);

        TransitionHandler.Stop();
        game.RunFor(2);

        Assert.Equal((Home, 0f, false), (Active, Darkness, SceneLoaderBase.IsLoadingLevel()));
    }

    [Fact]
    public void A_simulated_transition_stays_dark_for_its_advert_and_then_calls_back()
    {
        using var game = Start();
        // Null means that the callback has not run yet, which a plain false could not tell apart
        // from its answer.
        bool? loadingAtCallback = null;
        SceneLoaderBase.SimulateTransition(
            () => loadingAtCallback = SceneLoaderBase.IsLoadingLevel(), () => AdsInterop.isFullscreenAdVisible = true);
        game.RunFor(3);
        Assert.Equal((1f, null), (Darkness, loadingAtCallback));

        AdsInterop.isFullscreenAdVisible = false;
        game.FinishTransition();
        // Assert.False also fails on null, so this proves that the callback ran, and that loading
        // was already over by then.
        Assert.False(loadingAtCallback);
    }

    [Fact]
    public void A_new_fade_ends_the_running_one_whose_callback_still_runs()
    {
        using var game = Start();
        var story = new Story();
        ServiceFade.FadeScreen(1f, 1f, () => story.Add("first"));
        game.RunFrames(5);

        // Comes five frames into a fade of one second. The first callback is still run, once and
        // ahead of the second, so code waiting for it is not left hanging.
        ServiceFade.FadeScreen(0.5f, 0.2f, () => story.Add("second"));
        game.RunFor(2);

        Assert.Equal(["first", "second"], story);
        Assert.Equal(0.5f, Darkness);
    }

    [Fact]
    public void Without_the_cover_s_template_transitions_still_run_and_tell_the_receivers()
    {
        // With no cover Darkness reads 0, so FinishTransition then waits for the loader alone.
        using var game = new FrameworkGame { Resources = catalog => catalog.Remove(ServiceFade.prefab_path) }.Boot();
        var story = new Story();
        ServiceFade.AddReceiver(story);

        SceneLoaderBase.SwitchToScene(Away);
        game.FinishTransition();

        Assert.Equal(["darkening", "visible"], story);
    }

    private sealed class Story : List<string>, IFadeCallbackReceiver
    {
        public void OnScreenBeganToGetDark() => Add("darkening");

        public void OnScreenBecameFullyVisible() => Add("visible");
    }

    private sealed class StartProbe(Action started) : Component
    {
        protected override void OnStart() => started();
    }
}
