/*
 * Follows sounds from a play request, through the handle that Start returns, to their stop and
 * complete callbacks. The fixture boots the framework with a recorder as its audio output, so
 * tests can check either the callbacks gathered in _calls or the samples heard. Timings rest on
 * clip "a" lasting one second and clip "b" two. Errors that a test provokes are claimed with
 * ExpectError.
 */
using System.Globalization;
using QOR;
using QOR.Audio;
using static QOR.Audio.AudioControllerBase;

namespace Framework.Tests.Audio;

public sealed class PlayRequestTests : IDisposable
{
    private readonly SoundRecorder _ear = new();
    private readonly GameDriver _game;
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> _calls = [];

    public PlayRequestTests() => _game = AudioGame.Boot(_ear.Connect);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_clip_completes_at_its_end_and_its_old_handle_leaves_the_next_sound_on_that_source_alone()
    {
        // The capital letter checks that clip names are matched without regard to case.
        var first = Watched(Play("A")).Start();
        first.TryGetSource(out var source);

        // A handle compares equal to null once its sound has ended, though the object itself can
        // still be called, as below.
        Assert.Equal(1, _game.SecondsUntil(() => first == null), 0.05);
        Assert.Equal(["stop", "complete"], _calls);

        var second = Play("b").Start();
        // The source now belongs to the second sound, so the old handle's volume and stop must not
        // reach it, while a callback added this late still runs.
        first.Volume(0f).Stop().OnStop(() => _calls.Add("late"));
        _game.RunFrames();

        Assert.True(second.TryGetSource(out var reused) && reused == source);
        Assert.Equal(1f, second.Volume());
        Assert.Equal(["stop", "complete", "late"], _calls);
    }

    [Fact]
    public void A_sound_paused_before_its_first_frame_waits_and_then_plays_whole()
    {
        var sound = Play("a").Start().Pause(true);
        // Three seconds would outlast the clip if the pause had not taken hold; afterwards the
        // full second must still be left.
        _game.RunFor(3);

        sound.Pause(false);

        Assert.Equal(1, _game.SecondsUntil(() => !sound.IsPlaying), 0.05);
    }

    /// <summary>
    /// In the expected string each character is half a second: a dot for silence, otherwise the
    /// clip heard. A part such as "||0.5" is a pause in seconds, so "||0.5 a ||0.5" played twice
    /// gives ".aa." two times over. A pause that is no number and a clip that is not found take no
    /// time.
    /// </summary>
    [Theory]
    [InlineData("||0.5 a ||0.5 ||1 b ||2", 1, ".aa...bbbb....")]
    [InlineData("||0.5 a ||0.5", 2, ".aa..aa.")]
    [InlineData("a ||soon b", 1, "aabbbb")]
    [InlineData("||1 x a", 1, "..aa")]
    public void A_queue_plays_its_clips_and_pauses_whatever_the_locale(string queue, int passes, string halfSeconds)
    {
        // With a comma as decimal separator, "0.5" must still be read as half a second.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Watched(Play(queue.Split(' ')).Loops(passes)).Start();
        if (queue.Contains('x'))
            _game.ExpectError("Sound [x] not found!");

        // One sample is taken 5000 before the end of each half second, clear of the changes at its
        // edges. Clip "a" is the louder, so 0.3 separates it from "b" and 0.1 separates "b" from
        // silence.
        var heard = _ear.Record(_game, halfSeconds.Length / 2.0).Chunk(AudioClip.SampleRate / 2).Select(half => half[^5000]);

        Assert.Equal(halfSeconds, string.Concat(heard.Select(level => level > 0.3f ? 'a' : level > 0.1f ? 'b' : '.')));
        _game.RunUntil(() => _calls.Contains("complete"), seconds: 0.3);
    }

    [Fact]
    public void An_endless_queue_only_ever_stops()
    {
        var sound = Watched(Play("a", "b").Loop(true)).Start();
        // Ten seconds cover more than three passes of the three-second queue without a complete
        // callback.
        _ear.Record(_game, 10);
        Assert.True(sound.Loop());

        Assert.Equal(1, StopSound("A"));

        Assert.Equal(["stop"], _calls);
        // The first 1000 samples are left out, so a short remainder after the stop is tolerated.
        Assert.Equal(0f, _ear.Record(_game, 4)[1000..].Max());
    }

