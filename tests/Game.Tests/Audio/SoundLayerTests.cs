/*
 * Checks the life of a sound from request to completion: endings, limits, distance, pings, delays,
 * voices, players and playlists. Each test starts its sounds in a freshly booted camera-only
 * scene, lets time pass by running the game, and then reads the handle, its audio source or the
 * lists of the groups. Where nothing is run between an act and its check, the effect must be
 * immediate.
 */
using Game.Scripts.Audio;
using QOR.Audio;
using SoundComponents;
using static Game.Scripts.Audio.SoundsController;

namespace Game.Tests.Audio;

public sealed class SoundLayerTests : IDisposable
{
    private const string Coins = FXSoundNames.MoneyIn;
    private const string Steps = FXSoundNames.StepLoop;

    private readonly GameDriver _game = SoundStage.Boot();
    /// <summary>
    /// xUnit makes a new instance for each case, so the count starts at zero every time.
    /// </summary>
    private int _completions;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("played out")]
    [InlineData("released by name")]
    [InlineData("faded out")]
    [InlineData("stopped by the core")]
    [InlineData("source destroyed")]
    public void However_a_sound_ends_it_completes_once_and_leaves_the_list(string ending)
    {
        var source = new SceneObject("Gardener");
        // Looped, so that it does not stop by itself and only the ending under test can complete
        // it.
        var sound = PlaySound(Steps).Loop().TrackSource(source.Transform).OnComplete(() => _completions++);
        _game.RunFor(3);
        Action end = ending switch
        {
            "played out" => () => sound.Unloop(),
            "released by name" => () => ReleaseSounds(Steps),
            "faded out" => () => sound.Release(1f),
            "stopped by the core" => AudioControllerBase.ReleaseLeaveMusic,
            _ => source.Destroy,
        };

        end();
        // Long enough for an unlooped clip to play out and for the one-second fade to finish, and
        // for a second completion to show if there were one.
        _game.RunFor(3);

        Assert.Equal((1, false), (_completions, sound.IsPlaying));
        Assert.Empty(GetAllSound(StreamGroup.FX));
    }

    [Fact]
    public void A_crowd_of_effects_keeps_out_new_sounds_of_any_group()
    {
        Assert.All(Enumerable.Range(0, 21).Select(_ => PlaySound(Steps)), sound => Assert.True(sound.IsPlaying));

        // Twenty-one effects are let in and this next sound is not, though its group is empty. The
        // callback is attached after the refusal, yet must still be called, in the frame run
        // below, so that whoever waits for the sound is not left waiting.
        var refused = PlayVoice(Coins).OnComplete(() => _completions++);
        Assert.False(refused.IsPlaying);
        _game.RunFrames();

        Assert.Equal(1, _completions);
        Assert.Empty(GetAllSound(StreamGroup.VOICE));
    }

    /// <summary>
    /// Hearing ends at 10: (6, 8) lies exactly 10 away and is silent, (3, 4) lies 5 away and keeps
    /// half of 0.5, and 8 along z alone takes nothing off.
    /// </summary>
    [Theory]
    [InlineData(6, 8, 0, 0f)]
    [InlineData(3, 4, 0, 0.25f)]
    [InlineData(0, 0, 8, 0.5f)]
    public void A_tracked_sound_fades_with_the_distance_over_x_and_y(float x, float y, float z, float volume)
    {
        var source = new SceneObject("Gardener").Transform;
        var sound = PlaySound(Steps).TrackSource(source, 0.5f).SetMaxHearDistance(10f);

        source.Position = new Vector3(x, y, z);
        _game.RunFrames();

        Assert.Equal(volume * 0.8f, sound.GetAudioSource()!.Volume, 1e-5f);
    }

    [Fact]
    public void A_pinged_loop_pauses_when_the_pings_stop_and_resumes_with_the_next()
    {
        var sound = PlaySound(Steps).Loop(ping: true, 0.5f);
        var source = sound.GetAudioSource()!;
        for (var ping = 0; ping < 20; ping++)
        {
            sound.Ping();
            _game.RunFor(0.2);
            Assert.True(source.IsPlaying);
        }

        // With the 0.2 seconds run after the last ping this makes 0.6, past the limit of 0.5; the
        // pings before came every 0.2 and kept within it.
        _game.RunFor(0.4);
        Assert.True(source.IsPaused);

        sound.Ping();
        _game.RunFrames();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_delayed_sound_starts_with_what_was_set_meanwhile_unless_it_was_released()
    {
        var sound = PlaySoundWithDelay(Steps, 1.5f, StreamGroup.VOICE).SetVolume(0.3f);
        // Released before its time, this one never sounds but still completes once.
        PlaySoundWithDelay(Steps, 1.5f, StreamGroup.FX).OnComplete(() => _completions++).Release();
        _game.RunFor(1.4);
        Assert.False(sound.IsPlaying);

        // Together with the 1.4 seconds before, this passes the delay of 1.5.
        _game.RunFor(0.2);

        Assert.Equal(0.3f, sound.GetAudioSource()!.Volume);
        Assert.Equal((1, false), (_completions, AudioController.GetGroup(StreamGroup.FX).IsSoundPlayingAny()));
    }

    [Fact]
    public void Idle_remarks_keep_their_distance_and_give_way_to_a_real_phrase()
    {
        // A remark is refused right after the start, allowed five seconds later, and refused again
        // one second after that.
        Assert.Null(PlayAnyVoice(Steps));
        _game.RunFor(5);
        var remark = PlayAnyVoice(Steps)!;
        _game.RunFor(1);
        Assert.Null(PlayAnyVoice(Steps));

        PlayVoice(Coins);

        // No frame has run since the phrase was asked for, so the remark must be cut off within
        // that call.
        Assert.False(remark.IsPlaying);
    }

    [Fact]
    public void Phrases_follow_one_another_in_the_order_asked()
    {
        string[] phrases = [Steps, Coins, FXSoundNames.Jump];
        List<string> said = [];
        foreach (var phrase in phrases)
            BasicDictor.SayPhrase(phrase, () => said.Add(phrase));
        // All three were asked for at once, but one sounds and the others wait their turn.
        Assert.Single(GetAllSound(StreamGroup.VOICE));

        _game.RunUntil(() => said.Count == phrases.Length);

        Assert.Equal(phrases, said);
    }

    [Fact]
    public void A_one_shot_player_cuts_its_last_sound_short_and_a_looping_player_resumes_its_own()
    {
        var oneShot = new SoundPlayerOneShot(StreamGroup.VOICE, Coins);
        var looping = new SoundPlayerSingle(StreamGroup.FX, Steps, loop: true);
        oneShot.Play();
        looping.Play();
        _game.RunFor(0.5);
        looping.Pause();
        _game.RunFor(0.1);

        oneShot.Play();
        looping.Play();

        Assert.Equal(0f, oneShot.PlayingSound.Time());
        Assert.Single(AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying());
        // It played for 0.5 seconds and lay paused for 0.1, so 0.5 shows that it resumed, where 0
        // would mean a fresh start and 0.6 that the pause was ignored.
        Assert.Equal(0.5f, looping.PlayingSound.Time(), 0.03f);
        Assert.False(looping.PlayingSound.IsPaused);
    }

    [Fact]
    public void A_playlist_plays_every_track_before_any_repeats_and_one_of_empty_entries_ends()
    {
        AudioClip?[] playlist = [null, .. "abc".Select(name => AudioClip.Silence($"{name}", 1f))];
        // A player with nothing but empty entries runs beside the real one; it must neither hang
        // the game nor add a second sound to the group.
        new SceneObject("Nothing").Add(new BackgroundMusic { DefaultPlaylist = [null, null] });
        new SceneObject("Music").Add(new BackgroundMusic { DefaultPlaylist = playlist });

        var heard = "";
        for (var track = 0; track < 9; track++)
        {
            // A pass takes 1 + 1.5 = 2.5 seconds and must meet the next track each time, so the
            // test depends on how far apart the player starts its one-second clips.
            _game.RunFor(1);
            var playing = Assert.Single(AudioController.GetGroup(StreamGroup.MUSIC).GetAllPlaying());
            Assert.Equal(1f, playing.Volume());
            heard += playing.Clip!.Name;
            _game.RunFor(1.5);
        }

        // Nine names are cut into threes and sorted: "bca" passes, "bcb" does not, so the order
        // within a round is free.
        Assert.All(heard.Chunk(3), round => Assert.Equal("abc", string.Concat(round.Order())));
    }
}
