/*
 * Checks the framework's core services: the single-instance agents, the settings switch for static
 * start-up, and the debug log's categories. Probe is a bare agent that the first two tests create,
 * replace and look up through its static members. The other two change the settings before boot
 * and then judge by the pause state, the active scene or the log.
 */
using Engine.UI;
using QOR;

namespace Framework.Tests;

public class AgentTests
{
    [Fact]
    public void The_first_agent_wins_outlives_scenes_and_is_made_anew_once_destroyed()
    {
        using var game = FrameworkGame.Start();
        var first = Probe.CheckAgent();
        var rival = new SceneObject("Rival").Add<Probe>();
        game.RunFrames();
        // The second agent loses its component but not its scene object, which may carry other
        // things.
        Assert.True(rival.IsDestroyed && rival.SceneObject.Exists());

        Stage.Load(FrameworkGame.Away);
        game.RunFrames(3);
        Assert.Same(first, Probe.Instance);

        // Once the instance is gone, CheckAgent has to build a new one instead of handing back the
        // destroyed one.
        first.DestroyComponent();
        game.RunFrames();
        Assert.NotSame(first, Probe.CheckAgent());
    }

    [Fact]
    public void An_agent_from_a_template_can_go_under_the_other_service_views_and_a_missing_template_only_warns()
    {
        var template = new Template<Probe>(() => RectTransform.Create("Probe").Add(new Probe()));
        using var game = new FrameworkGame { Resources = catalog => catalog.Add("Probe", template) }.Boot();
        // Something must already be on the canvas, or being placed first would prove nothing.
        ServiceContainer.canvas.AddRect("Dialog");

        Assert.False(Probe.CheckUIAgent("Nowhere"));
        Assert.True(game.HasLogged("Prefab not found to path Nowhere"));
        Assert.True(Probe.CheckUIAgent("Probe", first: true));
        Assert.Same(Probe.Instance!.Transform, ServiceContainer.canvas.Children[0]);
    }

    [Fact]
    public void Switching_static_start_up_off_skips_the_guarded_hooks()
    {
        using var game = new FrameworkGame
        {
            StartIn = SceneLoaderBase.zero_scene,
            Settings = settings => settings with { static_awake_initialization = false },
        }.Boot();

        // With the hooks active, minimising would pause the game; here it must not, and the game
        // must also remain in its zero scene.
        game.SetMinimized(true);
        game.RunFor(1);

        Assert.False(PauseManager.IsPaused());
        Assert.Equal(SceneLoaderBase.zero_scene, Stage.ActiveScene.Name);
        game.ExpectError("by QOR Settings.");
    }

    [Fact]
    public void Information_follows_its_category_s_switch_and_warnings_do_not()
    {
        using var game = new FrameworkGame { RunHooks = false, Settings = s => s with { audio_controller_debug = true } }.Boot();

        // The settings switch audio information on and leave adverts' information off. SetEnabled
        // then overrides the settings at run time, while the warning passes regardless.
        QORDebug.Audio.Log("by the settings");
        QORDebug.ADS.Log("not in a release");
        QORDebug.Audio.SetEnabled(false);
        QORDebug.Audio.Log("switched off");
        QORDebug.Audio.Warning("always");

        Assert.Equal(["QOR Audio ► by the settings", "QOR Audio ► always"], game.LogEntries.Select(entry => entry.Message));
    }

    /// <summary>
    /// The class passes itself as the type argument, which gives it an Instance of its own.
    /// </summary>
    private sealed class Probe : AgentObject<Probe>;
}
