/*
 * Plays steady tones through a driven game and checks the samples that come out. The recorder is
 * connected as the game is made, and Record both runs the game and returns what was heard
 * meanwhile, so changes made between two recordings take effect in the later one. Steady levels
 * let a test read from a sample's value which sources are sounding.
 */
namespace Engine.Tests;

public sealed class PlaybackTests : IDisposable
{
    private static readonly AudioClip Second = SoundRecorder.Steady("second", 1f, level: 0.25f);

    private readonly SoundRecorder _ear = new();
    private readonly GameDriver _game;

    public PlaybackTests() => _game = GameDriver.Empty(_ear.Connect);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(2f, 0.5)]
    [InlineData(0.5f, 2.0)]
    public void A_clip_is_heard_whole_and_lasts_as_its_pitch_says_even_while_game_time_stands(float pitch, double seconds)
    {
        Time.Scale = 0f;
        var source = Play(Second);
        source.Pitch = pitch;

        // Stops 0.05 seconds short of the end, with the source still playing; the next recording
        // runs 0.1 seconds past it.
        var heard = _ear.Record(_game, seconds - 0.05);
        Assert.True(source.IsPlaying);
        heard = [.. heard, .. _ear.Record(_game, 0.15)];

        Assert.Equal((false, 0f), (source.IsPlaying, source.Position));
        Assert.Equal(seconds * AudioClip.SampleRate, heard.Count(sample => sample > 0f), tolerance: 2);
    }

    [Fact]
    public void Clip_source_group_and_listener_volumes_multiply_from_the_first_sample()
    {
        var source = Play(new AudioClip("loud second", 1f, samples => samples.Fill(new(0.25f, 0.25f))) { Gain = 2f });
        source.Volume = 0.5f;
        source.Output = new MixerGroup("effects") { Volume = 0.8f };
        AudioListener.Volume = 0.5f;

        // 0.25 times the gain of 2, then 0.5, 0.8 and 0.5, makes 0.1, with no fade up to it.
        Assert.All(_ear.Record(_game, 0.1), sample => Assert.Equal(0.1f, sample, 1e-5f));
    }

    [Fact]
    public void The_listeners_pause_holds_all_but_the_sources_that_ignore_it()
    {
        var held = Play(Second);
        Play(SoundRecorder.Steady("click", 1f, level: 0.1f)).IgnoreListenerPause = true;
        _ear.Record(_game, 0.25);

        AudioListener.IsPaused = true;
        // The click is 0.75 seconds into its one second, so it alone is heard. After the next half
        // second it has ended, and the held source alone gives 0.25.
        Assert.Equal(0.1f, _ear.Record(_game, 0.5)[^1], 1e-5f);
        Assert.Equal(0.25f, held.Position, 0.02f);

        AudioListener.IsPaused = false;
        Assert.Equal(0.25f, _ear.Record(_game, 0.5)[^1], 1e-5f);
    }

    [Fact]
    public void No_change_to_a_playing_source_makes_a_click()
    {
        var source = Play(Second);
        source.Loop = true;
        Action[] changes =
        [
            () => source.Mute = true, () => source.Mute = false, source.Pause, source.Resume, () => source.Position = 0.99f,
            () => AudioListener.Volume = 0.5f, source.SceneObject.Destroy,
        ];

        var heard = _ear.Record(_game, 0.1).ToList();
        foreach (var change in changes)
        {
            change();
            heard.AddRange(_ear.Record(_game, 0.1));
        }

        // A sudden cut from 0.25 to silence would be a step of 0.25, so a change must be spread
        // over at least 125 samples.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0f, 0.002f);
        Assert.Equal(0f, heard[^1]);
    }

    [Fact]
    public void A_loop_runs_on_unbroken_through_a_stall()
    {
        var source = Play(Second);
        source.Loop = true;

        // The stall outlasts two whole loops. The 2.5 seconds in all leave the source half way
        // through its third.
        float[] heard = [.. _ear.Record(_game, 0.1), .. _ear.RecordStall(_game, 2.3), .. _ear.Record(_game, 0.1)];

        Assert.Equal([0.25f], heard.Distinct());
        Assert.Equal(0.5f, source.Position, 0.02f);
    }

    [Fact]
    public void Copies_that_start_together_are_as_loud_as_two_but_a_later_one_adds_itself()
    {
        // Quiet enough that the limiter leaves even three of them alone.
        var soft = SoundRecorder.Steady("soft", 1f, level: 0.15f);
        for (var i = 0; i < 20; i++)
            Play(soft);
        Assert.Equal(0.3f, _ear.Record(_game, 0.2).Max(), 1e-4f);

        // The first copies are still sounding, so this one adds its 0.15 to their 0.3.
        Play(soft);
        Assert.Equal(0.45f, _ear.Record(_game, 0.2).Max(), 1e-4f);
    }

    [Fact]
    public void An_overloaded_mix_never_clips_and_recovers()
    {
        // Together these come to 9.25, far over full scale. The loud ones are separate clips, not
        // copies of one, and end after 0.2 seconds, which leaves the rest of the recording for the
        // level to recover.
        Play(SoundRecorder.Steady("quiet", 3f, level: 0.25f));
        for (var i = 0; i < 10; i++)
            Play(SoundRecorder.Steady($"loud {i}", 0.2f, level: 0.9f));

        var heard = _ear.Record(_game, 2);

        // Rounded off under -1 dB of full scale, and back to the quiet one untouched.
        Assert.InRange(heard.Max(), 0.8f, 0.87f);
        Assert.Equal(0.25f, heard[^1], 1e-5f);
    }

    [Fact]
    public void A_game_that_nobody_hears_plays_a_clip_without_making_its_samples()
    {
        // This game is given no recorder to connect, so the clip has to end by time alone.
        using var silent = GameDriver.Empty();
        var source = Play(AudioClip.Silence("unheard", 1f));

        silent.RunUntil(() => !source.IsPlaying);

        Assert.Equal(1, Time.Real, 0.04);
        Assert.False(source.Clip!.IsReady);
    }

    /// <summary>
    /// The clip is set before the source joins its object, and PlayOnEnable starts it without a
    /// call to play.
    /// </summary>
    private static AudioSource Play(AudioClip clip) =>
        new SceneObject(clip.Name).Add(new AudioSource { Clip = clip, PlayOnEnable = true });
}
