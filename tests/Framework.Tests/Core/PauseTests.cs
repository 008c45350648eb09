/*
 * Checks pausing, going back with Escape and screen turns in a running framework game. A pause
 * shows in the time scale, the audio listener and the tweens, and it can come from the game itself
 * or from the window being minimised. The tests switch these causes on and off in turn to see that
 * one does not undo the other.
 */
using QOR;
using QOR.ADS.Core;

namespace Framework.Tests;

public sealed class PauseTests : IDisposable
{
    private readonly GameDriver _game = FrameworkGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Minimising_pauses_the_game_unless_an_advert_is_showing()
    {
        _game.SetMinimized(true);
        Assert.Equal((0f, true), (Time.Scale, AudioListener.IsPaused));
        _game.SetMinimized(false);
        Assert.Equal((1f, false), (Time.Scale, AudioListener.IsPaused));

        AdsInterop.isFullscreenAdVisible = true;
        _game.SetMinimized(true);
        Assert.False(PauseManager.IsPaused());
    }

    [Fact]
    public void The_game_s_own_pause_holds_against_a_resume_and_against_whoever_sets_the_time_scale()
    {
        var heard = new List<bool>();
        PauseManager.OnPause += heard.Add;

        PauseManager.SetPause(true);
        _game.SetMinimized(true);
        // Restoring the window ends a pause that minimising caused, but not this one, which the
        // game set first.
        _game.SetMinimized(false);
        Time.Scale = 1f;
        // A frame has to pass for the pause to put the time scale back to 0.
        _game.RunFrames();
        Assert.Equal(0f, Time.Scale);

        PauseManager.TogglePause();
        // Minimising and restoring during the pause raised no events of their own.
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void A_resume_plays_only_the_tweens_that_the_pause_stopped()
    {
        var playing = Tween.Between(0f, 1f, 10f, _ => { });
        var held = Tween.Between(0f, 1f, 10f, _ => { });
        // This tween was paused beforehand, so the resume must leave it as it is.
        held.Pause();

        PauseManager.SetPause(true);
        Assert.True(playing.IsPaused);
        PauseManager.SetPause(false);

        Assert.Equal((false, true), (playing.IsPaused, held.IsPaused));
    }

    [Fact]
    public void Escape_leads_back_once_however_often_it_is_pressed_during_the_transition()
    {
        new SceneObject("Back").Add(new SwitchBackToScene { SceneName = FrameworkGame.Away });

        _game.Press(Key.Escape);
        // The second press arrives while the first one's transition is still running and must not
        // start another.
        _game.Press(Key.Escape);

        _game.RunUntil(() => Stage.ActiveScene.Name == FrameworkGame.Away);
    }

    [Fact]
    public void A_turn_of_the_screen_is_announced_and_a_mere_resize_is_not()
    {
        var turns = 0;
        OrientationMonitor.OnOrientationChanged += () => turns++;

        // 1000 by 800 is still wider than high, so the one turn counted comes from 720 by 1280.
        _game.Resize(1000, 800);
        _game.Resize(720, 1280);

        Assert.Equal((1, false), (turns, OrientationMonitor.IsLandscape()));
    }
}