    [Theory]
    [InlineData(false, 0.5)]
    [InlineData(true, 2)]
    public void A_fade_out_lasts_no_longer_than_the_clip(bool loop, double seconds)
    {
        // A start at 1.5 in a one-second clip wraps round to 0.5. Without a loop half a second is
        // left, which cuts the two-second fade short; with a loop the fade runs in full.
        var sound = Play("a").Loop(loop).StartTime(1.5f).Start().Stop(2f);

        Assert.Equal(seconds, _game.SecondsUntil(() => !sound.IsPlaying), 0.05);
    }

    [Fact]
    public void A_new_fade_cancels_a_fade_out_and_runs_in_a_paused_game_if_the_sound_does()
    {
        PauseManager.SetPause(true);
        var sound = Play("a").IgnorePause(true).Loop(true).Start().Stop(0.5f);

        // The fade out would have ended the sound after 0.5 seconds. That it still plays when this
        // fade ends after 1 second shows the first one was cancelled.
        sound.FadeVolume(0.25f, 1f, () => _calls.Add("faded"));

        Assert.Equal(1, _game.SecondsUntil(() => _calls.Count > 0), 0.05);
        Assert.Equal((true, 0.25f), (sound.IsPlaying, sound.Volume()));
    }

    [Fact]
    public void A_request_for_nothing_still_calls_back_in_the_next_frame()
    {
        Assert.True(Watched(Play("missing")).Start() == null);
        Assert.Empty(_calls);

        _game.RunFrames();

        // With nothing to play, the order is the reverse of that of a sound that ends by itself.
        Assert.Equal(["complete", "stop"], _calls);
        _game.ExpectError("Sound [missing] not found!");
    }

    [Fact]
    public void A_started_request_passes_on_what_can_change_and_refuses_the_rest()
    {
        var request = Play("a");
        var sound = request.Start();

        request.Volume(0.5f).LikeVoice().Loops(3);

        // The volume goes to the running sound and the request keeps its own value of 1. The group
        // and the repetitions are refused, so the sound stays among the effects and ends after one
        // pass.
        Assert.Equal((0.5f, 1f), (sound.Volume(), request.Volume()));
        Assert.True(AudioController.IsSoundPlaying("a", StreamGroup.FX));
        _game.ExpectError("Can't be changed Group after start");
        _game.ExpectError("Set repetitions not supported");
        Assert.Equal(1, _game.SecondsUntil(() => !sound.IsPlaying), 0.05);
    }

    [Fact]
    public void Music_takes_over_its_own_tune_and_stops_others_unless_someone_awaits_their_end()
    {
        var first = PlayMusic("a");
        Assert.Equal(first, PlayMusic("a", volume: 0.5f));
        Assert.Equal(0.5f, first.Volume());

        // The complete callback is what marks this music as awaited; the next PlayMusic must then
        // leave it playing and log an error.
        var second = PlayMusic("b", loop: false).OnComplete(() => { });
        Assert.False(first.IsPlaying);

        PlayMusic("a");
        Assert.True(second.IsPlaying);
        _game.ExpectError("[MUSIC] Sound b cannot be stopped due to SOLO playback");
    }

    [Fact]
    public void A_sound_on_a_callers_source_completes_when_that_is_destroyed_and_leaves_the_group()
    {
        var source = new SceneObject("Speaker").Add<AudioSource>();
        var left = AudioController.PlaySound(
            "b", source, StreamGroup.FX, pitch: 1.25f, on_complete: () => _calls.Add("complete"));
        // Two seconds of clip at a pitch of 1.25 last 2 / 1.25 = 1.6 seconds.
        Assert.Equal(1.6f, left, 1e-4f);

        source.SceneObject.Destroy();
        _game.RunFrames(2);

        Assert.Equal(["complete"], _calls);
        // The group must still be able to start sounds after losing a source that the caller
        // owned.
        Assert.True(Play("a").Start().TryGetSource(out _));
    }

    [Fact]
    public void A_phrase_moves_its_speaker_while_it_lasts_and_not_at_all_when_voices_are_muted()
    {
        Play("a").StartPhrase(moving => _calls.Add($"{moving}"));
        Assert.True(AudioController.IsSoundPlaying("a", StreamGroup.VOICE));
        _game.RunFor(1.1);

        AudioController.MuteStreams(StreamGroup.VOICE, true, save_settings: false);

        // With voices muted there is no handle, and the callback is not run, so the speaker does
        // not move.
        Assert.Null(Play("a").StartPhrase(moving => _calls.Add("muted")));
        Assert.Equal(["True", "False"], _calls);
    }

    private AudioHandler Watched(AudioHandler request) =>
        request.OnComplete(() => _calls.Add("complete")).OnStop(() => _calls.Add("stop"));
}
