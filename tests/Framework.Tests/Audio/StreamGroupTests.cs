/*
 * Checks the stream groups for effects, voices and music: how their volumes and mutes combine,
 * what is saved, how they fade, and how scene transitions affect them. Each test boots the
 * framework with a recorder as output and reads either the samples heard or the state of the
 * groups. GetGroups lists the effects group first and music last, which the index 0 and the
 * expected lists below depend on.
 */
using QOR;
using QOR.ADS.Core;
using QOR.Audio;
using static QOR.Audio.AudioControllerBase;

namespace Framework.Tests.Audio;

public sealed class StreamGroupTests : IDisposable
{
    private readonly SoundRecorder _ear = new();
    private readonly GameDriver _game;

    public StreamGroupTests() => _game = AudioGame.Boot(_ear.Connect);

    private static AudioStreamContainer Music => AudioController.GetGroup(StreamGroup.MUSIC);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void What_is_heard_is_the_product_of_sound_group_multiplier_and_master_volume()
    {
        PlayMusic("a", volume: 0.8f);
        SetMusicVolume(0.5f, save_prefs: false);
        SetSoundsVolume(0.1f, save_prefs: false);
        SetVolume(0.25f, save_prefs: false);

        // The factors are the clip's level, the sound's volume, the group's volume, the music
        // multiplier and the master volume, 0.015 in all. The sounds volume of 0.1 must play no
        // part.
        Assert.Equal(0.5f * 0.8f * 0.5f * 0.3f * 0.25f, _ear.Record(_game, 0.1)[^1], 1e-6f);
    }

    [Fact]
    public void Only_what_was_saved_survives_a_restart()
    {
        SetVolume(0.005f, save_prefs: true);
        SetSoundsVolume(0.4f, save_prefs: true);
        AudioController.EnableMusic(false);
        // Neither this volume nor the effects mute below is saved, so after the restart music is
        // back at 1 and effects are heard again.
        AudioController.SetStreamsVolume(StreamGroup.MUSIC, 0.2f);
        AudioController.MuteStreams(StreamGroup.FX, true, save_settings: false);

        _game.QuitAndRestart();

        Assert.Equal(0.005f, GetVolume());
        Assert.True(AdsInterop.muteSounds);
        // The sounds volume covers both effects and voices, hence 0.4 twice; music keeps its
        // volume but stays muted.
        Assert.Equal([(0.4f, false), (0.4f, false), (1f, true)], GetGroups().Select(group => (group.Volume, group.IsMuted())));
        Assert.Equal((0.4f, 1), (StoredSettings.GetFloat("qorgroupvolumeFX"), StoredSettings.GetInt("qorgroupmutedMUSIC")));
    }

    [Fact]
    public void Unmuting_a_group_leaves_a_sounds_own_mute()
    {
        Play("a").Start().Mute(true);
        MuteAllStreams(true, save_prefs: false);
        Play("b").Start();
        Assert.Equal(0f, _ear.Record(_game, 0.1).Max());

        EnableSounds(true, save_prefs: false);

        // Clip "b" alone gives 0.2. If unmuting the group had also lifted the mute of "a", its 0.4
        // would be added.
        Assert.Equal(0.25f * 0.8f, _ear.Record(_game, 0.1)[^1], 1e-6f);
    }

    [Fact]
    public void A_group_fades_in_steps_of_real_time_and_a_new_fade_replaces_the_old()
    {
        List<float> reported = [];
        // The event reports the volume with the music multiplier of 0.3 included, so it is divided
        // out again.
        Music.OnGroupVolumeChanged += volume => reported.Add(MathF.Round(volume / 0.3f, 3));
        Time.Scale = 0f;

        Music.SetVolume(0.5f, duration: 1f, save_prefs: false);
        Music.SetVolume(0f, duration: 1f, save_prefs: false);
        _game.RunFor(2);

        // A one-second fade takes five steps, the first of them at once. The first fade gets from
        // 1 to 0.9 before it is replaced, and the second goes from there to 0 in steps of 0.18.
        Assert.Equal([0.9f, 0.72f, 0.54f, 0.36f, 0.18f, 0f], reported);
    }

    [Fact]
    public void Fading_a_group_out_does_not_catch_a_sound_that_starts_on_an_idle_source_afterwards()
    {
        // This leaves an idle source in the group, which the fade below could wrongly take hold of
        // and stop once "b" plays on it.
        Play("a").Start().Stop();
        GetGroups()[0].StopSounds(1f);

        var sound = Play("b").Start();
        // This is longer than the fade of 1 second but shorter than the 2 seconds of "b".
        _game.RunFor(1.5);

        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void A_group_can_follow_the_time_scale()
    {
        GetGroups()[0].HandleTimeScale = true;
        var sound = Play("a").Start();
        Time.Scale = 0.5f;

        // At half speed the one-second clip takes two real seconds.
        Assert.Equal(2, _game.SecondsUntil(() => !sound.IsPlaying), 0.1);
    }

    [Fact]
    public void A_transition_stops_effects_and_keeps_new_ones_out_until_the_scene_is_half_loaded_while_music_goes_on()
    {
        var music = PlayMusic("b");
        // The effect loops, so it cannot have ended by itself when the scene changes.
        var effect = Play("a").Loop(true).Start();
        PlayingSound? duringLoad = null, onArrival = null;
        SceneLoaderBase.OnScreenObscured += () => duringLoad = Play("a").Start();
        Stage.ActiveSceneChanged += _ => onArrival = Play("b").Start();

        SceneLoaderBase.SwitchToScene(FrameworkGame.Away);
        _game.RunUntil(() => onArrival is not null);

        Assert.Equal(
            [true, false, false, true],
            [music.IsPlaying, effect.IsPlaying, duringLoad!.IsPlaying, onArrival!.IsPlaying]);
    }

    [Fact]
    public void Sounds_play_again_after_a_transition_that_loads_nothing()
    {
        Play("a").Start();
        // No scene is loaded here, so the block on effects has to be lifted without a scene
        // change.
        SceneLoaderBase.SimulateTransition(on_screen_obscured: null, show_ads: null);

        _game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        Assert.True(Play("a").Start().IsPlaying);
    }

    [Fact]
    public void Outside_sounds_are_counted_in_and_a_failing_counter_disturbs_nothing()
    {
        Play("a").Start();
        Play("b", "a").Start();
        PlayVoice("a");
        Music.OnStopSound += (string? _, ref int count) => count += 10;
        GetGroups()[0].OnStopSound += (string? _, ref int _) => throw new InvalidOperationException();

        // The effect, the queue containing "a" and the voice make 3, and the music handler adds
        // 10. The handler that throws is logged and does not spoil the count.
        Assert.Equal(13, StopSound("a"));
        _game.ExpectError("Audio group FX");
    }
}
